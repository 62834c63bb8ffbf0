/*
 * Turns requests from the menu form's commands and from the public methods into a change of
 * procedure. The requests only record a level id or a flag, and OnUpdate acts on them at the next
 * tick, so no state change happens inside an event handler. A level to play comes before one to
 * edit, and both before the return to loading.
 */
namespace Vexmoor.Core.Procedures;

/// <summary>The home screen: carries out the commands to play or edit a level, and sends a new player straight into the first.</summary>
public sealed class ProcedureMenu : GameProcedureBase
{
    const float FailureTipSeconds = 3;

    readonly OwnedForm m_MenuForm = new(UIFormId.Form_017_entry);
    int m_LevelIdToPlay;
    int m_LevelIdToEdit;
    bool m_ReturnLoading;

    public override bool UseNativeDialog => false;

    /// <summary>Asks for the highest unlocked level.</summary>
    public void StartGame() => (m_LevelIdToPlay, m_LevelIdToEdit) = (GameEntry.PlayerData.MaxActiveLevelId, 0);

    /// <summary>Asks to go back to the choice of modes.</summary>
    public void EnterLoading() => m_ReturnLoading = true;

    protected override void OnEnter()
    {
        Listen<PlayLevelCommandArgs>(e => (m_LevelIdToPlay, m_LevelIdToEdit) = (e.LevelId, 0));
        Listen<EditLevelCommandArgs>(e => (m_LevelIdToPlay, m_LevelIdToEdit) = (0, e.LevelId));
        (m_LevelIdToPlay, m_LevelIdToEdit, m_ReturnLoading) = (0, 0, false);
        GameEntry.Theme.ShowOrHideMenuBg(true);
        if (GameEntry.PlayerData.MaxActiveLevelId < 2)
            StartGame();
        else
            m_MenuForm.OpenBehindMask(this);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_LevelIdToPlay > 0)
        {
            Play(m_LevelIdToPlay);
        }
        else if (m_LevelIdToEdit > 0)
        {
            GameEntry.Level.CurrentLevelId = m_LevelIdToEdit;
            GameEntry.Level.PrepareEditLevel(m_LevelIdToEdit);
            EnterMain(GameMode.LevelEditor);
        }
        else if (m_ReturnLoading)
        {
            SetNextScene(MainScene);
            ChangeState<ProcedureLoading>();
        }
    }

    protected override void OnLeave(bool isShutdown) => m_MenuForm.Close();

    void Play(int levelId)
    {
        // Forgotten before the attempt, so that a level which can't be prepared isn't tried again
        // on the next frame.
        m_LevelIdToPlay = 0;
        var mode = GameEntry.PlayerData.GameMode;
        if (mode == GameMode.MJGame ? GameEntry.MJLevel.PrepareGameLevel(levelId) : GameEntry.Level.PrepareGameLevel(levelId))
        {
            EnterMain(mode);
            return;
        }
        // A new player arrives here without the menu ever having been opened, so the failure has
        // to open it.
        m_MenuForm.Open(this);
        GameEntry.UI.ShowTips("tips.LevelUnavailable", FailureTipSeconds);
    }

    void EnterMain(GameMode mode)
    {
        // The scene and the mode are handed over before the change of state, so that they are in
        // place when the next procedure starts.
        SetNextScene(MainScene);
        Owner.SetData(GameModeData, mode);
        ChangeState<ProcedureMain>();
    }
}
