using System.Globalization;
using System.Text;

namespace Vexmoor.Engine.Hosting;

/// <summary>Copies the log to the console and to a file that each start of the program begins anew.</summary>
public sealed class LogFile : IDisposable
{
    const long MaxBytes = 8 << 20;

    readonly IFileStore m_Files;
    readonly TimeProvider m_Clock;
    readonly TextWriter m_Console;
    readonly string m_Path;
    long m_Bytes;
    bool m_IsUnwritable;

    public LogFile(string path, IFileStore files, TimeProvider clock, TextWriter console)
    {
        (m_Path, m_Files, m_Clock, m_Console) = (path, files, clock, console);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{m_Clock.GetLocalNow():HH:mm:ss.fff} [{level}] {message}\n");
        m_Console.Write(line);
        if (m_IsUnwritable)
            return;

        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(line);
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
                Log.Warning($"The log was no file, so it is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            m_IsUnwritable = true;
            Log.Warning($"The log file can't be written: {exception.Message}");
        }
    }
}
