/*
 * Turns a range of level numbers into one PNG, ten pictures to a line. The public Draw makes the
 * levels with the step of their mode, and Picture reduces a level to a label and a list of places
 * with sprite names. The private Draw looks the names up in m_Sprites and paints them in list
 * order, so an overlay has to follow the ball that it covers. Make doesn't run Check, so a level
 * that breaks a rule of its mode can still be drawn.
 */
using SkiaSharp;
using Vexmoor.Content.Art;
using Vexmoor.Content.Levels.Classic;
using Vexmoor.Content.Levels.Design;
using Vexmoor.Content.Levels.Spin;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels;

/// <summary>Draws a range of levels side by side with the game's own art, for judging them without playing.</summary>
public sealed class LevelSheet(SourceTree tree)
{
    const int Columns = 10;
    /// <summary>
    /// Rows of touching balls in a hexagonal packing lie half the root of 3, about 0.866, of a ball
    /// apart.
    /// </summary>
    const float Ball = 16, RowPitch = Ball * 0.866f, Margin = 8, LabelHeight = 18;

    static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    /// <summary>
    /// The index is the number of the bubble's colour, so the order must follow that enum; 0 and 6
    /// both show cyan.
    /// </summary>
    static readonly string[] s_ClassicColors = ["cyan", "red", "yellow", "blue", "purple", "orange", "cyan", "green"];
    static readonly string[] s_SpinColors = ["cyan", "blue", "yellow", "purple", "green", "red", "orange"];

    /// <summary>
    /// Keys look like "balls/cyan". The four atlases are drawn once, when the sheet is constructed,
    /// and a name that none of them has makes the lookup in Draw throw.
    /// </summary>
    readonly Dictionary<string, SKImage> m_Sprites = (
        from atlas in (string[])["balls", "spin", "specials", "creatures"]
        from sprite in new AtlasStep(tree, atlas).Rasterize()
        select KeyValuePair.Create($"{atlas}/{sprite.Entry.Name}", sprite.Image)).ToDictionary();

    /// <summary>
    /// Both ends count, so 5 to 7 gives three pictures. A mode other than "spin" is drawn as
    /// classic.
    /// </summary>
    public byte[] Draw(string mode, int first, int last)
    {
        var numbers = Enumerable.Range(first, last - first + 1);
        var (spin, classic) = (new SpinLevelStep(tree), new ClassicLevelStep(tree));
        return mode == "spin"
            ? Draw([.. numbers.Select(number => Picture(number, spin.Make(number)))], ballsAcross: 15)
            : Draw([.. numbers.Select(number => Picture(number, classic.Make(number)))], ClassicLevelFile.Columns);
    }

    static LevelPicture Picture(int number, LevelFileData level) => new($"{number}: penalty {level.mAddBallCount}",
    [
        (default, "spin/centre"),
        .. level.ballList.SelectMany(ball => Sprites(ball).Select(sprite => (SpinLevelStep.PlaceOf(ball), sprite))),
    ]);

    static LevelPicture Picture(int number, LevelConfigInfo level) => new($"{number}: {level.levelMode} {level.queueCount}",
    [
        .. level.grids.SelectMany(grid => grid.bubbles!.SelectMany(Sprites)
            .Select(sprite => (ClassicLevelStep.PlaceOf(grid.position), sprite))),
        .. (level.levelModeProperty?.bossRebornBubblePoses ?? []).SelectMany(track => track.Select((position, i) =>
            (ClassicLevelStep.PlaceOf(position), i == 0 ? "creatures/TrackHead" : "specials/Spc110"))),
    ]);

