using System.Diagnostics;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting.Bench;

/// <summary>
/// The classic editor's trial of a field 4,096 rows tall: the press that stops it, and the slowest frame until the editor's map is
/// back. The tests count the nodes that those frames change; these are the times that it comes to.
/// </summary>
public sealed class TallTrialBenchmark : IBenchmark
{
    const int Rows = 4096, Sketch = 31;
    const double StopTarget = 1000, FrameTarget = 16.7;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        string[] colours = ["R", "G", "B", "Y"];
        var picture = Enumerable.Range(0, Rows).Select(row => string.Join(' ', Enumerable.Range(0, 11 - row % 2).Select(cell => colours[(row / 2 + cell) % 4])));
        using var game = ClassicEditing.Start();
        File.WriteAllText(Path.Combine(ClassicEditing.Editor.Folder, $"Level{Sketch}.json"),
            ClassicLevelText.Parse("moves: 30\n\n" + string.Join('\n', picture)).EncodeLevelData());
        game.LoadIntoEditor(Sketch);
        game.Press("ButtonPlay");
        game.RunUntil(() => Controller.IsInitShooter, limitSeconds: 400);
        game.FinishTurn();

        var frames = new FrameTimes();
        game.Stepping += frames.Begin;
        game.Stepped += frames.End;
        var stopping = Stopwatch.StartNew();
        game.Press("ButtonPlay");
        double stop = stopping.Elapsed.TotalMilliseconds;
        game.Run(3);

        yield return new Figure($"editor trial of {Rows} rows, the stop press", stop, StopTarget, "ms");
        yield return new Figure($"editor trial of {Rows} rows, slowest frame after", frames.Percentile(1), FrameTarget, "ms", $"of {frames.Count} frames");
    }
}
