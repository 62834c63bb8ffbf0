namespace Vexmoor.Core.Forms;

/// <summary>One dialog. A button without a text gets the usual one; each action receives <see cref="UserData"/>.</summary>
public sealed class DialogParams
{
    /// <summary>The number of buttons: confirm, then cancel, then the other.</summary>
    public int Mode { get; set; }

    public string Title { get; set; } = "";

    public string Message { get; set; } = "";

    public bool PauseGame { get; set; }

    public string ConfirmText { get; set; } = "";

    public Action<object?>? OnClickConfirm { get; set; }

    public string CancelText { get; set; } = "";

    public Action<object?>? OnClickCancel { get; set; }

    public string OtherText { get; set; } = "";

    public Action<object?>? OnClickOther { get; set; }

    public string? UserData { get; set; }
}
