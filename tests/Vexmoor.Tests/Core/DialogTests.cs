/*
 * Plays a dialog and a toast in a headless game and checks how they treat input, pausing and each
 * other. Time moves when a test steps or runs the game, so the order of opening, running and
 * pressing decides what is seen.
 */
namespace Vexmoor.Tests.Core;

public class DialogTests
{
    [Fact]
    public void A_dialog_confirms_itself_during_start_up_and_asks_afterwards()
    {
        List<string> answers = [];
        // Both callbacks write to one list, so a single comparison checks order and count. The
        // cancel callback asks for the form while it runs; the False expected below means that the
        // dialog is gone before its callback is called.
        var dialog = new DialogParams
        {
            Mode = 2,
            PauseGame = true,
            UserData = "data",
            OnClickConfirm = data => answers.Add($"yes {data}"),
            OnClickCancel = data => answers.Add($"no {data}, open {GameEntry.UI.HasUIForm(UIFormId.DialogForm)}"),
        };
        using var game = Playtest.Boot();
        game.Step();
        GameEntry.UI.OpenDialog(dialog);
        game.ReachModeChoice();
        GameEntry.UI.OpenDialog(dialog);
        game.Run(1);
        Assert.True(GameEntry.Base.IsGamePaused);
        Assert.Equal("Cancel", game.TextOf("ButtonCancel"));
        Assert.False(game.CanPress("ButtonOther") || game.CanPress("btnVornet"));
        game.Press("ButtonCancel");
        Assert.Equal(["yes data", "no data, open False"], answers);
        Assert.False(GameEntry.Base.IsGamePaused);
    }

    [Fact]
    public void A_toast_lets_the_pointer_through_stays_in_front_and_fades_after_its_time()
    {
        using var game = Playtest.SkipStartUp();
        Form_028_tips.ShowRawString("Hello");
        game.Run(1);
        // Null at the toast's own position shows that it takes no pointer input.
        Assert.Null(Control.At(Stage.Find("Toast")!.Position));

        GameEntry.UI.OpenDialog(new DialogParams { Mode = 1, Message = "Later" });
        game.Run(1.2f);
        Assert.True(game.Shows("Hello"));
        // The dialog was opened later, so the order of opening alone would put it in front.
        Assert.True(GameEntry.UI.GetUIForm(UIFormId.Form_028_tips)!.Depth > GameEntry.UI.GetUIForm(UIFormId.DialogForm)!.Depth);
        // The toast still shows after 2.2 seconds and has to be closed by 2.45.
        game.WaitUntilClosed<Form_028_tips>(limitSeconds: 0.25f);
    }
}
