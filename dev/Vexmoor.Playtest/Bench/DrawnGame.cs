using Vexmoor.Desktop;
using Vexmoor.Floor;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Times a game's frames, logic and picture together, each followed by a frame of the floor with as many sprites.</summary>
public sealed class DrawnGame(Playtest game, GameWindow window) : IDisposable
{
    const double MedianTarget = 2, SlowTarget = 5, SlowShare = 0.99, FillTarget = 2.5;

    readonly SceneDrawer m_Drawer = new();
    readonly BareLoop m_BareLoop = new(window);

    public void Dispose() => m_Drawer.Dispose();

    /// <summary>Draws every frame that <paramref name="play"/> steps through.</summary>
    public Stretch Watch(Action play)
    {
        var (frames, floor) = (new FrameTimes(), new FrameTimes());
        m_Drawer.Fill.Reset();
        game.Stepping += frames.Begin;
        game.Stepped += Draw;
        play();
        game.Stepping -= frames.Begin;
        game.Stepped -= Draw;
        float screens = frames.Count * window.PixelSize.X * window.PixelSize.Y;
        var fill = m_Drawer.Fill;
        return new Stretch(frames, floor, m_Drawer.DrawnCount,
            new Fill(fill.Opaque / screens, fill.Blended / screens, fill.Additive / screens, fill.Cleared / screens));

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
    /// <summary>What a frame filled, in screens.</summary>
    public readonly record struct Fill(double Opaque, double Blended, double Additive, double Cleared)
    {
        public override string ToString() => $"{Opaque:0.00} opaque, {Blended:0.00} blended, {Additive:0.00} additive, {Cleared:0.00} cleared";
    }

    public sealed record Stretch(FrameTimes Frames, FrameTimes Floor, int Sprites, Fill Filled)
    {
        public Figure Median(string name) => Figure.Ratio($"{name}, median frame", Frames.Median, Floor.Median, MedianTarget, "ms", $"{Sprites} sprites");

        public Figure Slowest(string name) => Figure.Ratio($"{name}, 99th percentile", Frames.Percentile(SlowShare), Floor.Median, SlowTarget, "ms",
            $"worst {Frames.Percentile(1):0.0} ms; the floor's own 99th {Floor.Percentile(SlowShare):0.0} ms");

        /// <summary>The screens of texture that a frame laid over what was beneath, against the floor's background and balls.</summary>
        public Figure BlendedFill(string name, Vector2 canvas) =>
            Figure.Ratio($"{name}, blended fill a frame", Filled.Blended + Filled.Additive, FloorFill(canvas), FillTarget, "screens", $"{Filled}");

        double FloorFill(Vector2 canvas)
        {
            float ball = BareLoop.BallPixels * canvas.X / Screen.Width;
            return 1 + Sprites * ball * ball / (canvas.X * canvas.Y);
        }

        public Figure Allocation(string name) =>
            new($"{name}, allocation a frame", Frames.BytesPerFrame, 0, "bytes", $"in {Frames.AllocatingFrames} of {Frames.Count} frames");
    }
}
