/*
 * Renders small scenes and checks the pixels, the amount of filled area and the memory allocated.
 * Tests about looks take a picture with `Capture.OfScreen` and read single pixels or compare two
 * pictures. Tests about caching and cost keep one `SceneDrawer` and surface over many frames,
 * because what the drawer remembers from earlier frames is what they examine. Those that count
 * bytes let a first round fill the caches and demand zero only afterwards.
 */
using SkiaSharp;

namespace Vexmoor.Tests.Engine;

public sealed class DrawingTests : EngineTests
{
    static readonly Color s_Red = new(1, 0, 0), s_Green = new(0, 1, 0);

    [Fact]
    public void LayerBeatsOrderWhichBeatsDepthWhichBeatsThePlaceInTheTree()
    {
        Node red = Square(s_Red), green = Square(s_Green);
        // Both squares cover the middle, and green wins as the later one in the tree. Each step
        // below then gives the losing square the next stronger criterion, so the steps build on
        // one another.
        Assert.Equal(s_Green, Middle());
        red.Z = -0.01f;
        Assert.Equal(s_Red, Middle());
        // Green gets its order from the new parent, which outweighs red's smaller depth.
        green.Under(new Node().Sorted(1));
        Assert.Equal(s_Green, Middle());
        // The order of -5 is lower than green's, so red can only win by its layer.
        red.Sorted(SortLayer.UI, -5);
        Assert.Equal(s_Red, Middle());
    }

    [Fact]
    public void GroupAlphaAndClippingReachEverythingBeneathAndYPointsUp()
    {
        Square(Color.Black).Scaled(10);
        // The group spans y from 0 to 2, while the red square in it is far larger. Only clipping
        // keeps red out of the lower half, and only the group's alpha can halve it.
        new Node().Sized(2, 2).At(0, 1).Clipping().Faded(0.5f).Containing(Square(s_Red).Scaled(10));

        using var image = Capture.OfScreen(108, 192);

        // Image rows count downwards and the middle is row 96: row 80 lies inside the group above
        // it, row 112 as far below, where just the black shows.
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
        // Loading ahead and releasing at once must leave the sprite as drawable as before.
        Sprite.Preload(Runtime.Platform.Assets, "balls");
        Sprite.Release(Runtime.Platform.Assets, "balls");
        Assert.Equal(before, Drawn());
        // Guards the comparisons above, which would also hold if the ball were missing from all
        // the pictures.
        Assert.True(before.R > 0.5f && before.G < 0.5f, $"The ball is drawn {before}.");
    }

    [Fact]
    public void SpritesOfOneImageAreDrawnTogetherOnlyWhereNothingBetweenLiesUnderThem()
    {
        // Red, then green over it, then red again over both: the last red has to stay on top, however the reds are gathered.
        using var red = Plain(SKColors.Red);
        using var green = Plain(SKColors.Lime);
        var (redSprite, greenSprite) = (Sprite.FromImage(red, new Vector2(200)), Sprite.FromImage(green, new Vector2(200)));
        var canvas = Canvas();
        // The picture is a tenth of the canvas, so x = -300 is centred on column 24 and a sprite
        // is 20 columns wide. The first red and green cover 14 to 34, the second red 19 to 39, the
        // other green 74 to 94 and the last red 44 to 64.
        foreach (var (sprite, x) in ((Sprite, float)[])[(redSprite, -300), (greenSprite, -300), (redSprite, -250), (greenSprite, 300), (redSprite, 0)])
            new Node("", canvas).Sized(200, 200).At(x, 0).With(new Image(sprite));

        using var image = Capture.OfScreen(108, 192);

        // Column 26 lies under three sprites, of which the second red was added last. If it were
        // drawn along with the first red, green would cover it.
        Assert.Equal(s_Red, image.PixelAt(26, 96));
        // Column 16 is left of the second red, so green over the first red shows.
        Assert.Equal(s_Green, image.PixelAt(16, 96));
        Assert.Equal(s_Green, image.PixelAt(84, 96));
        Assert.Equal(s_Red, image.PixelAt(54, 96));
    }

