using Vexmoor.Desktop;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Level select as the home screen opens it, again and again, and its pages swiped through.</summary>
public sealed class LevelSelectBenchmark : IBenchmark
{
    const int Opens = 5, Swipes = 12;
    const float SettlingSeconds = 2, OpenSeconds = 1, GlideSeconds = 0.5f;
    /// <summary>A frame of a display that shows sixty a second, in milliseconds.</summary>
    const double Budget = 16.7;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(17));
        using var drawn = new DrawnGame(game, window);
        // Home makes level select a second after it opens; that frame is the home screen's to keep within budget.
        drawn.Watch(() => game.Run(SettlingSeconds / 4));
        var settling = drawn.Watch(() => game.Run(SettlingSeconds * 3 / 4));
        yield return new Figure("home, slowest frame as level select is made ahead", settling.Frames.Percentile(1), Budget, "ms");
        var slowest = new FrameTimes();
        for (int i = 0; i < Opens; i++)
        {
            var opening = drawn.Watch(() =>
            {
                game.Press("ButtonLevels");
                game.Run(OpenSeconds);
            });
            slowest.Add(opening.Frames.Percentile(1));
            game.Press("ButtonReturn");
            game.Run(OpenSeconds);
        }
        yield return new Figure("level select, first opening's slowest frame", slowest.First, Budget, "ms");
        yield return new Figure("level select, later openings' slowest frame", slowest.Skip(1).Median, Budget, "ms",
            $"the median of {Opens - 1}; at worst {slowest.Skip(1).Percentile(1):0.0} ms");

        game.Press("ButtonLevels");
        game.Run(OpenSeconds);
        // The first time over, the pages' texts are new; after that, swiping makes nothing.
        drawn.Watch(SwipeOnAndBack);
        var swiping = drawn.Watch(SwipeOnAndBack);
        yield return swiping.Median("level select swiping");
        yield return swiping.Allocation("level select swiping");

        void SwipeOnAndBack()
        {
            for (int i = 0; i < Swipes; i++)
            {
                float way = i < Swipes / 2 ? 1 : -1;
                game.Drag(new Vector2(2 * way, 0), new Vector2(-2 * way, 0));
                game.Run(GlideSeconds);
            }
        }
    }
}
