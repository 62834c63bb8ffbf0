/*
 * Times the home map of a player at the last classic level. The map is sent to level 1 and flung
 * six times one way and six times back, first unreported and then for the figures. After that,
 * showing level 1 and showing the last level are timed in turns, without drawing, since DrawnGame
 * only draws while Watch runs.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Desktop;
using Vexmoor.UI.Menu.Map;

namespace Vexmoor.Playtesting.Bench;

/// <summary>The home screen's map while it is flung up and back, and its last page against its first.</summary>
public sealed class MapBenchmark : IBenchmark
{
    const int Flings = 12, Jumps = 100;
    const float SettlingSeconds = 2, GlideSeconds = 0.5f;
    const double LastPageTarget = 2;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(ClassicLevelFile.MaxLevelId));
        using var drawn = new DrawnGame(game, window);
        var map = Stage.Find<LevelMapView>()!;
        map.ShowLevel(1);
        drawn.Watch(() => game.Run(SettlingSeconds));
        // The first time over, the pages' texts are new; after that, scrolling makes nothing.
        drawn.Watch(FlingUpAndBack);
        var scrolling = drawn.Watch(FlingUpAndBack);
        yield return scrolling.Median("home map scrolling");
        yield return scrolling.Slowest("home map scrolling");
        yield return scrolling.BlendedFill("home map scrolling", window.PixelSize);
        yield return scrolling.Allocation("home map scrolling");

        // Each side has 100 turns that are thrown away before the 100 that count.
        var (first, last) = FrameTimes.Compare(() => Show(1), () => Show(ClassicLevelFile.MaxLevelId), Jumps, warmUp: Jumps);
        yield return Figure.Ratio("last map page against the first", last.Median, first.Median, LastPageTarget, "ms");

        void FlingUpAndBack()
        {
            for (int i = 0; i < Flings; i++)
            {
                float way = i < Flings / 2 ? 1 : -1;
                game.Drag(new Vector2(0, 2 * way), new Vector2(0, -2 * way));
                game.Run(GlideSeconds);
                // Looked at after the sixth fling (i = 5), where the map should be farthest from
                // its start. If it is still on the page with the highest index, the figures would
                // only time a map at rest.
                if (i == Flings / 2 - 1 && map.SelectedIndex == map.PageCount - 1)
                    throw new PlaytestException("The map didn't scroll.");
            }
        }

        void Show(int level)
        {
            map.ShowLevel(level);
            game.Step();
        }
    }
}
