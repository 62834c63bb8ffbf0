using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vexmoor.Desktop.Drawing;

/// <summary>Draws on the CPU and copies the picture into the window's surface, for machines without OpenGL.</summary>
sealed unsafe class CpuCanvas : IWindowCanvas
{
    readonly SDL_Window* m_Window;
    (SKBitmap Bitmap, SKCanvas Canvas, Vector2 Size)? m_Frame;

    public CpuCanvas(SDL_Window* window)
    {
        m_Window = window;
        // Where a window has a plain surface of its own, this keeps SDL from trying OpenGL once more.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Description => "the CPU";

    public SKCanvas Begin(Vector2 pixelSize)
    {
        if (m_Frame?.Size != pixelSize)
        {
            Dispose();
            var bitmap = new SKBitmap(new SKImageInfo((int)pixelSize.X, (int)pixelSize.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
            m_Frame = (bitmap, new SKCanvas(bitmap), pixelSize);
        }
        return m_Frame!.Value.Canvas;
    }

    public void Present()
    {
        var surface = SDL_GetWindowSurface(m_Window);
        if (surface == null || m_Frame?.Bitmap is not { } bitmap)
            return;

        SDL_ConvertPixels(Math.Min(bitmap.Width, surface->w), Math.Min(bitmap.Height, surface->h), SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(), bitmap.RowBytes, surface->format, surface->pixels, surface->pitch);
        SDL_UpdateWindowSurface(m_Window);
    }

    public void Dispose()
    {
        m_Frame?.Canvas.Dispose();
        m_Frame?.Bitmap.Dispose();
    }
}
