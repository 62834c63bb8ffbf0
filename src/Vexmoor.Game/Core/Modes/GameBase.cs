using Vexmoor.Framework.Entities;

namespace Vexmoor.Core.Modes;

/// <summary>Frames one game mode, from the opening of its form to the command to return to the menu. It is used again and again.</summary>
public abstract class GameBase(UIFormId formId)
{
    readonly Subscriptions m_Subscriptions = new();

    public abstract GameMode GameMode { get; }

    public bool GameOver { get; protected set; }

    protected OwnedForm Form { get; } = new(formId);

    public virtual void Initialize()
    {
        GameOver = false;
        GameEntry.Level.IsEditMode = GameMode == GameMode.LevelEditor;
        m_Subscriptions.Add<ShowEntitySuccessEventArgs>(OnShowEntitySuccess);
        m_Subscriptions.Add<ShowEntityFailureEventArgs>(OnShowEntityFailure);
        m_Subscriptions.Add<EnterMainMenuCommandArgs>(_ => OnCommandEnterMainMenu());
    }

    public virtual void Shutdown()
    {
        m_Subscriptions.Clear();
        Form.Close();
        GameEntry.MJLevel.HideBattleScence();
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    protected virtual void OnShowEntitySuccess(ShowEntitySuccessEventArgs e) { }

    protected virtual void OnShowEntityFailure(ShowEntityFailureEventArgs e) { }

    protected virtual void OnCommandEnterMainMenu() => GameOver = true;
}
