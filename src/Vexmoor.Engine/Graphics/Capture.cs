using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Draws the scene, or one branch of it, into an image in memory.</summary>
public static class Capture
{
    public static SKImage OfScreen(int width = Screen.Width, int height = Screen.Height) =>
        Render(width, height, static (drawer, canvas, size) => drawer.DrawScreen(canvas, size));

    /// <summary>The part of a branch that lies in a world rectangle, on a clear ground. The branch itself may be inactive.</summary>
    /// <param name="isOpaque">Lays the branch on black instead, for a picture that is then drawn without blending.</param>
    public static SKImage Of(Node branch, Rect view, int width, int height, bool isOpaque = false) =>
        Render(width, height, (drawer, canvas, size) => drawer.Draw(canvas, new Rect(Vector2.Zero, size), branch, view), isOpaque);

    public static byte[] ToPng(this SKImage image)
    {
        const int QuickCompression = 2;

        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        return png.ToArray();
    }

    /// <summary>Reads one pixel back; x and y count from the upper left corner.</summary>
    public static Color PixelAt(this SKImage image, int x, int y)
    {
        using var pixels = image.PeekPixels();
        var color = pixels.GetPixelColorF(x, y);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    static SKImage Render(int width, int height, Action<SceneDrawer, SKCanvas, Vector2> draw, bool isOpaque = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        if (isOpaque)
            surface.Canvas.Clear(SKColors.Black);
        draw(PerRun.Get<SceneDrawer>(), surface.Canvas, new Vector2(width, height));
        return surface.Snapshot();
    }
}
