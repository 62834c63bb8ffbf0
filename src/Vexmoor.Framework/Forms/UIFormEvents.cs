namespace Vexmoor.Framework.Forms;

/// <summary>A form has opened. It may have closed again by the time this arrives, so the serial id of that opening comes along.</summary>
public sealed record OpenUIFormSuccessEventArgs(UIFormLogic Form, int SerialId, object? UserData) : GameEventArgs<OpenUIFormSuccessEventArgs>;

public sealed record OpenUIFormFailureEventArgs(int SerialId, string AssetName, string ErrorMessage, object? UserData)
    : GameEventArgs<OpenUIFormFailureEventArgs>;

public sealed record CloseUIFormCompleteEventArgs(int SerialId, string AssetName) : GameEventArgs<CloseUIFormCompleteEventArgs>;
