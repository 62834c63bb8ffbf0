using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>Hands addresses to the desktop's opener, and learns whether it could show them.</summary>
/// <param name="program">The opener of desktops that follow the free desktop rules, which tells its failure only by how it ends.</param>
public sealed class AddressOpener(string program = "xdg-open")
{
    /// <returns>False when no opener could be started, or when the one started ended in failure.</returns>
    public Task<bool> Open(string address)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return Task.FromResult(OpenThroughSystem(address));
        try
        {
            // The address goes as one argument, never through a shell.
            var opener = Process.Start(new ProcessStartInfo(program) { ArgumentList = { address }, UseShellExecute = false });
            return opener == null ? Task.FromResult(false) : WaitForExit(opener);
        }
        catch (Win32Exception error)
        {
            Log.Warning($"'{address}' can't be opened: {error.Message}");
            return Task.FromResult(false);
        }
    }

    // Elsewhere the system's call itself says whether the address was shown.
    static bool OpenThroughSystem(string address)
    {
        if (SDL_OpenURL(address))
            return true;
        Log.Warning($"'{address}' can't be opened: {SDL_GetError()}");
        return false;
    }

    static async Task<bool> WaitForExit(Process opener)
    {
        using (opener)
        {
            await opener.WaitForExitAsync().ConfigureAwait(false);
            return opener.ExitCode == 0;
        }
    }
}
