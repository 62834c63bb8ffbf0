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
        string line = string.Create(CultureInfo.InvariantCulture, $"{m_Clock.GetLocalNow():HH:mm:ss.fff} [{level}] {message}\n");
        m_Console.Write(line);
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        m_Writer.Append(m_Path, () => Append(bytes));
    }

    void Append(byte[] bytes)
    {
        if (m_IsUnwritable)
            return;

        try
        {
            if (m_Bytes is 0 or > MaxBytes)
            {
                m_Files.Write(m_Path, []);
                m_Bytes = 0;
            }
            m_Files.Append(m_Path, bytes);
            m_Bytes += bytes.Length;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            m_IsUnwritable = true;
            Log.Warning($"The log file can't be written: {exception.Message}");
        }
    }
}
