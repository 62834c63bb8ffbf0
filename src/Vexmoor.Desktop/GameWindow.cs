/*
 * Opens the game's window and picks how it is drawn on: with OpenGL if a context can be made, else
 * with the CPU. Open is the way in, since the constructor is private, and throws
 * NoDisplayException when no window can be had. The canvas lives as long as the window, and both
 * work in the display's pixels, which ToScreen turns into the game's own.
 */
using SDL;
using SkiaSharp;
using Vexmoor.Desktop.Drawing;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>There is no display to open a window on.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Vexmoor needs a display, and can't open its window: {reason}");

/// <summary>The game's portrait window and the canvas that fills it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>What is logged once there is a picture in the window; start-up is timed up to it.</summary>
    public const string FirstFrameMessage = "The first frame is shown.";

    const string Title = "Vexmoor";
    const float ShareOfDisplay = 0.89f;
    const int SmallestHeight = 480, IconPixels = 128;
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    GameWindow(SDL_Window* handle, IWindowCanvas canvas)
    {
        Handle = handle;
        Canvas = canvas;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    public IWindowCanvas Canvas { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In the display's own pixels.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // At least 1 each way, so that no canvas is made without pixels and ToScreen has an
            // area to divide by.
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle { get; }

    /// <param name="height">The window's height; by default most of the display's.</param>
    public static GameWindow Open(int? height = null)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "vexmoor");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "");
        // SDL can start with these drivers although no desktop window would be seen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new NoDisplayException("none is connected.");

        int tall = height ?? HeightThatFits();
        GlCanvas.RequestAttributes();
        var handle = SDL_CreateWindow(Title, WidthFor(tall), tall, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null && GlCanvas.TryCreate(handle) is { } gl)
            return new GameWindow(handle, gl);

        // A window made for OpenGL isn't reused: the CPU canvas gets a new one without that flag.
        if (handle != null)
            SDL_DestroyWindow(handle);
        handle = SDL_CreateWindow(Title, WidthFor(tall), tall, Flags);
        return handle != null ? new GameWindow(handle, new CpuCanvas(handle)) : throw new NoDisplayException(SDL_GetError() ?? "");
    }

    /// <summary>The virtual pixel under a point of the window.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var area = Screen.FitInto(PixelSize);
        // Points become pixels first: at density 2, x = 100 is pixel 200. Then the letterbox
        // offset goes, leaving a share of the picture, which is outside 0 to 1 on the bars.
        var share = (new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle) - area.Min) / area.Size;
        // The window counts y downwards and the screen upwards, so share (0, 0) becomes (0,
        // Screen.Height).
        return share.WithY(1 - share.Y) * Screen.Size;
    }

    public void SetIcon(Sprite sprite)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(sprite.Page, sprite.Source, SKRect.Create(IconPixels, IconPixels), new SKSamplingOptions(SKFilterMode.Linear));
        }

        // SDL names the channels from the highest bit, so on little-endian machines this is Skia's
        // Rgba8888. The surface borrows the bitmap's pixels, which must outlive it.
        var icon = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        // The canvas goes first, as it still draws on the window's handle.
        Canvas.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    // Rounded to a multiple of 16, which gives a whole width and no sliver of letterbox.
    static int HeightThatFits()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return Screen.Height / 2;
        // A fitted height of 1040 gives 925 after the share, and 57 whole sixteenths make 912. A
        // small display still gets 480.
        return Math.Max((int)(Screen.FitInto(new Vector2(usable.w, usable.h)).Height * ShareOfDisplay) / 16 * 16, SmallestHeight);
    }
}