    [Fact]
    public void AnImageGivenBackAfterItsSpriteWasGatheredStillShowsThatFrame()
    {
        // As a page does when its finer copy arrives between two of its sprites.
        var red = Plain(SKColors.Red);
        var canvas = Canvas();
        new Node("", canvas).Sized(400, 400).With(new Image(Sprite.FromImage(red, new Vector2(400))));
        // Comes after the red sprite in the tree, so its `Draw` runs when that sprite has already
        // been taken in. It sits in a corner, clear of the pixel that is read.
        new Node("", canvas).Sized(10, 10).At(-500, -900).With(new GivingBack(red));

        using var image = Capture.OfScreen(108, 192);

        Assert.Equal(s_Red, image.PixelAt(54, 96));
        // A zero handle proves that the image really was disposed during the frame; otherwise the
        // test would show nothing.
        Assert.Equal(0, red.Handle);
    }

    [Fact]
    public void ASpriteWithClearSpaceLooksAsIfItWereDrawnWhole()
    {
        var trail = Sprite.Get("map/trail");
        // Without bands, both pictures would be drawn the same way and the comparison would mean
        // nothing.
        Assert.NotEmpty(trail.Bands);
        // A copy of just this sprite's texels makes a second sprite of the same look and size for
        // comparison.
        using var texels = trail.Page.Subset(SKRectI.Round(trail.Source))!;
        var whole = Sprite.FromImage(texels, trail.Size);
        var canvas = Canvas();
        // The rotation puts the edges of the bands at a slant across the pixels, where a seam
        // would show up.
        var banded = new Node("", canvas).Sized(trail.Size.X, trail.Size.Y).Rotated(20).With(new Image(trail));

        using var withBands = Capture.OfScreen(270, 480);
        // Swapping the sprite on the same node keeps place, size and angle identical in both
        // pictures.
        banded.Require<Image>().Sprite = whole;
        using var withoutBands = Capture.OfScreen(270, 480);

        Assert.Equal(0, withBands.PixelsApart(withoutBands, 1 / 64f));

    }

    [Fact]
    public void ACachedTextIsDrawnAgainWhenItChangesOrItsPageWasTakenForOthers()
    {
        var style = new TextStyle(90, Color.White) { Outline = s_Red, OutlineWidth = 8, Drop = 6 };
        // Lays out 24 labels in three columns, 360 apart, and eight rows, 115 apart: label 23 is
        // at x = 360, y = 75. Both groups use the same places.
        Node Texts(string word)
        {
            var group = new Node("", Canvas());
            for (int i = 0; i < 24; i++)
                new Node("", group).Sized(360, 110).At(-360 + i % 3 * 360, 880 - i / 3 * 115).With(new Label($"{i} {word}", style));
            return group;
        }
        var (first, later) = (Texts("first"), Texts("later"));

        // The groups are shown in turn, so that the texts of one have to push those of the other
        // out of the cache.
        later.Active = false;
        using var firstShown = Settled();
        (first.Active, later.Active) = (false, true);
        using var laterShown = Settled();
        (first.Active, later.Active) = (true, false);
        using var firstAgain = Settled();
        var label = first.Children[0].Require<Label>();
        label.Text = "changed";
        using var changed = Settled();

        Assert.True(Differing(firstShown, laterShown) > 0.05f);
        // Showing the first group again must give its own texts, not what has been put in their
        // place meanwhile.
        Assert.True(Differing(firstShown, firstAgain) < 0.001f);
        // A single changed label alters little of the screen, hence the much smaller threshold
        // than between the two groups.
        Assert.True(Differing(firstShown, changed) > 0.001f);

        // Drawn straight the first time and from the cache after that; at full size, each group of texts fills more than the cache.
        static SKImage Settled()
        {
            Capture.OfScreen().Dispose();
            return Capture.OfScreen();
        }

        // Returns the share of the picture that differs. Looking at every third pixel of every
        // third row, it counts a hit as nine pixels. Green is compared because white letters have
        // it in full and the red outline has none.
        static float Differing(SKImage one, SKImage other)
        {
            int differing = 0;
            for (int y = 0; y < one.Height; y += 3)
            {
                for (int x = 0; x < one.Width; x += 3)
                    differing += MathF.Abs(one.PixelAt(x, y).G - other.PixelAt(x, y).G) > 0.25f ? 1 : 0;
            }
            return differing * 9f / (one.Width * one.Height);
        }
    }

