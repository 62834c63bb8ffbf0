/*
 * Boots a game from nothing and photographs what a new player meets, in order: splash, consent
 * form, loading and the choice of modes. Over that choice it shows a dialog and two toasts, then
 * presses a mode button to catch the screen switch. A second game is booted with a table missing,
 * to show the failure screen.
 */
using Vexmoor.Core.StartUp;

namespace Vexmoor.Playtesting;

/// <summary>From the splash to the choice of modes, the dialog, the toasts, the mask and what a failed start shows.</summary>
public sealed class StartUpTour : IShotTour
{
    public void Take(Album album)
    {
        using (var game = Playtest.Boot())
        {
            game.Run(2.8f);
            album.Add(game, "Splash");
            game.WaitFor<Form_001_accept>();
            game.Run(1);
            album.Add(game, "Form_001_accept");
            game.Press("ButtonPrivacy");
            game.Run(0.6f);
            album.Add(game, "Form_001_accept-no-browser");
            game.Run(1);
            game.Press("ButtonAccept");
            game.Run(0.7f);
            album.Add(game, "Form_002_loading");
            game.Run(1.5f);
            album.Add(game, "Form_002_loading-modes");

            var texts = GameEntry.Localization;
            GameEntry.UI.OpenDialog(new DialogParams
            {
                Mode = 3,
                Title = texts.GetString("ForceUpdate.Title"),
                Message = texts.GetString("ForceUpdate.Message"),
            });
            game.Run(1);
            album.Add(game, "DialogForm");
            game.Press("ButtonCancel");
            GameEntry.UI.ShowTips("tips.LevelUnavailable");
            game.Run(0.6f);
            album.Add(game, "Form_028_tips");
            // Gives the first toast time to leave, so that the second is photographed alone.
            game.Run(1.5f);
            GameEntry.UI.ShowTips("tips.CantSave");
            game.Run(0.6f);
            album.Add(game, "Form_028_tips-saving");
            game.Press("btnVornet");
            game.Run(1.1f);
            album.Add(game, "ScreenSwitchMask");
        }

        // Replacing the UIForm table with null makes the preload fail on purpose. The error it
        // causes has to be allowed before Run gets to it.
        using var broken = Playtest.Boot(new PlaytestOptions().WithAsset(AssetUtility.GetDataTableAsset("UIForm", fromBytes: true), null));
        broken.AllowError("Can not preload");
        broken.Run(5);
        album.Add(broken, "PreloadFailure");
    }
}
