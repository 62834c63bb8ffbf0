using Vexmoor.Desktop;
using Vexmoor.Floor;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Times a game's frames, logic and picture together, each followed by a frame of the floor with as many sprites.</summary>
public sealed class DrawnGame(Playtest game, GameWindow window) : IDisposable
{
    const double MedianTarget = 2, SlowTarget = 5, SlowShare = 0.99;

    readonly SceneDrawer m_Drawer = new();
    readonly BareLoop m_BareLoop = new(window);

    public void Dispose() => m_Drawer.Dispose();

    /// <summary>Draws every frame that <paramref name="play"/> steps through.</summary>
    public Stretch Watch(Action play)
    {
        var (frames, floor) = (new FrameTimes(), new FrameTimes());
        game.Stepping += frames.Begin;
        game.Stepped += Draw;
        play();
        game.Stepping -= frames.Begin;
        game.Stepped -= Draw;
        return new Stretch(frames, floor, m_Drawer.DrawnCount);

        void Draw()
        {
            m_Drawer.DrawScreen(window.Canvas.Begin(window.PixelSize), window.PixelSize);
            window.Canvas.Present();
            frames.End();
            floor.Begin();
            m_BareLoop.Frame(m_Drawer.DrawnCount);
            floor.End();
        }
    }

    /// <summary>Some frames of the game and the floor's beside them.</summary>
    public sealed record Stretch(FrameTimes Frames, FrameTimes Floor, int Sprites)
    {
        public Figure Median(string name) => Figure.Ratio($"{name}, median frame", Frames.Median, Floor.Median, MedianTarget, "ms", $"{Sprites} sprites");

        public Figure Slowest(string name) => Figure.Ratio($"{name}, 99th percentile", Frames.Percentile(SlowShare), Floor.Median, SlowTarget, "ms",
            $"worst {Frames.Percentile(1):0.0} ms; the floor's own 99th {Floor.Percentile(SlowShare):0.0} ms");

        public Figure Allocation(string name) =>
            new($"{name}, allocation a frame", Frames.BytesPerFrame, 0, "bytes", $"in {Frames.AllocatingFrames} of {Frames.Count} frames");
    }
}
