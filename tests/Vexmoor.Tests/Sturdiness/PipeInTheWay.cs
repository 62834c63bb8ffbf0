using System.Diagnostics;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>
/// A named pipe where the game should never wait on one. Whatever still waits on it after a while has its other end opened,
/// so that the wait ends and the test fails rather than hangs.
/// </summary>
public sealed class PipeInTheWay : IDisposable
{
    static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    readonly string m_Path;
    readonly ManualResetEventSlim m_Done = new();
    volatile bool m_WasWaitedOn;

    public PipeInTheWay(string path)
    {
        m_Path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var made = Process.Start("mkfifo", [path]))
            made.WaitForExit();
        new Thread(Watch) { IsBackground = true }.Start();
    }

    /// <summary>Whether it still stood in its place, not moved aside, once the patience ran out.</summary>
    public bool WasWaitedOn => m_WasWaitedOn;

    public void Dispose() => m_Done.Set();

    void Watch()
    {
        while (!m_Done.Wait(s_Patience) && !Path.Exists(m_Path + ".unreadable1"))
        {
            m_WasWaitedOn = true;
            // Opened both ways a pipe never waits, and either end of it satisfies whoever waits on the other; the open alone is enough.
            try
            {
                using var release = new FileStream(m_Path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
