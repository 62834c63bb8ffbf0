namespace Vexmoor.Desktop;

/// <summary>Tells the player that a file of the installation is missing or damaged: in the log, in one line and in a message window.</summary>
static class DamagedInstallation
{
    /// <summary>Unlike that of a wrong command line (2) or of no display (1).</summary>
    public const int ExitCode = 3;

    /// <returns>The damage that failed the start, or the preloading beside it; null when neither failed for a damaged file.</returns>
    public static Exception? Find(Exception failure, Task preloading)
    {
        if (DamagedPack.Find(failure) is { } damage)
            return damage;
        ((IAsyncResult)preloading).AsyncWaitHandle.WaitOne();
        return DamagedPack.Find(preloading.Exception);
    }

    public static int Report(Exception damage)
    {
        string line = $"{damage.Message} Please install Vexmoor again.";
        Log.Error(line);
        HostMessage.Show(line, isError: true);
        return ExitCode;
    }
}
