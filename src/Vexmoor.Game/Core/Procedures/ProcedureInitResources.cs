/*
 * Starts the resource set-up on entry and moves on to ProcedurePreload in the first update after
 * its callback.
 */
namespace Vexmoor.Core.Procedures;

/// <summary>Waits until the packaged resources are ready.</summary>
public sealed class ProcedureInitResources : GameProcedureBase
{
    bool m_InitResourcesComplete;

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        // Cleared before the call, because clearing it afterwards would erase a callback that had
        // already run.
        m_InitResourcesComplete = false;
        GameEntry.Resource.InitResources(() => m_InitResourcesComplete = true);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_InitResourcesComplete)
            ChangeState<ProcedurePreload>();
    }
}
