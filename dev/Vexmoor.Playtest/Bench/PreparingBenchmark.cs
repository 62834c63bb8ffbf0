/*
 * Times the preparing of the last classic level against that of level 31, in turns, 60 times each
 * within one running game. Each turn clears the old level off the clock, then times the preparing,
 * the loading of the battle scene and the first step after it.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Classic;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Reading and building the last classic level against an early one.</summary>
public sealed class PreparingBenchmark : IBenchmark
{
    const int EarlyLevel = 31, Turns = 60;
    const double Target = 2;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        using var game = ClassicPlay.Start(EarlyLevel);
        var (early, last) = (new FrameTimes(), new FrameTimes());
        for (int i = 0; i < Turns; i++)
        {
            Prepare(EarlyLevel, early);
            Prepare(ClassicLevelFile.MaxLevelId, last);
        }
        yield return Figure.Ratio($"preparing level {ClassicLevelFile.MaxLevelId} against {EarlyLevel}", last.Median, early.Median, Target, "ms");

        void Prepare(int level, FrameTimes times)
        {
            // Clearing away the level before is not this one's cost.
            Battle.Controller.ReSetLevels();
            // This step runs before the clock starts, so that clearing work left for the next
            // frame isn't counted with the new level.
            game.Step();
            times.Add(() =>
            {
                GameEntry.MJLevel.PrepareGameLevel(level);
                Battle.Controller.LoadBattleScene();
                game.Step();
            });
            game.FinishTurn();
        }
    }
}
