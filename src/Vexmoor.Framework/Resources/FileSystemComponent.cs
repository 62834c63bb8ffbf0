namespace Vexmoor.Framework.Resources;

/// <summary>The way to the player's data folder.</summary>
public sealed class FileSystemComponent : FrameworkComponent
{
    public IFileStore Files => Runtime.Files;

    public string PathOf(params ReadOnlySpan<string> names) => Path.Combine([Runtime.DataFolder, .. names]);
}
