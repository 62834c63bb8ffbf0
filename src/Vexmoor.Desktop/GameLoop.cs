/*
 * Carries the game from its first picture to its end. Run starts the runtime, draws once, warms up
 * the shaders and hands over to Play, which delivers window events and steps the logic as often as
 * the pacer finds due. A restart request goes round again with a newly started runtime in the same
 * window.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>Runs the game in a window until it quits: fixed frames of logic, and a picture after them.</summary>
sealed class GameLoop : IDisposable
{
    const string IconSprite = "brand/app-icon";

    static readonly TimeSpan s_MinimizedNap = TimeSpan.FromSeconds(0.25);

    readonly GameWindow m_Window;
    readonly Platform m_Platform;
    readonly SceneDrawer m_Drawer = new();
    readonly PosixSignalRegistration[] m_Signals;
    volatile bool m_IsInterrupted;

    public GameLoop(GameWindow window, Platform platform)
    {
        (m_Window, m_Platform) = (window, platform);
        // Cancelling keeps the signal from ending the process at once; the flag lets Play leave
        // its loop and Run shut the runtime down.
        m_Signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }
            .Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = m_IsInterrupted = true))];
    }

    /// <param name="testLoop">The automated test loop to run, if any.</param>
    public void Run(string? testLoop)
    {
        HostRequest request;
        do
        {
            Runtime.Start(m_Platform);
            try
            {
                var entry = StartScene.Create();
                Runtime.Step();
                m_Window.SetIcon(Sprite.Get(IconSprite));
                Draw();
                Log.Info(GameWindow.FirstFrameMessage);
                ShaderWarmUp.Run(m_Window.Canvas.Begin(m_Window.PixelSize), Sprite.Get(IconSprite));
                if (testLoop != null)
                    entry.OnRunTestLoop(testLoop);
                request = Play();
            }
            finally
            {
                // Runs after a failure too, and before a restart calls Start again.
                Runtime.Shutdown();
            }
        }
        while (request == HostRequest.Restart);
    }

    public void Dispose()
    {
        Array.ForEach(m_Signals, signal => signal.Dispose());
        m_Drawer.Dispose();
    }

    HostRequest Play()
    {
        var pacer = new FramePacer();
        long last = Stopwatch.GetTimestamp();
        while (Runtime.Request == HostRequest.None && !m_IsInterrupted)
        {
            WindowEvents.Deliver(m_Window);
            long now = Stopwatch.GetTimestamp();
            int due = pacer.FramesDue(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            // Taken on each pass, even while minimized, when the frames due are dropped and the
            // logic stands still.
            last = now;

            if (m_Window.IsMinimized)
                WindowEvents.WaitForAny(s_MinimizedNap);
            else if (due == 0)
                SDL_DelayNS((ulong)(pacer.SecondsToNextFrame * 1e9));
            else
                StepAndDraw(due);
        }
        // Thrown only here, outside the loop, so that it leaves through Run's shutdown.
        if (Runtime.Failure is { } failure)
            throw failure;
        // An interrupt wins over a restart requested at the same time.
        return m_IsInterrupted ? HostRequest.Quit : Runtime.Request;
    }

    void StepAndDraw(int frames)
    {
        // Late frames are caught up without pictures between them, but none is stepped once a
        // request has been made.
        for (int i = 0; i < frames && Runtime.Request == HostRequest.None; i++)
            Runtime.Step();
        Draw();
    }

    void Draw()
    {
        var size = m_Window.PixelSize;
        m_Drawer.DrawScreen(m_Window.Canvas.Begin(size), size);
        m_Window.Canvas.Present();
    }
}
