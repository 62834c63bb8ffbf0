/*
 * Keeps the loading form open while this procedure is active and polls a flag that EnterMenu sets.
 * The change to ProcedureMenu therefore happens in the next update, not inside the caller, and
 * OnLeave closes the form.
 */
namespace Vexmoor.Core.Procedures;

/// <summary>Shows the loading screen with the choice of modes until one is chosen.</summary>
public sealed class ProcedureLoading : GameProcedureBase
{
    readonly OwnedForm m_LoadingForm = new(UIFormId.Form_002_loading);
    bool m_EnterMenu;

    public override bool UseNativeDialog => false;

    public void EnterMenu() => m_EnterMenu = true;

    protected override void OnEnter()
    {
        // The procedure can be entered again, and a flag left set would skip the choice.
        m_EnterMenu = false;
        m_LoadingForm.Open(this);
        GameEntry.Theme.ShowOrHideMenuBg(false);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!m_EnterMenu)
            return;
        SetNextScene(MenuScene);
        ChangeState<ProcedureMenu>();
    }

    protected override void OnLeave(bool isShutdown) => m_LoadingForm.Close();
}
