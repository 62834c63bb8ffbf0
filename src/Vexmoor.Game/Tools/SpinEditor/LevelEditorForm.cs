/*
 * Runs the editing of one spin level, from opening it to trying it out. ReloadLevel fills the
 * controls and the board from the current level. From then on the board holds the newest balls and
 * m_LevelData the settings; the balls go back into m_LevelData for a save or a test play. Edits
 * end in SetDirty, which also refreshes the tile count, and Leave reads the mark it sets. Test
 * play hides the editor, opens the game's level form and hands back when that form reports that it
 * has closed.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Tools.SpinEditor;

/// <summary>The editor of spin levels: it paints the current level's ball map, edits its settings and tries it out.</summary>
public sealed partial class LevelEditorForm : GameForm
{
    const int NewLevelSize = 9, MostRandomTypes = 20, DefaultThemeId = 1;

    static readonly Color s_Red = new(1, 0, 0), s_Green = new(0, 1, 0);

    LevelEditorForm_GameBoard m_GameBoard = null!;
    LevelFileData m_LevelData = null!;
    /// <summary>
    /// Counts from 0, while the label on screen counts from 1.
    /// </summary>
    int m_CurrentLayerIndex;
    /// <summary>
    /// The serial number of the level form opened for a test, or null while no test runs.
    /// </summary>
    int? m_TestPlayId;
    bool m_Dirty;

    static LevelComponent Levels => GameEntry.Level;

    static IReadOnlyList<cfg.ThemeConfig> ThemeRows => GameEntry.GameData.Tables.TbThemeConfig.DataList;

    /// <summary>
    /// Zero as long as the board has no map, which counts as even.
    /// </summary>
    int TotalTiles => m_GameBoard.Map?.GetBallCount() ?? 0;

    bool IsTotalOdd => TotalTiles % 2 != 0;

    public void SetCurrentLayerIndex(int layer)
    {
        // Clamping makes the arrows stop at the ends: from layer 0 the previous button asks for -1
        // and gets 0, shown as 1.
        m_CurrentLayerIndex = Math.Clamp(layer, 0, LevelEditorForm_GameBoard.LayerCount - 1);
        m_GameBoard.ShowLayer(m_CurrentLayerIndex);
        SetText("TextCurrentLayer", $"当前层: {m_CurrentLayerIndex + 1}/{LevelEditorForm_GameBoard.LayerCount}");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_GameBoard = Bind<LevelEditorForm_GameBoard>("GameBoard");
        m_GameBoard.Painted += () => SetDirty(true);
        OnClick("ButtonPlay", BeginTestPlay);
        OnClick("ButtonPrevLayer", () => SetCurrentLayerIndex(m_CurrentLayerIndex - 1));
        OnClick("ButtonNextLayer", () => SetCurrentLayerIndex(m_CurrentLayerIndex + 1));
        foreach (var brush in SpinBrush.All)
            OnClick(BrushName(brush), () => m_GameBoard.Brush = brush);
        BindFileButtons();

        Bind<InputField>("InputFieldRandomTypes").Submitted += OnRandomTypesEdited;
        Bind<InputField>("InputFieldGoodTime").Submitted += OnGoodTimeEdited;
        var themes = Bind<Dropdown>("DropdownThemes");
        themes.Options = [.. ThemeRows.Select(row => row.Name)];
        themes.Changed += OnThemeChosen;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TestPlayId = null;
        Listen<CloseUIFormCompleteEventArgs>(closed =>
        {
            // Other forms close while the editor is open too, so the number is compared. With no
            // test running the field is null and matches none.
            if (closed.SerialId == m_TestPlayId)
                EndTestPlay();
        });
        ShowEditor();
        ReloadLevel();
        ReadFileFault();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown)
        {
            // A test still running is closed together with the editor; the second check covers a
            // form that is already gone.
            if (m_TestPlayId is { } testPlay && GameEntry.UI.GetUIFormBySerialId(testPlay) is { } form)
                GameEntry.UI.CloseUIForm(form);
            m_GameBoard.DestroyMap();
            GameEntry.Theme.ShowOrHideGameBg(false);
        }

        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Copied on every update, so the frame follows a newly chosen brush without a handler of its
    /// own.
    /// </summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
        Bind("SelBrushFrame").Position = Bind(BrushName(m_GameBoard.Brush)).Position;

    void ShowEditor()
    {
        Bind("Editor").Active = Levels.IsEditMode = true;
        GameEntry.MJLevel.HideBattleScence();
        GameEntry.Fish.ShowFishInCurMode(false);
        GameEntry.Theme.ShowOrHideGameBg(true);
    }

    void ReloadLevel()
    {
        // A level without data gets an empty 9 by 9 map, which is stored as the current level as
        // well, so that both names mean the same data.
        m_LevelData = Levels.CurrentLevelData ??= Levels.NewLevelFileData(NewLevelSize, NewLevelSize);
        SetText("TextLevel", Levels.CurrentLevelId);
        Bind<InputField>("InputFieldRandomTypes").Text = $"{m_LevelData.numColors}";
        Bind<InputField>("InputFieldGoodTime").Text = $"{m_LevelData.Time}";
        // The level is first shown in the default theme, not its own; OnThemeChosen is what writes
        // a choice into the level.
        Bind<Dropdown>("DropdownThemes").Index = ThemeRows.ToList().FindIndex(row => row.Id == DefaultThemeId);
        ShowInTheme(DefaultThemeId, m_LevelData.ballList);
        SetCurrentLayerIndex(0);
        // Comes last, because it counts the tiles that ShowInTheme has just put on the board.
        SetDirty(false);
    }

    void ShowInTheme(int themeId, List<BallConfigData> balls)
    {
        // The theme is selected before the brushes are dressed, since their sprites depend on it.
        GameEntry.Theme.SelectTheme(themeId);
        foreach (var brush in SpinBrush.All)
            Bind<LevelEditorTileItem>(BrushName(brush)).SetSprite(brush.Sprite);
        m_GameBoard.Show(m_LevelData.pos, balls);
    }

    void OnRandomTypesEdited(string text)
    {
        if (!int.TryParse(text, out int count))
            return;
        // Out-of-range input is corrected and shown: 50 becomes 20 and 0 becomes 1. Text that is
        // no number changes nothing, and an unchanged count doesn't mark the level dirty.
        count = Math.Clamp(count, 1, MostRandomTypes);
        Bind<InputField>("InputFieldRandomTypes").Text = $"{count}";
        if (count == m_LevelData.numColors)
            return;
        m_LevelData.Types = m_LevelData.numColors = count;
        SetDirty(true);
    }

    void OnGoodTimeEdited(string text)
    {
        if (!int.TryParse(text, out int time) || time == m_LevelData.Time)
            return;
        m_LevelData.Time = time;
        SetDirty(true);
    }

    void OnThemeChosen(int index)
    {
        m_LevelData.Theme = ThemeRows[index].Id;
        // Takes the balls from the board instead of the level data, so unsaved strokes survive the
        // redraw.
        ShowInTheme(m_LevelData.Theme, m_GameBoard.GetBallConfigData());
        SetDirty(true);
    }

    void SetDirty(bool isDirty)
    {
        m_Dirty = isDirty;
        // An odd count wins over the rest: 81 tiles show red even right after a save. With an even
        // count, green means unsaved and grey means saved.
        Tint("TextSave", IsTotalOdd ? s_Red : isDirty ? s_Green : Color.Grey(0.5f));
        Tint("TextTotalTiles", IsTotalOdd ? s_Red : Color.White);
        SetText("TextTotalTiles", IsTotalOdd ? $"总块数: {TotalTiles} !!!" : $"总块数: {TotalTiles}");

        void Tint(string key, Color color) => Bind<Label>(key).Style = TextStyles.Small with { Color = color };
    }

    // The level is tried as it stands, saved or not. Play builds a map of its own from the level data.
    void BeginTestPlay()
    {
        // The balls must be read before the map is destroyed; EndTestPlay rebuilds the board from
        // this list.
        m_LevelData.ballList = m_GameBoard.GetBallConfigData();
        m_GameBoard.DestroyMap();
        Bind("Editor").Active = Levels.IsEditMode = false;
        GameEntry.MJLevel.ShowPopScence(false);
        m_TestPlayId = GameEntry.UI.OpenUIForm(UIFormId.Form_004_main, new LevelForm.OpenParam(IsTestPlay: true));
    }

    void EndTestPlay()
    {
        m_TestPlayId = null;
        // Makes the edited data current again, whatever play has left there. ReloadLevel would not
        // do here, as it would clear the dirty mark and go back to the first layer and the default
        // theme.
        Levels.CurrentLevelData = m_LevelData;
        ShowEditor();
        ShowInTheme(ThemeRows[Bind<Dropdown>("DropdownThemes").Index].Id, m_LevelData.ballList);
    }
}
