/*
 * Handles the editor's traffic with the disk: saving, reopening, importing and moving to another
 * level. Steps that leave the level go through Leave, which asks about unsaved changes and runs
 * its action after a successful save or a discard. Save does the writing inside TryWrite, which
 * turns disk errors into a tip and a log entry. m_FileFault ties loading to saving: ReadFileFault
 * sets it when a level is opened, a successful save clears it, and while it is set the save
 * dialogs warn that the unread file will be replaced.
 */
using System.Text;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.UI.Menu.LevelSelect;

namespace Vexmoor.Tools.SpinEditor;

public sealed partial class LevelEditorForm
{
    /// <summary>Where a development build looks for a level before it asks the shipped packs.</summary>
    public static string FileOf(int levelId) =>
        Path.Combine(Runtime.Platform.WorkingFolder, "Assets", "Resources", $"{SpinLevelFile.AssetPath(levelId)}.txt");

    /// <summary>
    /// Asks whether to save in spite of an error, the error being an odd number of tiles.
    /// </summary>
    const string OddQuestion = "存在错误，仍然要保存吗？";

    /// <summary>Why the file that the level came from can't be read; a save over it asks first.</summary>
    string? m_FileFault;

    string Overwrites => $"The file of level {Levels.CurrentLevelId} could not be read; saving will replace it.";

    void BindFileButtons()
    {
        OnClick("ButtonSave", OnSaveClicked);
        OnClick("ButtonExit", () => Leave(() => GameEntry.Event.Fire(this, new EnterMainMenuCommandArgs())));
        OnClick("ButtonSelectLevel", () => Leave(() =>
            GameEntry.UI.OpenUIForm(UIFormId.Form_022_level, new Form_022_level.OpenParam(IsLevelEditor: true, Levels.CurrentLevelId))));
        OnClick("ButtonPrevLevel", () => TryGotoLevel(Levels.CurrentLevelId - 1));
        OnClick("ButtonNextLevel", () => TryGotoLevel(Levels.CurrentLevelId + 1));
        OnClick("ButtonImport", () => Import("map_mstr", Levels.ImportMapA));
        OnClick("ButtonImportB", () => Import("map_tilematch", Levels.ImportMapB));
        // The map is the level's file that play reads, so it is judged as the level is.
        OnClick("BtnSaveMap", OnSaveClicked);
        OnClick("BtnOpen", () =>
        {
            // Load comes first, because SetDirty counts the tiles of the map that is on the board
            // by then.
            m_GameBoard.Load();
            SetDirty(false);
            ReadFileFault();
        });
    }

    /// <summary>Says so when the level's file can't be read, since the editor then shows an empty map in its place.</summary>
    void ReadFileFault()
    {
        // The assignment also clears the field when the new level has no fault, so a fault of the
        // level before can't linger.
        if ((m_FileFault = Levels.FaultOfFile(Levels.CurrentLevelId)) is not { } fault)
            return;
        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = 1,
            Title = "Unreadable level",
            Message = $"The file of level {Levels.CurrentLevelId} can't be read, so the map is empty.\n{fault}",
            ConfirmText = "OK",
        });
    }

    void OnSaveClicked()
    {
        // An even map whose file was readable is saved without a question. Otherwise the dialog
        // names what applies: the odd count, the file about to be replaced, or both.
        if (!IsTotalOdd && m_FileFault == null)
        {
            Save();
            return;
        }

        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = 2,
            Title = "Save",
            Message = m_FileFault == null ? OddQuestion : $"{Overwrites}\n{(IsTotalOdd ? OddQuestion : "Save anyway?")}",
            ConfirmText = "OK",
            OnClickConfirm = _ => Save(),
            CancelText = "Cancel",
        });
    }

    /// <summary>
    /// The board holds the newest balls, so they are copied into the level data before it is turned
    /// into text. IsValid is worked out afresh: a map without balls is saved as not valid. The
    /// result tells Leave whether it may go on.
    /// </summary>
    bool Save() => TryWrite(() =>
    {
        m_LevelData.ballList = m_GameBoard.GetBallConfigData();
        m_LevelData.IsValid = m_LevelData.ballList.Count > 0;
        string text = Levels.SaveLevelFileToJson(Levels.CurrentLevelId, m_LevelData);
        // What stands in the way in the designer's own folder is theirs to see to, so the save fails and says so.
        Runtime.Files.WriteAtomically(FileOf(Levels.CurrentLevelId), Encoding.UTF8.GetBytes(text), makeWay: false);
        // Reached only when the write went through, so a failed save keeps the warning for the
        // next try.
        m_FileFault = null;
        GameEntry.UI.ShowTips("Saved");
    });

    /// <summary>
    /// The dirty mark is cleared only after the write has returned. Disk and access errors give
    /// false; other exceptions pass on to the caller.
    /// </summary>
    bool TryWrite(Action write)
    {
        try
        {
            write();
            SetDirty(false);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameEntry.UI.ShowTips("SaveFailed");
            Log.Error(error.ToString());
            return false;
        }
    }

    void TryGotoLevel(int levelId)
    {
        // Levels count from 1, so the previous button does nothing on level 1. There is no upper
        // limit here: a level without data gets an empty map from ReloadLevel.
        if (levelId >= 1)
            Leave(GoToLevel, "Current level changed", "Save current level before exit?");

        void GoToLevel()
        {
            // Only this step is given the new id, so it must come before ReloadLevel, which shows
            // whatever level is current.
            Levels.PrepareEditLevel(levelId);
            ReloadLevel();
            ReadFileFault();
        }
    }

    /// <summary>Asks about unsaved changes first. A save that fails keeps the level open.</summary>
    void Leave(Action go, string title = "Confirm Exit", string message = "Save before exit?")
    {
        if (!m_Dirty)
        {
            go();
            return;
        }

        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = 3,
            Title = title,
            Message = m_FileFault == null ? message : $"{message}\n{Overwrites}",
            ConfirmText = "Save",
            OnClickConfirm = _ =>
            {
                if (Save())
                    go();
            },
            OtherText = "Discard",
            OnClickOther = _ => go(),
            CancelText = "Cancel",
            OnClickCancel = _ => Log.Info("cancel"),
        });
    }

    void Import(string folder, Func<string, LevelFileData?> importer)
    {
        string file = Path.Combine(Runtime.Platform.WorkingFolder, folder, $"{Levels.CurrentLevelId}.json");
        // Level 1 takes no import, and a level without a file of its own number is passed over
        // silently. On level 12 the first import button reads map_mstr/12.json.
        if (Levels.CurrentLevelId == 1 || !File.Exists(file))
            return;

        LevelFileData? level;
        try
        {
            level = importer(File.ReadAllText(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error(error.ToString());
            return;
        }

        // A null level means that the importer refused the content. As with a read error, the
        // level being edited stays as it was.
        if (level == null)
        {
            GameEntry.UI.OpenDialog(new DialogParams { Mode = 1, Title = "Import failed", Message = "Failed to import level data", ConfirmText = "ok" });
            return;
        }

        // The order matters: ReloadLevel reads CurrentLevelData, so that is set first. ReloadLevel
        // also marks the level as clean, so the dirty mark comes last, since the import is not on
        // disk until it is saved.
        Levels.CurrentLevelData = level;
        ReloadLevel();
        SetDirty(true);
    }
}
