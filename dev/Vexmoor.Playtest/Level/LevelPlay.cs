using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Spin;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Playtesting.Level;

/// <summary>Plays levels of either mode within their in-level screen.</summary>
public static class LevelPlay
{
    static readonly string[] s_WaysOn =
    [
        "Mask", "ButtonCollect", "ButtonPlay", "Form_008_fail/ButtonRestart", "ButtonClose",
        "Overlays/ButtonLaser", "Overlays/ButtonSpin", "Overlays/ButtonBomb", "Overlays/ButtonRainbow", "Overlays/ButtonRocket", "Overlays/ButtonLightning",
    ];

    /// <summary>Starts the game, goes to the player's highest level and waits until it can be played.</summary>
    public static Playtest Start(Saves saves, PlaytestOptions? options = null)
    {
        var game = Enter(saves, options);
        game.WaitForPlay();
        return game;
    }

    /// <summary>Like <see cref="Start"/>, but returns as soon as the level is asked for.</summary>
    public static Playtest Enter(Saves saves, PlaytestOptions? options = null)
    {
        var game = Playtest.Start(saves.Mode, (options ?? new PlaytestOptions()) with { Prepare = saves.WriteTo });
        if (game.IsOpen<Form_017_entry>())
            game.Press("ButtonStart");
        return game;
    }

    static bool IsSliding(GameForm form) => form.Node.GetInChildren<PopupDialog>() is { IsSliding: true };

    extension(Playtest game)
    {
        public LevelForm Hud => game.Form<LevelForm>() ?? throw new PlaytestException("No in-level screen is open.");

        /// <summary>Steps until the level, or that level, takes input.</summary>
        public void WaitForPlay(int? levelId = null) => game.RunUntil(
            () => game.Form<LevelForm>() is { EnableOperate: true } form && (levelId ?? form.LevelId) == form.LevelId, what: "the level to begin");

        /// <summary>Does what the screens ask, declining every offer, until a level takes shots.</summary>
        public void FollowTheScreens() => game.RunUntil(() =>
        {
            if (game.IsAdShowing)
                game.WatchAd();
            else if (s_WaysOn.FirstOrDefault(game.CanPress) is { } control && !game.OpenForms.Any(IsSliding))
                game.Press(control);
            return game.OpenForms.All(form => form is LevelForm or Form_105_LevelGoalsTip)
                && game.Form<LevelForm>() is { EnableOperate: true, IsGameWin: false } && !s_WaysOn.Any(game.CanPress);
        }, limitSeconds: 120, what: "a level to take shots");

        /// <summary>Lets the mode's bot play the running level to its end, and tells whether it won.</summary>
        public bool PlayLevel(int seed = 1) =>
            GameEntry.PlayerData.GameMode == GameMode.MJGame ? ClassicBot.PlayToTheEnd(game) : SpinBot.PlayOut(game, seed);
    }
}
