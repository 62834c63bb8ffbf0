/*
 * Draws a background and a given number of turning balls straight onto the window's canvas, as a
 * baseline for what the engine costs. Both images are decoded once, when the loop is made, and
 * Frame then begins the canvas, draws, turns the balls a step further and presents. PlaceOf and
 * the public constants let a benchmark lay out the same balls in the engine.
 */
using SkiaSharp;
using Vexmoor.Desktop;

namespace Vexmoor.Floor;

/// <summary>The floor: a background and turning sprites, drawn with nothing between the loop and the libraries.</summary>
public sealed class BareLoop(GameWindow window)
{
    public const float BallPixels = 40, DegreesPerFrame = 1;

    const int Columns = 30;

    static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly (SKImage Page, SKRect Source) m_Background = Read("lagoon", "background"), m_Ball = Read("balls", "red");
    int m_Frame;

    /// <summary>Where a sprite lies, in virtual pixels.</summary>
    public static Vector2 PlaceOf(int index) => new Vector2(index % Columns + 0.5f, index / Columns % 53 + 0.5f) * Screen.Width / Columns;

    public void Frame(int count)
    {
        var size = window.PixelSize;
        var canvas = window.Canvas.Begin(size);
        float scale = size.X / Screen.Width, half = BallPixels * scale / 2;
        canvas.Clear();
        canvas.DrawImage(m_Background.Page, m_Background.Source, SKRect.Create(size.X, size.Y), s_Sampling);
        m_Frame++;
        for (int i = 0; i < count; i++)
        {
            Vector2 place = PlaceOf(i) * scale, turn = Maths.Direction(i + m_Frame * DegreesPerFrame);
            // One matrix both turns and places the ball, which is why it is drawn around its own
            // centre. Virtual y runs upward and the canvas's downward, hence size.Y - place.Y and
            // the negated turn.Y.
            canvas.SetMatrix(new SKMatrix(turn.X, turn.Y, place.X, -turn.Y, turn.X, size.Y - place.Y, 0, 0, 1));
            canvas.DrawImage(m_Ball.Page, m_Ball.Source, new SKRect(-half, -half, half, half), s_Sampling);
        }
        canvas.ResetMatrix();
        window.Canvas.Present();
    }

    static (SKImage, SKRect) Read(string atlas, string name)
    {
        var entry = AtlasIndex.Read(AssetPack.Shipped.Read(AtlasIndex.IndexPath(atlas))!).First(entry => entry.Name == name);
        using var encoded = SKImage.FromEncodedData(AssetPack.Shipped.Read(AtlasIndex.PagePath(atlas, entry.Page)));
        // Decoding the pixels here keeps that work out of the timed frames and lets the encoded
        // image be disposed.
        return (encoded.ToRasterImage(ensurePixelData: true), SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height));
    }
}
