using Vexmoor.Core.Procedures;

namespace Vexmoor.Tools.ClassicEditor;

/// <summary>Keeps the stage empty while the classic editor is shown, so that its trials have the field to themselves.</summary>
public sealed class ProcedureClassicEditor : GameProcedureBase
{
    bool m_CameFromLoading;

    public override bool UseNativeDialog => false;

    /// <summary>Whether the start-up has come far enough.</summary>
    public static bool CanEnter => GameEntry.Procedure.CurrentProcedure is ProcedureLoading or ProcedureMenu or ProcedureMain;

    /// <summary>Leaves the current screen, and a running level as its home button would.</summary>
    public static void Enter()
    {
        if (!CanEnter)
            return;
        var machine = GameEntry.Procedure.Machine!;
        if (machine.Current is ProcedureMain)
            GameEntry.Event.FireNow(machine, new EnterMainMenuCommandArgs());
        machine.Get<ProcedureClassicEditor>().m_CameFromLoading = machine.Current is ProcedureLoading;
        machine.ChangeState<ProcedureClassicEditor>();
    }

    protected override void OnEnter()
    {
        foreach (var form in GameEntry.UI.OpenForms.Reverse().ToList())
            GameEntry.UI.CloseUIForm(form);
        GameEntry.Sound.StopMusic();
        GameEntry.Theme.ShowOrHideMenuBg(false);
        GameEntry.Theme.ShowOrHideGameBg(true);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GameEntry.MJLevel.mPopLevelEditorObj is { Active: true })
            return;
        GameEntry.Theme.ShowOrHideGameBg(false);
        if (m_CameFromLoading)
            ChangeState<ProcedureLoading>();
        else
            ChangeState<ProcedureMenu>();
    }
}
