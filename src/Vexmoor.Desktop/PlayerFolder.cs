namespace Vexmoor.Desktop;

/// <summary>Where the platform keeps this user's files of the game.</summary>
static class PlayerFolder
{
    public static string Locate() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vexmoor");
}
