using Vexmoor.Core.StartUp;
using Vexmoor.Core.Updates;

namespace Vexmoor.Core.Procedures;

/// <summary>Waits for the splash to fade, then takes the road that suits the way resources are kept.</summary>
public sealed class ProcedureSplash : GameProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (ComponentRegistry.Find<Splash>() is not { IsFinished: true })
            return;
        if (GameEntry.Base.EditorResourceMode)
            ChangeState<ProcedurePreload>();
        else if (GameEntry.Resource.ResourceMode == ResourceMode.Package)
            ChangeState<ProcedureInitResources>();
        else
            ChangeState<ProcedureCheckVersion>();
    }
}
