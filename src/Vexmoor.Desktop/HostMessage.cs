using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>Tells the player why the game can't go on: one line on the console, and a message window where there is a desktop to show it on.</summary>
static unsafe class HostMessage
{
    const string Title = "Vexmoor";

    public static void Show(string line, bool isError = false)
    {
        Console.Error.WriteLine(line);
        var kind = isError ? SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
        // Without a display this fails at once, and the line has been said.
        SDL_ShowSimpleMessageBox(kind, Title, line, null);
    }
}
