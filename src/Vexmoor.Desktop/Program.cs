using Vexmoor.Core;
using Vexmoor.Core.StartUp;
using Vexmoor.Desktop;

// Unlike that of no display (1), of a wrong command line (2) or of a damaged installation (3).
const int AlreadyRunning = 4;

if (args is not ([] or ["--test-loop", _]))
{
    Console.Error.WriteLine("usage: Vexmoor [--test-loop N]");
    return 2;
}

// Taken before anything is written, so that a second copy leaves the saves and the log of the first alone.
string dataFolder = PlayerFolder.Locate();
using var folderLock = PlayerFolderLock.TryTake(dataFolder);
if (folderLock == null)
{
    HostMessage.Show("Vexmoor is already running.");
    return AlreadyRunning;
}

// What the first frame needs is made ready on other threads while the window opens.
var preloading = Task.Run(() => Sprite.Preload(AssetPack.Shipped, Splash.Atlases));
var files = new DiskFileStore();
using var log = new LogFile(Path.Combine(dataFolder, "Vexmoor.log"), files, TimeProvider.System, Console.Out);
try
{
    _ = Task.Run(StartScene.ReadyLibraries);
    using var window = GameWindow.Open();
    preloading.GetAwaiter().GetResult();
    Log.Info($"Drawing with {window.Canvas.Description}.");
    if (folderLock.SetAside != null)
        Log.Warning($"Something other than a file stood in the place of the player folder's lock, so it is kept as {Path.GetFileName(folderLock.SetAside)}.");
    if (folderLock.Problem != null)
        Log.Warning($"The player folder can't be locked against a second copy of the game: {folderLock.Problem}");

    using var loop = new GameLoop(window, new Platform
    {
        Clock = TimeProvider.System,
        Seed = Random.Shared.Next(),
        Files = files,
        DataFolder = dataFolder,
        Assets = AssetPack.Shipped,
        Device = new DesktopDevice(window),
        Audio = DesktopAudio.Open(),
#if DEBUG
        Secrets = OperatingSystem.IsLinux() ? new Vexmoor.Tools.VersionControl.SecretService() : null,
        IsDevelopmentBuild = true,
#endif
    });
    loop.Run(testLoop: args.ElementAtOrDefault(1));
    return 0;
}
catch (Exception exception) when (DamagedInstallation.Find(exception, preloading) is { } damage)
{
    return DamagedInstallation.Report(damage);
}
catch (NoDisplayException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
