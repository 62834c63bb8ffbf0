/*
 * Measures the fullest level of each mode in two games, one after the other. BeforeTheFirstShot
 * times the level at rest and then under a sweeping aim, each after a stretch that is watched but
 * not reported. InPlay lets a Rehearsal find the biggest pop, then replays it in a fresh game,
 * drawing only the start and the frames from that pop on and timing the rest without a picture.
 */
using Vexmoor.Desktop;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Playtesting.Bench;

/// <summary>The fullest level of each mode within its in-level screen: at rest, under the aim, and played to its end.</summary>
public sealed class LevelBenchmark : IBenchmark
{
    const int SettlingFrames = 240, WatchedFrames = 300;
    const float LowestAim = 20, HighestAim = 160;
    const double SpeedTarget = 100;

    public IEnumerable<Figure> Measure(GameWindow window) =>
        FullestLevels.OfBothModes.SelectMany(saves => BeforeTheFirstShot(saves, window).Concat(InPlay(saves, window)));

    static IEnumerable<Figure> BeforeTheFirstShot(Saves saves, GameWindow window)
    {
        string name = FullestLevels.NameOf(saves);
        using var game = LevelPlay.Start(saves);
        using var drawn = new DrawnGame(game, window);
        // Loading ads and the arrival of their chest are happenings, not idleness.
        game.RunUntil(() => Stage.Find<Form_004_ADChest>() is { IsChestActive: true });
        // The result is dropped, so that whatever settles in these 240 frames stays out of the
        // idle figures.
        drawn.Watch(() => game.Step(SettlingFrames));
        var idle = drawn.Watch(() => game.Step(WatchedFrames));
        yield return idle.Median($"{name} idle");
        yield return idle.Allocation($"{name} idle");

        Func<float, Vector2> aimPoint = saves.Mode == GameMode.MJGame ? ClassicPlay.AimPoint : SpinPlay.AimPoint;
        game.PointerDown(aimPoint(90));
        // The first sweep makes the dots of the longest path.
        drawn.Watch(Sweep);
        var aiming = drawn.Watch(Sweep);
        yield return aiming.Median($"{name} aiming");
        yield return aiming.Allocation($"{name} aiming");

        void Sweep()
        {
            // The aim moves by (160 - 20) / 300, about 0.47, each time and ends just short of 160,
            // at i = 299.
            for (int i = 0; i < WatchedFrames; i++)
                game.PointerMove(aimPoint(float.Lerp(LowestAim, HighestAim, (float)i / WatchedFrames)));
        }
    }

    static IEnumerable<Figure> InPlay(Saves saves, GameWindow window)
    {
        string name = FullestLevels.NameOf(saves);
        var rehearsal = new Rehearsal(saves);
        var pop = rehearsal.BiggestPop;
        // What the bot left behind is not the game's to collect.
        GC.Collect();
        using var game = LevelPlay.Start(saves);
        using var drawn = new DrawnGame(game, window);
        var undrawn = new FrameTimes();
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        long firstFrame = Time.Frame;

        // Drawing the start here, unreported, keeps the cost of a first picture out of the popping
        // figures.
        drawn.Watch(() => rehearsal.Replay(game, firstFrame + 1));
        PlayUndrawn(pop.Frame);
        // The stretches follow one another in a single game, so their order is fixed. The minimum
        // stops at the rehearsal's end: a pop 100 frames before it is drawn for 100 frames, not
        // 300.
        var popping = drawn.Watch(() => rehearsal.Replay(game, Math.Min(pop.Frame + WatchedFrames, rehearsal.LastFrame)));
        PlayUndrawn(rehearsal.LastFrame);
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;
        // A replay that ends with another number of balls may not have had its biggest pop at
        // pop.Frame, so it throws before any figure is given.
        if (Rehearsal.CountBalls() != rehearsal.BallsLeft)
            throw new PlaytestException($"The replay of {name} went another way than its rehearsal.");

        yield return popping.Slowest($"{name} popping {pop.Balls} balls");
        yield return new Figure($"{name}, full collections", fullCollections, 0, "", $"in {(Time.Frame - firstFrame) * Time.FrameSeconds:0} s of play");
        // Time played over time spent: if a frame stood for 20 ms of play and took 0.1 ms, the
        // speed would be 200.
        yield return new Figure($"{name}, speed without drawing", 1000 * Time.FrameSeconds / undrawn.Mean, SpeedTarget, "times",
            $"{undrawn.Mean:0.000} ms a frame", IsAtLeast: true);

        void PlayUndrawn(long untilFrame)
        {
            // The handlers are taken off again below, or the drawn stretch in between would count
            // towards the undrawn mean too.
            game.Stepping += undrawn.Begin;
            game.Stepped += undrawn.End;
            rehearsal.Replay(game, untilFrame);
            game.Stepping -= undrawn.Begin;
            game.Stepped -= undrawn.End;
        }
    }
}