    /// <summary>
    /// The colour is looked up before the kind is matched, so mColorType must be from 0 to 6 even
    /// for kinds that ignore it. A kind without an arm of its own uses its lower-case name, as
    /// Stone does with "spin/stone".
    /// </summary>
    static string[] Sprites(BallConfigData ball) => (ball.mBallType, $"balls/{s_SpinColors[ball.mColorType]}") switch
    {
        (BallType.Color, var color) => [color],
        (BallType.Ice, var color) => [color, "spin/ice"],
        (BallType.GreenIce, var color) => [color, "spin/green_ice"],
        (BallType.Bomb, var color) => [color, "spin/bomb"],
        (BallType.Spliting, var color) => [color, "spin/split_4"],
        (BallType.Changing, var color) => [color, "spin/changing_0"],
        (BallType.DoubleIce, _) => ["spin/double_ice"],
        (BallType.RainbowIce, _) => ["spin/rainbow_ice"],
        (BallType.IceBomb, _) => ["spin/icon_ice_bomb"],
        (BallType.WoodenCrate, _) => ["spin/crate"],
        var (kind, _) => [$"spin/{kind.ToString().ToLowerInvariant()}"],
    };

    static string[] Sprites(Grid.GBubble layer) => layer.type switch
    {
        BubbleType.Normal => [$"balls/{s_ClassicColors[(int)layer.color]}"],
        BubbleType.Taichi => [$"balls/{s_ClassicColors[(int)layer.leftColor]}", "specials/RainbowRing"],
        BubbleType.Ice => [$"balls/{s_ClassicColors[(int)layer.color]}", "specials/Ice"],
        BubbleType.Cloud => ["specials/Cloud"],
        BubbleType.Bird => [$"creatures/BirdZoom{Math.Max((int)layer.color, 1)}"],
        BubbleType.Bat => ["creatures/BatBody"],
        BubbleType.Sprite => ["creatures/SpriteHead"],
        BubbleType.SpiderNet => ["creatures/SpiderBody"],
        _ => [$"specials/Spc{(int)layer.type}"],
    };

    byte[] Draw(LevelPicture[] pictures, int ballsAcross)
    {
        // For spin this is 15 * 16 + 2 * 8 = 256 pixels, and the sheet is 2560 wide even for fewer
        // than ten levels.
        float width = ballsAcross * Ball + 2 * Margin;
        var lines = pictures.Chunk(Columns).Select(line => (Pictures: line, Height: line.Max(picture => picture.Height))).ToList();
        using var surface = SKSurface.Create(new SKImageInfo((int)(Columns * width), (int)lines.Sum(line => line.Height)));
        using var typeface = SKTypeface.FromFile(tree.PathOf("content/fonts/main.ttf"));
        using var font = new SKFont(typeface, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#16307a"));
        foreach (var (line, height) in lines)
        {
            foreach (var (column, picture) in line.Index())
            {
                canvas.DrawText(picture.Label, column * width + Margin, font.Size, SKTextAlign.Left, font, ink);
                foreach (var (place, sprite) in picture.Sprites)
                {
                    // Across counts half balls from the column's middle, and the 1 taken off leads
                    // from a ball's centre to its left edge: Across 0 in the first spin column
                    // gives 128 - 8 = 120.
                    float x = (column + 0.5f) * width + (place.Across - 1) * Ball / 2;
                    float y = LabelHeight + (place.Down - picture.Top) * RowPitch;
                    canvas.DrawImage(m_Sprites[sprite], SKRect.Create(x, y, Ball, Ball), s_Smooth);
                }
            }
            canvas.Translate(0, height);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    sealed record LevelPicture(string Label, (Place Place, string Sprite)[] Sprites)
    {
        /// <summary>
        /// Min throws on an empty list, so a picture needs at least one sprite; for spin the centre
        /// sees to that.
        /// </summary>
        public int Top { get; } = Sprites.Min(sprite => sprite.Place.Down);

        /// <summary>
        /// Rows -7 to 7 give 18 + 15 * 13.856 + 8, about 234 pixels. The last ball is about 2
        /// pixels higher than its row and reaches into the margin.
        /// </summary>
        public float Height => LabelHeight + (Sprites.Max(sprite => sprite.Place.Down) - Top + 1) * RowPitch + Margin;
    }
}
