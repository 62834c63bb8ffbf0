using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vexmoor.Engine.Hosting;

/// <summary>
/// Copies the log to the console and to a file that each start of the program begins anew. The file is written on a thread of
/// its own, so that no line waits for the disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    const long MaxBytes = 8 << 20;

    // The last lines are worth a moment of the quit, but no more.
    static readonly TimeSpan s_LongestLastWait = TimeSpan.FromSeconds(1);

    readonly IFileStore m_Files;
    readonly TimeProvider m_Clock;
    readonly TextWriter m_Console;
    readonly string m_Path;
    readonly FileWriter m_Writer = new();

    // What the writer's thread has to say of the log itself, told with the next line on the game's thread.
    readonly ConcurrentQueue<string> m_Notes = [];

    // Only the writer's thread uses these.
    long m_Bytes;
    bool m_IsUnwritable;

    public LogFile(string path, IFileStore files, TimeProvider clock, TextWriter console)
    {
        (m_Path, m_Files, m_Clock, m_Console) = (path, files, clock, console);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        m_Writer.Stop(Deadline.After(s_LongestLastWait));
    }

    void Write(LogLevel level, string message)
    {
        // What the writer's thread had to say comes first.
        m_Writer.LogWhatWasWritten();
        while (m_Notes.TryDequeue(out var note))
            Log.Warning(note);
        string line = Line(level, message);
        m_Console.Write(line);
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        m_Writer.Append(m_Path, () => Append(bytes));
    }

    string Line(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{m_Clock.GetLocalNow():HH:mm:ss.fff} [{level}] {message}\n");

    void Append(byte[] bytes)
    {
        if (m_IsUnwritable)
            return;

        try
        {
            string? aside = null;
            if (m_Bytes is 0 or > MaxBytes)
            {
                // A folder or a pipe in the log's place is moved out of the way at the first line, and told of once the log has begun.
                aside = m_Bytes == 0 ? m_Files.SetAsideUnlessFile(m_Path) : null;
                m_Files.Write(m_Path, []);
                m_Bytes = 0;
            }
            m_Files.Append(m_Path, bytes);
            m_Bytes += bytes.Length;
            if (aside != null)
            {
                // Told straight into the log that it concerns, since the game's thread may never log another line.
                string line = Line(LogLevel.Warning, $"The log was no file, so it is kept as {Path.GetFileName(aside)}.");
                m_Console.Write(line);
                byte[] told = Encoding.UTF8.GetBytes(line);
                m_Files.Append(m_Path, told);
                m_Bytes += told.Length;
            }
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            m_IsUnwritable = true;
            m_Notes.Enqueue($"The log file can't be written: {exception.Message}");
        }
    }
}
