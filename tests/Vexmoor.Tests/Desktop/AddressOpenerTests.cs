/*
 * Runs the opener against a small shell script in a temporary folder, whose exit code decides
 * whether the page counts as shown. The script writes its arguments to a file beside itself, which
 * the test reads after the opener has ended.
 */
using Vexmoor.Desktop;

namespace Vexmoor.Tests.Desktop;

public sealed class AddressOpenerTests : IDisposable
{
    readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("vexmoor-opener-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    /// <summary>A stand-in for the desktop's opener, which notes its arguments and ends as it is told.</summary>
    public static string FakeOpener(string folder, int exitCode)
    {
        string program = Path.Combine(folder, "xdg-open");
        // Writes the number of arguments, then each on its own line.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > \"$0.args\"\nexit {exitCode}\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return program;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public async Task The_page_counts_as_shown_only_when_the_opener_ends_well(int exitCode, bool isShown)
    {
        // The space, semicolon, ampersand and $(...) would split or run in a shell, so the noted
        // count of 1 and the unchanged address show that none came between.
        const string address = "file:///tmp/a page;$(touch x)&b=1.html";
        string program = FakeOpener(m_Folder.FullName, exitCode);

        Assert.Equal(isShown, await new AddressOpener(program).Open(address));
        Assert.Equal(["1", address], File.ReadAllLines(program + ".args"));
    }

    [Fact]
    public async Task A_desktop_without_an_opener_shows_nothing()
    {
        using var game = Playtest.EmptyScene();
        game.AllowError("can't be opened");
        // Nothing was written at this path, so the start of the program fails.
        Assert.False(await new AddressOpener(Path.Combine(m_Folder.FullName, "xdg-open")).Open("https://example.org/"));
    }
}
