using Vexmoor.Core.Procedures;

namespace Vexmoor.Tools.Shared;

/// <summary>Keeps the stage empty while a tool is shown, so that the levels it plays have the field to themselves.</summary>
public sealed class ProcedureToolStage : GameProcedureBase
{
    bool m_CameFromLoading;
    Node? m_Tool;

    public override bool UseNativeDialog => false;

    /// <summary>Whether the start-up has come far enough.</summary>
    public static bool CanEnter =>
        GameEntry.Procedure.CurrentProcedure is ProcedureLoading or ProcedureMenu or ProcedureMain or ProcedureToolStage;

    /// <summary>Gives the stage to the tool for as long as it is active. Another tool is hidden.</summary>
    public static void Enter(Node tool)
    {
        if (!CanEnter)
            return;
        var machine = GameEntry.Procedure.Machine!;
        var stage = machine.Get<ProcedureToolStage>();
        if (stage.m_Tool == tool)
            return;
        if (machine.Current != stage)
            stage.m_CameFromLoading = machine.Current is ProcedureLoading;
        Vacate();
        stage.m_Tool = tool;
    }

    /// <summary>Leaves the current screen or tool, and a running level as its home button would.</summary>
    public static void Vacate()
    {
        var machine = GameEntry.Procedure.Machine!;
        if (machine.Current is ProcedureMain)
            GameEntry.Event.FireNow(machine, new EnterMainMenuCommandArgs());
        machine.ChangeState<ProcedureToolStage>();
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
        if (m_Tool is { Active: true })
            return;
        if (m_CameFromLoading)
            ChangeState<ProcedureLoading>();
        else
            ChangeState<ProcedureMenu>();
    }

    protected override void OnLeave(bool isShutdown)
    {
        if (isShutdown)
            return;
        m_Tool?.Active = false;
        m_Tool = null;
        GameEntry.Theme.ShowOrHideGameBg(false);
    }
}
