/*
 * Exercises the version control tools against real processes inside a temporary folder that each
 * test gets for itself. The long test creates a repository with two checkouts, lets the game's
 * editor work in one and a plain SvnClient in the other, and carries a level back and forth until
 * both sides conflict. The remaining tests point the clients at a missing program and at a
 * recording script. Tests that need svnadmin or sh are skipped where those can't run.
 */
using System.Runtime.Versioning;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Tools.VersionControl;

namespace Vexmoor.Tests.Tools;

public sealed class VersionControlTests : IDisposable
{
    const string Password = "s3cret pass";

    readonly string m_Root = Directory.CreateTempSubdirectory("vexmoor-svn-").FullName;

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [SkippableFact]
    public void LevelsTravelThroughARepositoryWhateverIsTyped()
    {
        // Begins like an option and holds a semicolon, a space and quotes, so it comes back whole
        // as the last author only if it travels as one argument.
        const string User = "--help; \"mira\"";
        Skip.If(CommandExecuter.Run("svnadmin", ["create", Path.Combine(m_Root, "repo")]).Outcome == CommandOutcome.NotStarted,
            "Subversion is not installed.");
        string mine = CheckOut("-r my $(levels) @2"), theirs = CheckOut("theirs");
        var colleague = new SvnClient("otto", "other");
        using var game = ClassicEditing.Start();
        File.Copy(Path.Combine(ClassicEditing.Editor.Folder, "Level3.json"), Path.Combine(mine, "Level3.json"));
        game.Press("TabFolder");
        game.Type("InputFolder", mine + "/");
        game.Type("InputUsername", User);
        game.Type("InputPassword", Password);

        Assert.Equal("提交成功！", Run("ButtonCommitAll"));
        Assert.Equal("", colleague.Update(theirs));
        Assert.Equal(User, Svn("info", "--show-item=last-changed-author", Path.Combine(theirs, "Level3.json")).Trim());

        game.LoadIntoEditor(3);
        game.Press("TabSettings");
        game.Type("InputMoves", "77");
        Assert.Equal("提交成功！", Run("ButtonCommit"));
        Assert.Equal("", colleague.Update(theirs));
        string theirFile = Path.Combine(theirs, "Level3.json");
        Assert.Contains("0/77", File.ReadAllText(theirFile));

        // The colleague commits 88 while the editor's copy still builds on 77. The editor's 99 is
        // therefore out of date: its commit returns an svn error, and updating reports a conflict.
        File.WriteAllText(theirFile, File.ReadAllText(theirFile).Replace("0/77", "0/88"));
        Assert.Equal("", colleague.Commit(theirFile, [theirFile], "More moves"));
        game.Type("InputMoves", "99");
        Assert.Contains("svn: E", Run("ButtonCommit"));
        game.Press("TabFolder");
        Assert.StartsWith("更新有冲突", Run("ButtonUpdateAll"));

        game.WaitForTheDisk();
        string settings = File.ReadAllText(Path.Combine(game.DataFolder, SettingComponent.FileName));
        // The folder was typed with a slash at its end but is stored without it.
        Assert.Equal(mine, GameEntry.Setting.GetString("level_config_file_path"));
        Assert.DoesNotContain(Password, string.Join('\n', [settings, .. game.LogLines, .. game.Labels.Select(label => label.Text)]));

        // The real program needs real time, which the game's frames don't take.
        string Run(string button)
        {
            game.Press(button);
            // At most 3000 waits of 20 ms give the program about a minute before the alerts are
            // read.
            for (int waits = 0; waits < 3000 && ClassicEditing.Editor.IsSvnRunning; waits++)
            {
                Thread.Sleep(20);
                game.Step();
            }

            // Buttons other than ButtonCommit raise a save message first, which has to be
            // confirmed before the result shows.
            if (button != "ButtonCommit")
                Assert.Equal("保存成功！", game.ConfirmAlert());
            return game.ConfirmAlert();
        }
    }

    [Fact]
    public void AMissingToolIsSaid()
    {
        string missing = Path.Combine(m_Root, "missing");
        Assert.StartsWith("未找到svn", new SvnClient("mira", Password, missing).Update(m_Root));
        Assert.False(new SecretService(missing).Store("key", Password));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void ThePasswordGoesThroughTheInputAndNeverTheArguments()
    {
        Skip.If(OperatingSystem.IsWindows(), "This test runs sh.");
        string spy = Path.Combine(m_Root, "spy");
        // Appends its arguments and its standard input to two files named after itself, so both
        // calls below add to the same pair.
        File.WriteAllText(spy, "#!/bin/sh\necho \"$@\" >> \"$0.arguments\"\ncat >> \"$0.input\"\n");
        File.SetUnixFileMode(spy, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.Equal("", new SvnClient("mira", Password, spy).Update(m_Root));
        Assert.True(new SecretService(spy).Store("svn_password", Password));

        // Two calls leave the password twice, with one line feed between them and none at the end.
        Assert.Equal($"{Password}\n{Password}", File.ReadAllText(spy + ".input"));
        Assert.DoesNotContain(Password, File.ReadAllText(spy + ".arguments"));
    }

    static string Svn(params string[] arguments) => CommandExecuter.Run("svn", arguments).Output;

    string CheckOut(string name)
    {
        string folder = Path.Combine(m_Root, name), plain = Path.Combine(m_Root, "checkout");
        Svn("checkout", new Uri(Path.Combine(m_Root, "repo")).AbsoluteUri, plain);
        Directory.Move(plain, folder);
        return folder;
    }
}
