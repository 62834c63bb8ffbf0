/*
 * Draws sprites in rows on a sheet of fixed width, each with its name below, and returns the PNG.
 * A first pass only places the cells, because the height of the surface isn't known until the last
 * one; a second pass draws them.
 */
using SkiaSharp;

namespace Vexmoor.Content.Art;

/// <summary>Lays sprites out on lagoon blue with their names, for looking at art without starting the game.</summary>
public static class ContactSheet
{
    const int Width = 1600;
    const float Gap = 16;
    const float LabelHeight = 22;
    const float LargestSide = 640;

    static readonly SKColor s_Lagoon = SKColor.Parse("#1573b8");

    public static byte[] Draw(IEnumerable<RasterSprite> sprites)
    {
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var frame = new SKPaint { Color = SKColors.Black.WithAlpha(20) };

        List<(RasterSprite Sprite, SKRect Box)> cells = [];
        float x = Gap, y = Gap, bottom = Gap;
        foreach (var sprite in sprites)
        {
            var size = sprite.Entry.Size;
            // Sprites are only ever made smaller: 1280 x 320 is halved to 640 x 160, while 64 x 64
            // stays as it is.
            size *= Math.Min(1, LargestSide / Math.Max(size.X, size.Y));
            // A long name widens its cell, so that it doesn't run into the next sprite.
            float width = Math.Max(size.X, font.MeasureText(sprite.Entry.Name));
            if (x + width + Gap > Width)
                (x, y) = (Gap, bottom);
            cells.Add((sprite, SKRect.Create(x, y, size.X, size.Y)));
            x += MathF.Ceiling(width) + Gap;
            // This is where the next row would start, below the tallest cell so far. A sprite 100
            // high at y 16 gives 16 + 100 + 22 + 16 = 154.
            bottom = Math.Max(bottom, MathF.Ceiling(y + size.Y) + LabelHeight + Gap);
        }

        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)bottom));
        surface.Canvas.Clear(s_Lagoon);
        foreach (var (sprite, box) in cells)
        {
            surface.Canvas.DrawRect(box, frame);
            surface.Canvas.DrawImage(sprite.Image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(sprite.Entry.Name, box.Left, box.Bottom + font.Size + 2, SKTextAlign.Left, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
