using Vexmoor.Core.Procedures;

namespace Vexmoor.Core.Updates;

/// <summary>Downloads the version list.</summary>
public sealed class ProcedureUpdateVersion : UpdateProcedureBase
{
    protected override void OnEnter() => GameEntry.Resource.UpdateVersionList(
        new VersionListStamp(TakeData<int>(VersionListLength), TakeData<int>(VersionListHashCode),
            TakeData<int>(VersionListCompressedLength), TakeData<int>(VersionListCompressedHashCode)),
        GoOnTo<ProcedureVerifyResources>, Fail);
}

/// <summary>Verifies what was downloaded earlier; what is damaged will be downloaded again.</summary>
public sealed class ProcedureVerifyResources : UpdateProcedureBase
{
    protected override void OnEnter() => GameEntry.Resource.VerifyResources(_ => GoOnTo<ProcedureCheckResources>(), Fail);
}

/// <summary>Finds out whether any resource has to be downloaded.</summary>
public sealed class ProcedureCheckResources : UpdateProcedureBase
{
    protected override void OnEnter() => GameEntry.Resource.CheckResources(check =>
    {
        if (check.UpdateCount == 0)
        {
            GoOnTo<ProcedurePreload>();
            return;
        }

        Owner.SetData(UpdateResourceCount, check.UpdateCount);
        Owner.SetData(UpdateResourceTotalCompressedLength, check.UpdateTotalCompressedLength);
        GoOnTo<ProcedureUpdateResources>();
    }, Fail);
}
