using SkiaSharp;

namespace Vexmoor.Desktop.Drawing;

/// <summary>A way of getting pictures into the window.</summary>
public interface IWindowCanvas : IDisposable
{
    string Description { get; }

    /// <summary>The canvas for the next picture, of the window's size in pixels.</summary>
    SKCanvas Begin(Vector2 pixelSize);

    void Present();
}
