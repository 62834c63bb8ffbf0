/*
 * Shows one DialogParams at a time and passes its UserData to the action of the clicked button.
 * OnInit attaches the listeners, OnOpen takes the parameters, fills the layout and pauses the game
 * if asked, and OnClose resumes it. The state between opening and closing is in m_Dialog, which
 * OnClose sets back to a blank one-button dialog.
 */
namespace Vexmoor.Core.Forms;

/// <summary>A question with up to three answers, opened through <see cref="UIExtension.OpenDialog"/>.</summary>
public sealed partial class DialogForm : GameForm
{
    const int MostButtons = 3;

    DialogParams m_Dialog = Blank;

    public int DialogMode => m_Dialog.Mode;

    public bool PauseGame => m_Dialog.PauseGame;

    public object? UserData => m_Dialog.UserData;

    static DialogParams Blank => new() { Mode = 1 };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonConfirm", OnConfirmButtonClick);
        OnClick("ButtonCancel", OnCancelButtonClick);
        OnClick("ButtonOther", OnOtherButtonClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Dialog = (DialogParams?)userData ?? Blank;
        Bind<Label>("TextTitle").Text = m_Dialog.Title;
        Bind("Ribbon").Active = m_Dialog.Title.Length > 0;
        Bind<Label>("TextMessage").Text = m_Dialog.Message;
        ShowButton(1, "Confirm", m_Dialog.ConfirmText);
        ShowButton(2, "Cancel", m_Dialog.CancelText);
        ShowButton(3, "Other", m_Dialog.OtherText);
        Bind("Panel").Scaled(0.7f).ScaleTo(1, 0.3f, Ease.OutBack).InRealTime();
        if (PauseGame)
            GameEntry.Base.PauseGame();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Must come before the reset below: a blank dialog has PauseGame false, so the resume
        // would be skipped.
        if (PauseGame)
            GameEntry.Base.ResumeGame();
        m_Dialog = Blank;
        base.OnClose(isShutdown, userData);
    }

    void ShowButton(int fromMode, string kind, string text)
    {
        var button = Bind($"Button{kind}");
        // Mode 2 shows confirm and cancel; a mode below 1 or above 3 hides all three buttons.
        button.Active = DialogMode >= fromMode && DialogMode <= MostButtons;
        button.Require<Label>().Text = text.Length > 0 ? text : GameEntry.Localization.GetString($"Dialog.{kind}Button");
    }

    void OnConfirmButtonClick() => Answer(m_Dialog.OnClickConfirm);

    void OnCancelButtonClick() => Answer(m_Dialog.OnClickCancel);

    void OnOtherButtonClick() => Answer(m_Dialog.OnClickOther);

    void Answer(Action<object?>? action)
    {
        // Taken before Close, since OnClose replaces m_Dialog and the user data would be lost with
        // it.
        object? userData = UserData;
        Close();
        action?.Invoke(userData);
    }
}
