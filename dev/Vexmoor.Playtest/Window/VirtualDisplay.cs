using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Vexmoor.Playtesting.Window;

/// <summary>An X display of our own, in memory, whose picture can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // The game's window then opens at 540 by 960.
    const int Width = 800, Height = 1080;
    const string Marker = "VEXMOOR_VIRTUAL_DISPLAY";

    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vexmoor-display-");
    readonly Process m_Server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", m_Folder.FullName, "-nolisten", "tcp", "-noreset"];
        m_Server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (m_Server.StandardOutput.ReadLine() ?? throw new PlaytestException($"Xvfb didn't start: {m_Server.StandardError.ReadToEnd()}"));
    }

    public string Name { get; }

    /// <summary>Runs this very command again on a new virtual display and gives its exit code; null when it already is on one.</summary>
    public static int? RunAgainOnOne()
    {
        if (Environment.GetEnvironmentVariable(Marker) != null)
            return null;

        using var display = new VirtualDisplay();
        using var process = Process.Start(display.Command("dotnet", Environment.GetCommandLineArgs()))!;
        process.WaitForExit();
        return process.ExitCode;
    }

    public ProcessStartInfo Command(string program, params IEnumerable<string> arguments) =>
        new(program, arguments) { Environment = { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null, [Marker] = Name } };

    public SKImage Picture(SKRectI area)
    {
        // The server keeps its screen as a window dump: a header, a colour table, then the rows.
        const int RowBytesAt = 48, ColorCountAt = 76, ColorBytes = 12;

        byte[] dump = File.ReadAllBytes(Path.Combine(m_Folder.FullName, "Xvfb_screen0"));
        int Field(int at) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(at));
        var pixels = dump.AsSpan(Field(0) + Field(ColorCountAt) * ColorBytes);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        using var screen = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888), pixels, Field(RowBytesAt));
        return screen.Subset(area);
    }

    public void Dispose()
    {
        m_Server.Kill();
        m_Server.WaitForExit();
        m_Server.Dispose();
        m_Folder.Delete(recursive: true);
    }
}
