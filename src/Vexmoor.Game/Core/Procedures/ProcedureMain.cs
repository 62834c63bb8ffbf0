/*
 * Keeps one game object per mode, and drives the one that the procedure data names through
 * Initialize, Update and Shutdown. Requests to go to the menu or the level editor only set flags,
 * which OnUpdate acts on. The editor starts within this procedure, while the menu is reached by a
 * state change, whose OnLeave shuts the game down.
 */
using Vexmoor.Core.Modes;
using Vexmoor.UI.Menu.Map;

namespace Vexmoor.Core.Procedures;

/// <summary>Runs the object of one game mode until that is over, then returns to the menu.</summary>
public sealed class ProcedureMain : GameProcedureBase
{
    readonly Dictionary<GameMode, GameBase> m_Games = [];
    bool m_GotoMenu;
    bool m_GotoLevelEditor;

    public override bool UseNativeDialog => false;

    public GameBase? CurrentGame { get; private set; }

    public void GotoMenu() => m_GotoMenu = true;

    protected override void OnInit()
    {
        foreach (var game in (GameBase[])[new MainGame(), new MJGame(), new LevelEditor()])
            m_Games.Add(game.GameMode, game);
    }

    protected override void OnDestroy() => m_Games.Clear();

    protected override void OnEnter()
    {
        m_GotoMenu = m_GotoLevelEditor = false;
        // The map's atlas is released during play; OnLeave preloads it again for the menu, except
        // at shutdown.
        Sprite.Release(Runtime.Platform.Assets, LevelMapView.Atlas);
        Begin(Owner.GetData<GameMode>(GameModeData));
        GameEntry.Theme.ShowOrHideMenuBg(false);
        Listen<EditLevelCommandArgs>(OnEditLevel);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Checked first, so a request to edit wins over a finished game or a request for the menu.
        if (m_GotoLevelEditor)
        {
            SwitchToEditor();
        }
        else if (CurrentGame is { GameOver: false } && !m_GotoMenu)
        {
            CurrentGame.Update(elapseSeconds, realElapseSeconds);
        }
        else
        {
            SetNextScene(MenuScene);
            ChangeState<ProcedureMenu>();
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        if (!isShutdown)
            Sprite.Preload(Runtime.Platform.Assets, LevelMapView.Atlas);
        CurrentGame?.Shutdown();
        CurrentGame = null;
    }

    void Begin(GameMode mode)
    {
        // The objects are reused, so Initialize runs again on the same instance at each visit. A
        // mode missing from the table throws.
        CurrentGame = m_Games[mode];
        CurrentGame.Initialize();
    }

    void OnEditLevel(EditLevelCommandArgs e)
    {
        GameEntry.Level.CurrentLevelId = e.LevelId;
        // Deferred to the next update, so that the running game isn't shut down from within the
        // event.
        m_GotoLevelEditor = true;
    }

    void SwitchToEditor()
    {
        // Left set, the flag would restart the editor at each update.
        m_GotoLevelEditor = false;
        GameEntry.Level.PrepareEditLevel(GameEntry.Level.CurrentLevelId);
        CurrentGame?.Shutdown();
        // OnEnter doesn't run again here, so the stored mode is brought into line by hand.
        Owner.SetData(GameModeData, GameMode.LevelEditor);
        Begin(GameMode.LevelEditor);
    }
}
