/*
 * Keeps the level folder and the SVN account, and updates or commits that folder. Each button
 * first goes through SaveSettings, which checks the input fields and copies them into the
 * properties that Folder and RunSvn read. The slow work runs in a task, and When brings its result
 * back through a coroutine, where the log, the alerts and IsSvnRunning are touched. ReadSettings
 * fills the path field at the start and needs the layout to be built by then.
 */
using System.Text;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tools.VersionControl;

namespace Vexmoor.Tools.ClassicEditor;

public sealed partial class PopLevelEditor
{
    public const string FolderKey = "level_config_file_path", UsernameKey = "svn_username", PasswordKey = "svn_password";
    public const string DefaultFolder = "Assets/Resources/ClassicLevelGen/";

    /// <summary>How many of the game's own levels a new default folder starts with.</summary>
    const int StarterLevels = 30;

    InputField levelConfigFilePathInputField = null!, svnUsernameInputField = null!, svnPasswordInputField = null!;

    public bool IsSvnRunning { get; private set; }

    public string levelConfigFilePath { get; private set; } = "";

    public string svnUsename { get; private set; } = "";

    public string svnPassword { get; private set; } = "";

    /// <summary>The saved level folder as a full path.</summary>
    public string Folder => FullPath(levelConfigFilePath);

    public void OnSaveButtonClicked() => SaveSettings();

    public void OnUpdateAllLevelsButtonClicked()
    {
        // The folder is taken after the save, so it is the path just entered, and the task keeps
        // that path even if the settings change while it runs.
        if (SaveSettings() && Folder is var folder)
            RunSvn(svn => svn.Update(folder), "更新成功！");
    }

    public void OnCommitAllLevelsButtonClicked()
    {
        if (!SaveSettings())
            return;
        string folder = Folder;
        // The files are listed before the task starts, so the commit covers the levels that were
        // in the folder at the click.
        string[] files = [.. LevelInfoMeta.Index(folder).Values];
        RunSvn(svn => svn.Commit(folder, files, "Update the classic levels"), "提交成功！");
    }

    /// <summary>Runs a version-control operation beside the game, one at a time, and tells how it went.</summary>
    public void RunSvn(Func<SvnClient, string> operation, string success)
    {
        if (IsSvnRunning)
        {
            ShowErrorAlert("上一个SVN操作尚未结束");
            return;
        }

        var svn = new SvnClient(svnUsename, svnPassword);
        IsSvnRunning = true;
        Output("正在执行SVN操作…");
        // The operation answers with an error text, and an empty one means success. An exception
        // is told by its innermost message; Exception is looked at first because reading Result of
        // a failed task would throw.
        When(Task.Run(() => operation(svn)), task =>
        {
            IsSvnRunning = false;
            if ((task.Exception?.GetBaseException().Message ?? task.Result) is { Length: > 0 } error)
                ShowErrorAlert(error);
            else
                ShowAlert("", success);
        });
    }

    static string FullPath(string folder) => Path.GetFullPath(folder, Runtime.Platform.WorkingFolder);

    // Hosted on the UI component, so that the answer comes even if the editor has been closed meanwhile.
    static void When<T>(Task<T> task, Action<Task<T>> ended)
    {
        GameEntry.UI.Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Until(() => task.IsCompleted);
            ended(task);
        }
    }

    void ReadSettings()
    {
        levelConfigFilePathInputField.Text = levelConfigFilePath = GameEntry.Setting.GetString(FolderKey, DefaultFolder);
        // A file error here is only logged, so the editor still opens without the default folder.
        try
        {
            if (!Directory.Exists(FullPath(DefaultFolder)))
                CreateDefaultFolder();
        }
        catch (Exception fault) when (fault.IsFileError())
        {
            Output(fault.Message);
        }
    }

    // The editor only changes levels that exist, so an empty folder would be a dead end.
    static void CreateDefaultFolder()
    {
        // An id without level text is skipped, so there may be fewer files than StarterLevels. The
        // text is parsed and encoded again, which gives indented files.
        for (int id = 1; id <= StarterLevels; id++)
        {
            if (GameEntry.MJLevel.LoadLevelFileJson(id) is { } text)
            {
                Runtime.Files.Write(LevelInfoMeta.PathOf(FullPath(DefaultFolder), id),
                    Encoding.UTF8.GetBytes(LevelConfigInfo.Parse(text).EncodeLevelData(indented: true)));
            }
        }
    }

    /// <summary>
    /// Refuse shows its error and answers false, so the chain stops at the first failure and a
    /// press brings up one error at most.
    /// </summary>
    bool InputCheck() =>
        (levelConfigFilePathInputField.Text.Length > 0 || Refuse("关卡文件路径不能为空"))
        && (svnUsernameInputField.Text.Length > 0 || Refuse("SVN用户名不能为空"))
        && (svnPasswordInputField.Text.Length > 0 || Refuse("SVN密码不能为空"))
        && (Directory.Exists(FullPath(levelConfigFilePathInputField.Text)) || Refuse("路径不存在"));

    bool SaveSettings()
    {
        if (!InputCheck())
            return false;
        // One closing slash is cut off: "Levels/" becomes "Levels". The pattern asks for at least
        // two characters, so the root "/" stays whole.
        if (levelConfigFilePathInputField.Text is [_, .., '/'] folder)
            levelConfigFilePathInputField.Text = folder[..^1];
        (levelConfigFilePath, svnUsename) = (levelConfigFilePathInputField.Text, svnUsernameInputField.Text);
        GameEntry.Setting.SetString(FolderKey, levelConfigFilePath);
        GameEntry.Setting.SetString(UsernameKey, svnUsename);
        GameEntry.Setting.Save();
        // The password isn't written with the settings above; it goes to the platform's secret
        // store, and only when it has changed.
        if (svnPasswordInputField.Text != svnPassword)
            KeepPassword(svnPasswordInputField.Text);
        ShowAlert("", "保存成功！");
        return true;
    }

    void KeepPassword(string password)
    {
        // Set before the store is tried, so SVN can use the password at once and for this run even
        // if storing fails. A missing store and a failed task both end in the second message.
        svnPassword = password;
        var store = Runtime.Platform.Secrets;
        When(Task.Run(() => store?.Store(PasswordKey, password) ?? false), task =>
            Output(task is { IsCompletedSuccessfully: true, Result: true } ? "SVN密码已存入系统密钥环" : "没有可用的密钥环，SVN密码仅在本次运行中保留"));
    }
}
