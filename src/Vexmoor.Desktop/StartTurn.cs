using System.Security.Cryptography;
using System.Text;

namespace Vexmoor.Desktop;

/// <summary>
/// Lets copies of the game that start on one player folder at once take the folder's lock one after another, so that
/// none moves aside, as something in the way, the lock file that another has just made.
/// </summary>
sealed class StartTurn : IDisposable
{
    // Far longer than any turn takes; a turn that is never given back must not keep the game from starting.
    static readonly TimeSpan s_MostWait = TimeSpan.FromSeconds(10);

    readonly Mutex m_Mutex;

    StartTurn(Mutex mutex) => m_Mutex = mutex;

    /// <returns>Null where the system has no such turns to give, or the wait was in vain.</returns>
    public static StartTurn? Take(string folder)
    {
        Mutex mutex;
        try
        {
            string name = "Vexmoor-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..32];
            mutex = new Mutex(false, name, new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false }, out _);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is WaitHandleCannotBeOpenedException)
        {
            return null;
        }
        try
        {
            if (mutex.WaitOne(s_MostWait))
                return new(mutex);
        }
        catch (AbandonedMutexException)
        {
            // A copy died in its turn, which passes to this one.
            return new(mutex);
        }
        mutex.Dispose();
        return null;
    }

    public void Dispose()
    {
        m_Mutex.ReleaseMutex();
        m_Mutex.Dispose();
    }
}
