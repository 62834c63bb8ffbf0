using SkiaSharp;

namespace Vexmoor.Tests.Engine;

public sealed class DrawingTests : EngineTests
{
    static readonly Color s_Red = new(1, 0, 0), s_Green = new(0, 1, 0);

    [Fact]
    public void LayerBeatsOrderWhichBeatsDepthWhichBeatsThePlaceInTheTree()
    {
        Node red = Square(s_Red), green = Square(s_Green);
        Assert.Equal(s_Green, Middle());
        red.Z = -0.01f;
        Assert.Equal(s_Red, Middle());
        green.Under(new Node().Sorted(1));
        Assert.Equal(s_Green, Middle());
        red.Sorted(SortLayer.UI, -5);
        Assert.Equal(s_Red, Middle());
    }

    [Fact]
    public void GroupAlphaAndClippingReachEverythingBeneathAndYPointsUp()
    {
        Square(Color.Black).Scaled(10);
        new Node().Sized(2, 2).At(0, 1).Clipping().Faded(0.5f).Containing(Square(s_Red).Scaled(10));

        using var image = Capture.OfScreen(108, 192);

        Assert.Equal(0.5f, image.PixelAt(54, 80).R, 1);
        Assert.Equal(Color.Black, image.PixelAt(54, 112));
    }

    [Fact]
    public void AReleasedAtlasIsReadAgainWhenItIsNextDrawn()
    {
        new Node().Scaled(3).With(new SpriteRenderer("balls/red"));
        Color Drawn()
        {
            using var image = Capture.OfScreen(108, 192);
            return image.PixelAt(54, 96);
        }
        var before = Drawn();

        Sprite.Release(Runtime.Platform.Assets, "balls");
        Assert.Equal(before, Drawn());
        Sprite.Preload(Runtime.Platform.Assets, "balls");
        Sprite.Release(Runtime.Platform.Assets, "balls");
        Assert.Equal(before, Drawn());
        Assert.True(before.R > 0.5f && before.G < 0.5f, $"The ball is drawn {before}.");
    }

    [Fact]
    public void AMissingSpriteIsALoggedError()
    {
        Sprite.Get("balls/none");

        Assert.Contains("balls/none", Assert.Throws<PlaytestException>(() => Game.Step()).Message);
    }

    [Fact]
    public void AFrameOfSpritesTextParticlesAndTweensAllocatesNothing()
    {
        var hub = new Node().Containing(Enumerable.Range(0, 50).Select(i => new Node().At(i / 10f, 0).With(new SpriteRenderer("balls/red"))));
        hub.RotateBy(360, 2).Loop();
        hub.Add(new ParticleEmitter(new ParticleStyle("fx/spark") { PerSecond = 30, Colors = [s_Red, s_Green] }));
        Canvas().With(new Label("Level 24", new TextStyle(80, Color.White) { Outline = s_Red, OutlineWidth = 6 })).With(new Button());
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var (drawer, canvas) = (new SceneDrawer(), surface.Canvas);

        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOfASecond()));

        long BytesOfASecond()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Time.FramesPerSecond; i++)
            {
                Runtime.Step();
                drawer.DrawScreen(canvas, new Vector2(108, 192));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    static Node Square(Color color) => new Node().Sized(2, 2).With(new ColorBox(color));

    static Color Middle()
    {
        using var image = Capture.OfScreen(54, 96);
        return image.PixelAt(27, 48);
    }
}
