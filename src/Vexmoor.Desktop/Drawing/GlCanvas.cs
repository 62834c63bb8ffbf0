using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vexmoor.Desktop.Drawing;

/// <summary>Draws with OpenGL straight into the window's frame buffer.</summary>
sealed unsafe class GlCanvas(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowCanvas
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    (SKSurface Surface, SKCanvas Canvas, GRBackendRenderTarget Target, Vector2 Size)? m_Frame;

    public string Description => "OpenGL";

    /// <summary>Has to be called before the window is made.</summary>
    public static void RequestAttributes()
    {
        foreach (var channel in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (!OperatingSystem.IsMacOS())
            return;

        // Unless it is asked for a core profile, this system offers only a very old OpenGL.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public static GlCanvas? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // GLX hands out an address for any name at all, and calling a made-up EGL function ends the process.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlCanvas(window, gl, context);
    }

    public SKCanvas Begin(Vector2 pixelSize)
    {
        if (m_Frame?.Size != pixelSize)
        {
            DropFrame();
            var target = new GRBackendRenderTarget((int)pixelSize.X, (int)pixelSize.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            m_Frame = (surface, surface.Canvas, target, pixelSize);
        }
        return m_Frame!.Value.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropFrame();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    void DropFrame()
    {
        m_Frame?.Surface.Dispose();
        m_Frame?.Target.Dispose();
    }
}