    [Fact]
    public void ANewTextIsShownFromTheCacheAtOnceButOneThatChangesInEveryFrameIsDrawnStraight()
    {
        var label = new Label("0", new TextStyle(80, Color.White) { Outline = s_Red, OutlineWidth = 6 });
        Canvas().With(label);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var drawer = new SceneDrawer();
        // Draws one frame with the given text and tells whether the textured area grew, which is
        // the sign that the text came as a picture from the cache.
        bool FromTheCache(string text)
        {
            label.Text = text;
            double before = drawer.Fill.Textured;
            drawer.DrawScreen(surface.Canvas, new Vector2(540, 960));
            return drawer.Fill.Textured > before;
        }

        // "1" is new and cached at once. "2" and "3" follow in consecutive frames and are drawn
        // straight; as soon as "3" stays for a second frame, it comes from the cache.
        Assert.Equal([true, false, false, true, true], ((string[])["1", "2", "3", "3", "3"]).Select(FromTheCache));
    }

    [Fact]
    public void ALabelThatShowsATextSeenBeforeSetsNoTypeAndMakesNoGarbage()
    {
        var style = new TextStyle(60, Color.White) { Outline = s_Red, OutlineWidth = 5, Drop = 4 };
        var labels = Enumerable.Range(0, 12).Select(i => new Node("", Canvas()).Sized(200, 100).At(-300 + i % 4 * 200, i / 4 * 120).Add(new Label("", style))).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var drawer = new SceneDrawer();
        // The strings are made ahead, so that building them doesn't count as garbage of the
        // labels.
        string[] numbers = [.. Enumerable.Range(1, 48).Select(number => $"{number}")];
        long BytesOfARound()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int page = 0; page < 4; page++)
            {
                // A step of 5 has no common factor with 12, so the four pages together show each
                // of the 48 numbers once. On page 1, label 3 takes index 12 + 15 = 27, the text
                // "28". A second round repeats exactly the same texts.
                for (int i = 0; i < labels.Length; i++)
                    labels[i].Text = numbers[(page * labels.Length + i * 5) % numbers.Length];
                drawer.DrawScreen(surface.Canvas, new Vector2(540, 960));
                // The second draw shows the texts unchanged, so the round covers both a frame with
                // new texts and one where they stand still.
                drawer.DrawScreen(surface.Canvas, new Vector2(540, 960));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The order matters: the first round fills the caches and has to allocate, which also
        // proves that the measurement works.
        Assert.True(BytesOfARound() > 0);
        Assert.Equal(0, BytesOfARound());
    }

