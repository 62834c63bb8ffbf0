/*
 * Turns one <svg> element of a sheet into an image and the entry that describes it. Rasterize
 * reads and checks the size, density, slices and pivot, and Draw renders the document that the
 * sheet extracts. The finished image then tells which areas are solid and which bands hold texels.
 * Page and position stay 0 until the sprite is packed.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Vexmoor.Engine.Assets;

namespace Vexmoor.Content.Art;

/// <summary>A sprite's texels, and its entry before it has a place on a page.</summary>
public sealed record RasterSprite(AtlasEntry Entry, SKImage Image);

/// <summary>One sprite as its sheet describes it.</summary>
public sealed class SpriteSource(Sheet sheet, XElement element)
{
    const int MaxTexels = 4000;

    public string Name => element.Attribute("id")?.Value ?? throw Fault("A sprite needs an id.");

    public ContentException Fault(string message) => sheet.Fault(element, message);

    public RasterSprite Rasterize()
    {
        var size = new Vector2(Numbers("width", 0)[0], Numbers("height", 0)[0]);
        // The density is texels per unit of size, 1 if not given.
        var texels = size * Numbers("data-density", 1)[0];
        // A missing width or height has become 0 by now and fails here too.
        if (texels is not { X: > 0 and <= MaxTexels, Y: > 0 and <= MaxTexels })
            throw Fault($"'{Name}' needs a width and a height that come to between 1 and {MaxTexels} texels.");

        float[] slice = Numbers("data-slice", 0, 0, 0, 0);
        // The first and third slices share the width, the second and fourth the height. In a
        // sprite 40 wide, 12 and 12 leave 16 between them; 30 and 12 are refused.
        if (slice.Min() < 0 || slice[0] + slice[2] > size.X || slice[1] + slice[3] > size.Y)
            throw Fault($"The slices of '{Name}' don't fit into it.");

        // Texels are rounded up while the size stays exact: 33 x 10 at density 1.5 is 49.5 x 15,
        // so the image has 50 x 15 texels.
        var entry = new AtlasEntry(Name, 0, 0, 0, (int)MathF.Ceiling(texels.X), (int)MathF.Ceiling(texels.Y), size,
            new Vector2(Numbers("data-pivot", 0.5f, 0.5f)), new Border(slice[0], slice[1], slice[2], slice[3]), []);
        var image = Draw(entry);
        // A sliced sprite stretches, and its parts are drawn apart anyway.
        entry = entry with { Solid = ClearSpace.SolidOf(image) };
        return new RasterSprite(entry.Border == default ? entry with { Bands = ClearSpace.BandsOf(image) } : entry, image);
    }

    SKImage Draw(AtlasEntry entry)
    {
        string document = sheet.Extract(element);
        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(document);
        }
        catch (Exception error)
        {
            throw Fault($"'{Name}' can't be drawn: {error.Message}");
        }

        using var surface = SKSurface.Create(new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The scale comes from the rounded texels, here 50 / 33 rather than 1.5, so that the
        // drawing reaches the image's last column.
        surface.Canvas.Scale(entry.Width / entry.Size.X, entry.Height / entry.Size.Y);
        surface.Canvas.DrawPicture(svg.Picture ?? throw Fault($"'{Name}' can't be drawn."));
        return surface.Snapshot();
    }

    /// <summary>
    /// The defaults also set how many numbers the attribute must hold, so callers can index the
    /// result without a check.
    /// </summary>
    float[] Numbers(string name, params float[] defaults)
    {
        if (element.Attribute(name) is not { } attribute)
            return defaults;
        // A word that isn't a number becomes NaN, which the test for finite numbers then turns
        // into a fault on the attribute's line.
        float[] numbers = [.. attribute.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN)];
        return numbers.Length == defaults.Length && numbers.All(float.IsFinite)
            ? numbers
            : throw sheet.Fault(attribute, $"{name} takes {defaults.Length} plain number(s), not '{attribute.Value}'.");
    }
}
