/*
 * Builds the win and loss dialogs that CoFinishLevel and CoGameFailed show in a test play instead
 * of the result forms. The caller passes in what each button does, so nothing here touches the
 * level.
 */
namespace Vexmoor.UI.Level.Shared;

/// <summary>The dialogs that end a trial from an editor.</summary>
static class TestPlayDialogs
{
    public static void ShowWin(Action leave) => GameEntry.UI.OpenDialog(new DialogParams
    {
        Mode = 1,
        Title = Text("testplay.title"),
        Message = Text("testplay.win"),
        ConfirmText = Text("testplay.ok"),
        OnClickConfirm = _ => leave(),
    });

    /// <summary>
    /// Confirming leaves and cancelling revives, so the cancel button takes the player back into
    /// the lost attempt.
    /// </summary>
    public static void ShowLoss(Action leave, Action revive) => GameEntry.UI.OpenDialog(new DialogParams
    {
        Mode = 2,
        Title = Text("testplay.title"),
        Message = Text("testplay.lose"),
        ConfirmText = Text("testplay.exit"),
        OnClickConfirm = _ => leave(),
        CancelText = Text("testplay.revive"),
        OnClickCancel = _ => revive(),
    });

    static string Text(string key) => GameEntry.Language.GetString(key);
}
