using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;

namespace Vexmoor.Core.Updates;

/// <summary>One step on the road of updatable resources. Its work ends in a callback, and the change follows in the next update.</summary>
public abstract class UpdateProcedureBase : GameProcedureBase
{
    protected const string VersionListLength = "VersionListLength", VersionListHashCode = "VersionListHashCode";
    protected const string VersionListCompressedLength = "VersionListCompressedLength";
    protected const string VersionListCompressedHashCode = "VersionListCompressedHashCode";
    protected const string UpdateResourceCount = "UpdateResourceCount";
    protected const string UpdateResourceTotalCompressedLength = "UpdateResourceTotalCompressedLength";

    Action? m_Change;

    public override bool UseNativeDialog => true;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var change = m_Change;
        m_Change = null;
        change?.Invoke();
    }

    protected void GoOnTo<T>() where T : ProcedureBase => m_Change = ChangeState<T>;

    /// <summary>Tells the player, who can quit or begin the road again.</summary>
    protected void Fail(string reason)
    {
        Log.Warning($"The update failed: {Log.Escape(reason)}");
        StartUpFailure.Show("PreloadFailed.Title", "UpdateFailed.Message", [], retry: GoOnTo<ProcedureCheckVersion>);
    }

    /// <summary>Handles what came from outside; whatever goes wrong in it ends in the failure message, never in a stalled start.</summary>
    protected void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Fail($"{exception.GetType().Name}: {exception.Message}");
        }
    }

    protected T TakeData<T>(string name)
    {
        var value = Owner.GetData<T>(name);
        Owner.RemoveData(name);
        return value;
    }

    /// <summary>Asks with the dictionary's texts of that name; declining quits.</summary>
    protected static void Ask(string texts, Action confirm) => GameEntry.UI.OpenDialog(new DialogParams
    {
        Mode = 2,
        Title = GameEntry.Localization.GetString($"{texts}.Title"),
        Message = GameEntry.Localization.GetString($"{texts}.Message"),
        ConfirmText = GameEntry.Localization.GetString($"{texts}.UpdateButton"),
        CancelText = GameEntry.Localization.GetString($"{texts}.QuitButton"),
        OnClickConfirm = _ => confirm(),
        OnClickCancel = _ => GameEntry.Base.Quit(),
    });
}