    [Fact]
    public void ALabelThatPulsesIsDrawnStraightAlsoRightAfterASizeThatTheCacheHoldsAndMakesNoGarbage()
    {
        var label = new Node("", Canvas()).Sized(400, 100).With(new Label("Level 24", new TextStyle(60, Color.White) { Outline = s_Red, OutlineWidth = 5 }));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var drawer = new SceneDrawer();
        var canvas = surface.Canvas;
        long BytesOf(int firstFrame, int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = firstFrame; frame < firstFrame + frames; frame++)
            {
                // Every other frame the pulse is back at its rest, whose picture the cache holds; in between its size is new.
                label.Scaled(frame % 2 == 0 ? 1 : 1 + frame * 1e-4f);
                drawer.DrawScreen(canvas, new Vector2(540, 960));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Frames 0 and 1 warm up both cases, the size at rest and a new one. Of frames 2 to 61,
        // the odd ones have sizes not seen before, such as 1.0003 in frame 3, so storing something
        // for each would show up as bytes.
        Assert.True(BytesOf(0, 2) > 0);
        Assert.Equal(0, BytesOf(2, 60));
    }

    [Fact]
    public void TheBackdropIsLeftOutWhereSolidSpritesHideItAndTheScreenLooksTheSame()
    {
        // The backdrop's pixels are opaque and form a gradient, so a wrongly omitted part would
        // stand out in the comparison.
        using var ground = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(default, new SKPoint(270, 480), [SKColors.Teal, SKColors.Navy], SKShaderTileMode.Clamp) })
            ground.Canvas.DrawPaint(paint);
        using var water = ground.Snapshot();
        var canvas = Canvas();
        new Node("", canvas).Sized(Screen.Width, Screen.Height).With(new Image(Sprite.FromImage(water, Screen.Size)));
        var dock = new Node("", canvas).At(Anchor.Bottom, 0, 0).Add(new Image("map/dock"));
        // One cliff is mirrored and the other rotated, so that hiding is also tested under such
        // transforms.
        new Node("", canvas).At(-200, 300).Scaled(-1, 1).With(new Image("map/cliff"));
        new Node("", canvas).At(200, 0).Rotated(10).With(new Image("map/cliff"));
        using var drawer = new SceneDrawer();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        // Gives the area filled opaquely in one frame as a multiple of the surface. `Reset` is
        // needed because the counter otherwise still holds the earlier frames.
        double OpaqueShare()
        {
            drawer.Fill.Reset();
            drawer.DrawScreen(surface.Canvas, new Vector2(270, 480));
            return drawer.Fill.Opaque / (270 * 480);
        }

        double cut = OpaqueShare();
        using var cutPicture = Capture.OfScreen(270, 480);
        // A trace of transparency lets all beneath show through.
        dock.Color = new Color(1, 1, 1, 0.999f);
        // `cut` was measured before the dock's colour changed, while the upper bound is measured
        // here, after it. The backdrop must then cost at least 0.05 of the surface more.
        Assert.InRange(cut, 0.5, OpaqueShare() - 0.05);
        using var wholePicture = Capture.OfScreen(270, 480);

        // An alpha of 0.999 shifts a channel by at most about 0.001, far below the tolerance of
        // 1/128, so a difference can only come from the cutting.
        Assert.Equal(0, cutPicture.PixelsApart(wholePicture, 1 / 128f));
    }

    [Fact]
    public void AMissingSpriteIsALoggedError()
    {
        Sprite.Get("balls/none");

        // `Get` itself returns without an exception; the error surfaces with the next step, and
        // its message names the sprite.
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
        using var drawer = new SceneDrawer();
        var canvas = surface.Canvas;

        // The least of three seconds counts, so early allocations while pools and caches fill are
        // forgiven, but a steady one per frame would show in all three.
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

    /// <summary>
    /// Paints nothing and uses its turn in the drawing order only to dispose the image.
    /// </summary>
    sealed class GivingBack(SKImage image) : Renderer
    {
        protected override void Draw(Painter painter) => image.Dispose();
    }

    /// <summary>
    /// The snapshot outlives its surface, and the caller has to dispose it.
    /// </summary>
    static SKImage Plain(SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    /// <summary>
    /// Takes a new picture on each call, so it reflects changes made to the nodes since the last
    /// one.
    /// </summary>
    static Color Middle()
    {
        using var image = Capture.OfScreen(54, 96);
        return image.PixelAt(27, 48);
    }
}
