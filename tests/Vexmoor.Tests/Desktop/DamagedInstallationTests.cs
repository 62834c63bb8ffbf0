using System.Diagnostics;
using Vexmoor.Content;
using Vexmoor.Content.Pipeline;
using Vexmoor.Playtesting.Window;

namespace Vexmoor.Tests.Desktop;

/// <summary>Runs the built program from a copy of its folder in which one installed file is cut short, garbled or gone.</summary>
public sealed class DamagedInstallationTests : IDisposable
{
    const int DamagedInstallationExit = 3;

    // A guard against a program that never ends, far beyond the seconds that it takes on a busy machine.
    static readonly TimeSpan s_ExitDeadline = TimeSpan.FromSeconds(120);

    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vexmoor-install-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    public static IEnumerable<object[]> DamagesOfEveryKindOfPack() =>
        from pack in new[] { "files.pack", "tables.pack", "datatables.pack", "fonts.pack", "art-ui.pack", "audio-music.pack", "levels-classic.pack" }
        from damage in new[] { "count zeroed", "empty index", "16 KB zeroed" }
        select new object[] { pack, damage };

    // Zeroed count, empty index and zeroed bytes leave an index that can be followed, so that only the check of the whole pack finds them.
    [Theory]
    [InlineData("tables.pack", "cut")]
    [InlineData("datatables.pack", "garbled")]
    [InlineData("files.pack", "missing")]
    [InlineData("packs.txt", "missing")]
    [MemberData(nameof(DamagesOfEveryKindOfPack))]
    public void TheProgramNamesTheFileSaysToReinstallAndExitsWithoutATrace(string file, string damage)
    {
        string program = Install();
        string installed = Path.Combine(program, "Resources", file);
        byte[] bytes = File.ReadAllBytes(installed);
        File.Delete(installed);
        int middle = bytes.Length / 3;
        switch (damage)
        {
            case "garbled":
                new Random(5).NextBytes(bytes);
                break;
            case "count zeroed":
                bytes.AsSpan(0, sizeof(int)).Clear();
                break;
            case "16 KB zeroed":
                bytes.AsSpan(middle, Math.Min(16384, bytes.Length - middle)).Clear();
                break;
        }
        if (damage != "missing")
            File.WriteAllBytes(installed, damage switch { "cut" => bytes[..(bytes.Length / 2)], "empty index" => BitConverter.GetBytes(0), _ => bytes });

        var (exit, output, errors) = Run(program);

        string line = $"The installed file '{file}' is {(damage == "missing" ? "missing" : "damaged")}. Please install Vexmoor again.";
        Assert.Equal(DamagedInstallationExit, exit);
        Assert.Equal([line], errors);
        Assert.DoesNotContain(output, text => text.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.Contains(line, File.ReadAllText(Path.Combine(m_Folder.FullName, "data", "Vexmoor", "Vexmoor.log")));
    }

    [SkippableTheory]
    [InlineData("tables.pack", null, "")]
    [InlineData("tables.pack", "GameData/vexmoor_tbfishconfig", ": it lacks the table 'vexmoor_tbfishconfig'")]
    [InlineData("files.pack", "Assets/GameMain/Configs/SaveKey.txt", ": it lacks the save key")]
    [InlineData("datatables.pack", "Assets/GameMain/DataTables/Scene.bytes", ": it lacks 'Scene.bytes'")]
    [InlineData("fonts.pack", "Assets/GameMain/Fonts/main.ttf", ": it lacks 'main.ttf'")]
    public void APackThatCantBeReadOrLacksAnAssetIsNamedInAMessageWindowAndTheProgramExitsAsDamaged(string file, string? missing, string lack)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb"), "This test runs the program on a virtual X display.");
        string line = $"The installed file '{file}' is damaged{lack}. Please install Vexmoor again.";
        string program = Install();
        string pack = Path.Combine(program, "Resources", file);
        byte[] bytes = File.ReadAllBytes(pack);
        File.Delete(pack);
        if (missing == null)
        {
            // The index at the start stays whole, so that the damage lies where only a reader of the assets would come.
            bytes.AsSpan(bytes.Length / 2 - 2048, 4096).Fill(0xFF);
            File.WriteAllBytes(pack, bytes);
        }
        else
        {
            // A whole pack, as the build would write it, but for the one asset.
            var step = ContentSteps.All(new SourceTree(Repository())).Single(step => step.Name + PackFile.Extension == file);
            var assets = step.Build().ToList();
            Assert.Equal(1, assets.RemoveAll(asset => asset.Path == missing));
            using var lacking = File.Create(pack);
            PackFile.Write(lacking, assets);
        }

        using var display = new VirtualDisplay();
        var start = display.Command("dotnet", Path.Combine(program, "Vexmoor.dll"));
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["XDG_DATA_HOME"] = Path.Combine(m_Folder.FullName, "data");
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();

        // The message window waits for its button, as a player would press it.
        for (var waited = Stopwatch.StartNew(); !process.HasExited && waited.Elapsed < s_ExitDeadline;)
        {
            Thread.Sleep(250);
            using var search = Process.Start(display.Command("xdotool", "search", "--onlyvisible", "--class", ".*", "key", "--window", "%@", "Return"))!;
            search.WaitForExit();
        }
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program didn't end.");
        }

        Assert.Equal(DamagedInstallationExit, process.ExitCode);
        Assert.Contains(line, errors.Result.Split('\n'));
        Assert.Contains(line, File.ReadAllText(Path.Combine(m_Folder.FullName, "data", "Vexmoor", "Vexmoor.log")));
    }

    static string Repository()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, ".ci", "run")))
            root = root.Parent!;
        return root.FullName;
    }

    // The program's own files are copied, its native libraries and packs only linked, so that damage stays in the copy.
    string Install()
    {
        string program = m_Folder.CreateSubdirectory("program").FullName;
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(program, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        string resources = Directory.CreateDirectory(Path.Combine(program, "Resources")).FullName;
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Resources")))
            File.CreateSymbolicLink(Path.Combine(resources, Path.GetFileName(file)), file);
        return program;
    }

    // Without a display there is no message window to wait for, so the program has to end by itself.
    (int Exit, List<string> Output, List<string> Errors) Run(string program)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(program, "Vexmoor.dll")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_DATA_HOME"] = Path.Combine(m_Folder.FullName, "data") },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program didn't end.");
        }
        return (process.ExitCode, Lines(output.Result), Lines(errors.Result));

        static List<string> Lines(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
