namespace Vexmoor.Core.Assets;

/// <summary>Shows addresses in the system browser.</summary>
public static class WebPages
{
    /// <summary>
    /// An address that names a packaged page, such as "Pages/privacy.html", is copied to the data folder and opened there.
    /// </summary>
    /// <returns>False when the page could not be handed to the browser.</returns>
    public static bool Open(string address)
    {
        try
        {
            if (Runtime.Device.OpenAddress(Uri.IsWellFormedUriString(address, UriKind.Absolute) ? address : Unpack(address)))
                return true;
            Log.Warning($"No browser could be started for '{address}'.");
            GameEntry.UI.ShowTips("tips.NoBrowser");
            return false;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"'{address}' can't be opened: {error.Message}");
            GameEntry.UI.ShowTips("tips.PageUnavailable");
            return false;
        }
    }

    static string Unpack(string asset)
    {
        string file = GameEntry.FileSystem.PathOf("Pages", Path.GetFileName(asset));
        Runtime.Files.Write(file, Runtime.Assets.Read(asset) ?? throw new FileNotFoundException("There is no such page."));
        return new Uri(Path.GetFullPath(file)).AbsoluteUri;
    }
}
