using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Playtesting.Window;

/// <summary>The game as a player gets it, in a process and a window of its own, worked with the display's real pointer.</summary>
public sealed class RealGame : IDisposable
{
    readonly VirtualDisplay m_Display;
    readonly Process m_Process;
    readonly ConcurrentQueue<string> m_Output = [];
    readonly string m_Window;

    /// <param name="dataHome">The folder that the game's data folder is made in.</param>
    /// <param name="startMessage">What the program says once its window is open.</param>
    public RealGame(VirtualDisplay display, string program, string dataHome, bool hasOpenGL = true, string startMessage = "GameDebug - Game Start")
    {
        (m_Display, DataFolder) = (display, Path.Combine(dataHome, "Vexmoor"));
        var command = program.EndsWith(".dll", StringComparison.Ordinal) ? display.Command("dotnet", program) : display.Command(program);
        (command.Environment["XDG_DATA_HOME"], command.Environment["LC_ALL"], command.WorkingDirectory) = (dataHome, "en_US.UTF-8", dataHome);
        command.Environment["SDL_OPENGL_LIBRARY"] = hasOpenGL ? null : "none";
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        m_Process = Process.Start(command)!;
        m_Process.OutputDataReceived += (_, line) => m_Output.Enqueue(line.Data ?? "");
        m_Process.ErrorDataReceived += (_, line) => m_Output.Enqueue(line.Data ?? "");
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
        WaitUntil(() => HasLogged(startMessage));
        m_Window = XDoTool("search", "--onlyvisible", "--name", "^Vexmoor$").Trim();
    }

    /// <summary>The program that was built along with this one.</summary>
    public static string BuiltProgram => Path.Combine(AppContext.BaseDirectory, "Vexmoor.dll");

    public string DataFolder { get; }

    public int ProcessId => m_Process.Id;

    /// <summary>The time that the process has kept the processor's cores busy so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            m_Process.Refresh();
            return m_Process.TotalProcessorTime;
        }
    }

    SKRectI Area
    {
        get
        {
            var values = XDoTool("getwindowgeometry", "--shell", m_Window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public bool HasLogged(string text) => m_Output.Any(line => line.Contains(text));

    public SKImage Picture() => m_Display.Picture(Area);

    /// <summary>The part of the window that shows a rectangle of the world.</summary>
    public SKImage Picture(Rect world)
    {
        var window = Area;
        var (one, other) = (PixelOf(world.Min, window), PixelOf(world.Max, window));
        var least = Vector2.Min(one, other);
        var size = Vector2.Max(one, other) - least;
        return m_Display.Picture(SKRectI.Create(window.Left + (int)least.X, window.Top + (int)least.Y, (int)size.X, (int)size.Y));
    }

    /// <summary>Whether an analytics event with that in its name has been written.</summary>
    public bool HasSent(string eventName) => WholeLines.In(Path.Combine(DataFolder, LocalAnalytics.FileName)).Any(line => line.Contains(eventName));

    public void Resize(int width, int height) => XDoTool("windowmove", m_Window, "0", "0", "windowsize", "--sync", m_Window, $"{width}", $"{height}");

    /// <summary>Presses at a world point, holds for a moment and lets go.</summary>
    public void Click(Vector2 point)
    {
        var window = Area;
        var pixel = PixelOf(point, window);
        XDoTool("mousemove", $"{window.Left + (int)pixel.X}", $"{window.Top + (int)pixel.Y}", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    /// <summary>Presses at a world point and keeps the button down.</summary>
    public void PointerDown(Vector2 point)
    {
        var window = Area;
        var pixel = PixelOf(point, window);
        XDoTool("mousemove", $"{window.Left + (int)pixel.X}", $"{window.Top + (int)pixel.Y}", "mousedown", "1");
    }

    public void PointerUp() => XDoTool("mouseup", "1");

    /// <summary>Where a world point lies in the window, from its top left corner.</summary>
    static Vector2 PixelOf(Vector2 point, SKRectI window)
    {
        var screen = Screen.FitInto(new Vector2(window.Width, window.Height));
        return screen.Min + Camera.WorldToScreen(point.WithY(-point.Y)) / Screen.Size * screen.Size;
    }

    public void WaitUntil(Func<bool> condition, int limitSeconds = 90, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (m_Process.HasExited || waited.Elapsed.TotalSeconds > limitSeconds)
                throw Failure($"Waited in vain for {what}.");
        }
    }

    /// <summary>Asks the window to close, as its close button would, and fails unless the game ends in order and logged no error.</summary>
    public void Close()
    {
        const long ClientMessage = 33, LongFormat = 32;

        nint display = XOpenDisplay(m_Display.Name);
        long window = long.Parse(m_Window);
        long[] message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, LongFormat);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);

        if (!m_Process.WaitForExit(TimeSpan.FromSeconds(20)))
            throw Failure("The game didn't end.");
        m_Process.WaitForExit();
        if (m_Process.ExitCode != 0 || !HasLogged("GameDebug - ApplicationQuit") || HasLogged($"[{LogLevel.Error}]"))
            throw Failure("The game didn't end cleanly.");
    }

    /// <summary>Kills the process if it still runs.</summary>
    public void Dispose()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
        m_Process.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    PlaytestException Failure(string message) =>
        new($"{message} {(m_Process.HasExited ? $"It ended with {m_Process.ExitCode}" : "It still ran")}; its last words:\n{string.Join('\n', m_Output.TakeLast(30))}");

    string XDoTool(params string[] arguments)
    {
        var command = m_Display.Command("xdotool", arguments);
        command.RedirectStandardOutput = true;
        using var process = Process.Start(command)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw Failure($"xdotool {arguments[0]} failed.");
    }
}
