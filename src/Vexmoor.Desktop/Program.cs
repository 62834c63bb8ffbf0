using Vexmoor.Core;
using Vexmoor.Core.StartUp;
using Vexmoor.Desktop;

if (args is not ([] or ["--test-loop", _]))
{
    Console.Error.WriteLine("usage: Vexmoor [--test-loop N]");
    return 2;
}

// What the first frame needs is made ready on other threads while the window opens.
var preloading = Task.Run(() => Sprite.Preload(AssetPack.Shipped, Splash.Atlases));
string dataFolder = PlayerFolder.Locate();
var files = new DiskFileStore();
using var log = new LogFile(Path.Combine(dataFolder, "Vexmoor.log"), files, TimeProvider.System, Console.Out);
try
{
    _ = Task.Run(StartScene.ReadyLibraries);
    using var window = GameWindow.Open();
    preloading.GetAwaiter().GetResult();
    Log.Info($"Drawing with {window.Canvas.Description}.");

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
