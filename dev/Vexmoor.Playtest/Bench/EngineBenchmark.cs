/*
 * Times a scene of one background and 1380 turning balls against BareLoop drawing as many at the
 * same places. FrameTimes.Compare runs the two in turns on one window. A frame of the engine
 * covers the step of the logic, the drawing and the present, so the ratio holds the cost of
 * updating the balls as well as that of drawing them.
 */
using Vexmoor.Desktop;
using Vexmoor.Floor;

namespace Vexmoor.Playtesting.Bench;

/// <summary>What the engine adds to drawing a background and as many turning sprites as the fullest spin map could hold.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    const int Sprites = 1380;

    public IEnumerable<Figure> Measure(GameWindow window)
    {
        using var game = Playtest.EmptyScene();
        Sprite background = Sprite.Get("lagoon/background"), ball = Sprite.Get("balls/red");
        new Node().With(new SpriteRenderer(background));
        for (int i = 0; i < Sprites; i++)
        {
            // The start angle i, with Turning's step added each update, follows BareLoop's i +
            // m_Frame * DegreesPerFrame.
            new Node().At(Camera.ScreenToWorld(BareLoop.PlaceOf(i))).Scaled(BareLoop.BallPixels / ball.Size.X).Rotated(i)
                .With(new SpriteRenderer(ball)).With(new Turning());
        }

        using var drawer = new SceneDrawer();
        var bare = new BareLoop(window);
        var (floor, engine) = FrameTimes.Compare(() => bare.Frame(Sprites), () =>
        {
            Runtime.Step();
            drawer.DrawScreen(window.Canvas.Begin(window.PixelSize), window.PixelSize);
            window.Canvas.Present();
        });

        yield return Figure.Ratio($"{Sprites} turning sprites, median frame", engine.Median, floor.Median, 1.3, "ms");
        yield return new Figure($"{Sprites} turning sprites, allocation a frame", engine.BytesPerFrame, 0, "bytes");
    }

    sealed class Turning : Component, IUpdatable
    {
        public void Update() => Node.LocalRotation += BareLoop.DegreesPerFrame;
    }
}
