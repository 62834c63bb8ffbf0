namespace Vexmoor.Core.Assets;

/// <summary>Shows addresses in the system browser.</summary>
public static class WebPages
{
    /// <summary>
    /// An address that names a packaged page, such as "Pages/privacy.html", is copied to the data folder and opened there. The opener
    /// is waited for off the frame; when it can't show the page, the player is told so in a toast.
    /// </summary>
    /// <param name="opened">Called on the game's thread once the page is shown.</param>
    public static void Open(string address, Action? opened = null)
    {
        Task<bool> opening;
        try
        {
            opening = Runtime.Device.OpenAddress(Uri.IsWellFormedUriString(address, UriKind.Absolute) ? address : Unpack(address));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"'{address}' can't be opened: {error.Message}");
            GameEntry.UI.ShowTips("tips.PageUnavailable");
            return;
        }
        GameEntry.UI.Run(CoTell(address, opening, opened));
    }

    static IEnumerator<Wait> CoTell(string address, Task<bool> opening, Action? opened)
    {
        yield return Wait.Until(() => opening.IsCompleted);
        if (opening is { IsCompletedSuccessfully: true, Result: true })
        {
            opened?.Invoke();
            yield break;
        }
        Log.Warning($"No browser could show '{address}'{(opening.Exception is { } error ? $": {error.InnerException?.Message}" : ".")}");
        GameEntry.UI.ShowTips("tips.NoBrowser");
    }

    static string Unpack(string asset)
    {
        string file = GameEntry.FileSystem.PathOf("Pages", Path.GetFileName(asset));
        Runtime.Files.Write(file, Runtime.Assets.Read(asset) ?? throw new FileNotFoundException("There is no such page."));
        return new Uri(Path.GetFullPath(file)).AbsoluteUri;
    }
}
