/*
 * Follows the roads through the pop-ups around a level, such as revive, fail, skip, pause, win,
 * item purchase and new fish, and checks that each leads on exactly as far as it should. Tests
 * bring a level to its end with PlayLevel, a skip, Lose or a tiny board with a known outcome, then
 * press their way out. Coins, stars, items and sent events show whether something was paid or
 * granted twice. Most saves come from LevelFlowTests.At or Saves directly, while WinLevelSeven and
 * PressAd hold sequences that several tests share.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Services.Ads;
using Vexmoor.Spin.Shooter;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Menu.Fish;
using Vexmoor.UI.Menu.Home;
using static Vexmoor.Tests.UI.Level.LevelFlowTests;

namespace Vexmoor.Tests.UI.Level;

public sealed class PopupRoadTests
{
    /// <summary>
    /// MemberData looks the name up in the test class itself, so the static import isn't enough and
    /// the property is repeated here.
    /// </summary>
    public static TheoryData<GameMode> Modes => LevelFlowTests.Modes;

    static int Gold => GameEntry.PlayerData.Gold;

    [Theory, MemberData(nameof(Modes))]
    public void A_newcomer_gets_through_eight_levels_by_the_guides_and_keeps_the_progress(GameMode mode)
    {
        using var game = Playtest.Start(mode);
        // Loops on the progress and not on a count, as a level may be lost and played again. The
        // frame number as seed gives a repeated attempt another course.
        while (GameEntry.PlayerData.MaxActiveLevelId <= 8)
        {
            game.FollowTheScreens();
            game.PlayLevel(seed: Time.Frame);
            game.Run(3);
        }

        // The progress is read after a restart, so it has to come from what was saved.
        game.Restart();
        game.EnterMode(mode);
        Assert.Equal(9, GameEntry.PlayerData.MaxActiveLevelId);
        Assert.True(GameEntry.PlayerData.IsItemUnlocked(mode == GameMode.MJGame ? ItemId.lightning : ItemId.spin));
    }

    [Theory, MemberData(nameof(Modes))]
    public void A_loss_is_revived_for_coins_or_declined_and_tried_again(GameMode mode)
    {
        // Exactly the price of one revive: the first takes the purse from 120 to 0, so the second
        // loss can't be bought off.
        using var game = LevelPlay.Start(At(mode, 10).WithCoins(120));
        Lose(game);
        game.Press(mode == GameMode.MJGame ? "ButtonCoinRevive" : "ButtonSpinCoinRevive");
        game.WaitUntilClosed<Form_007_revive>();
        Assert.Equal(0, Gold);

        game.Run(5);
        Lose(game);
        if (mode == GameMode.MainGame)
        {
            // Without coins this press doesn't revive. The pop-up is then closed and an ad sat
            // through before the fail form is used.
            game.Press("ButtonSpinCoinRevive");
            game.Press("ButtonClose");
            game.WatchAd();
        }
        game.Press("Form_008_fail/ButtonRestart");
        game.WaitUntilClosed<Form_008_fail>();
        game.WaitForPlay(10);
        Assert.True(game.PlayLevel());
    }

    [Theory, MemberData(nameof(Modes))]
    public void Free_coins_stop_the_countdown_for_good_and_an_ad_revives(GameMode mode)
    {
        using var game = LevelPlay.Start(At(mode, 10).WithCoins(0));
        Lose(game);
        // This ad pays 100 coins without reviving; the second ad, two seconds later, revives and
        // leaves the coins alone.
        PressAd(game, "ButtonFreeCoins");
        game.Run(2);
        Assert.Equal(100, Gold);
        PressAd(game, "ButtonAdRevive");
        game.WaitUntilClosed<Form_007_revive>();
        Assert.True(mode == GameMode.MJGame ? Battle.Controller.IsPlaying : GameEntry.SpinModeCtrl.mIsCanShooting);

        // Opened directly, without another loss, just to read the countdown: after 2.5 seconds it
        // must show 9.
        GameEntry.UI.OpenUIForm(UIFormId.Form_007_revive);
        game.Run(2.5f);
        Assert.Equal("9", game.TextOf("TextCountDownNum"));
    }

    [Theory, MemberData(nameof(Modes))]
    public void A_skip_is_paid_once_and_its_star_is_multiplied_by_the_pointer(GameMode mode)
    {
        // RateShow at -1 is the value left once the rating has been asked for, which keeps that
        // question out of this road.
        using var game = LevelPlay.Start(At(mode, 10).WithCoins(600).WithSetting("RateShow", -1));
        int stars = GameEntry.PlayerData.Star;
        game.WaitForRewardedAd();
        game.Press("ButtonSkipLevel");
        game.Press("ButtonCoinSkip");
        // Clicks again where the last press was made. A second charge would show in the purse,
        // which must go from 600 to 310 only once.
        game.Click(Pointer.Position);
        game.WaitFor<Form_006_star>();
        game.Run(1.5f);
        game.Press("ButtonAD");
        // The promised number is read after the press and before the ad, then compared with the
        // stars really added.
        int promised = int.Parse(game.TextOf("TextAddNum"));
        game.WatchAd();

        game.Press("ButtonPlay");
        game.WaitForPlay(11);
        Assert.Equal((stars + promised, 310), (GameEntry.PlayerData.Star, Gold));
    }

    [Theory]
    [InlineData(GameMode.MJGame, "ButtonSkipLevel", "ButtonCoinSkip")]
    [InlineData(GameMode.MJGame, "ButtonPause", "ButtonHome")]
    [InlineData(GameMode.MainGame, "ButtonSkipLevel", "ButtonCoinSkip")]
    public void A_pop_up_opened_as_the_last_shot_flies_goes_when_it_wins(GameMode mode, string opener, string choice)
    {
        // The only bullet is red and the only group on the board is three reds, so the first shot
        // wins.
        const string OneShot = """
            bullets: R
            .   .   .   .   .   R   R   .   .   .   .
              .   .   .   .   .   R   .   .   .   .
            """;
        var options = mode == GameMode.MJGame
            ? new PlaytestOptions().WithClassicLevel(10, OneShot)
            : new PlaytestOptions().WithSpinLevel(10, Spin.Pictures.Ring("R", "bullets: R R"));
        using var game = LevelPlay.Start(At(mode, 10).WithCoins(600), options);
        if (mode == GameMode.MainGame)
        {
            // The ring needs two shots. The first turn is finished, and only the second shot is
            // left flying when the pop-up opens.
            game.Shoot(90);
            SpinPlay.FinishTurn(game);
            game.Shoot(90);
        }
        else
        {
            game.ShootAtAngle(90);
        }
        game.Press(opener);
        game.Step(20);
        // The win may already have taken the pop-up away, so the choice is pressed only if it is
        // still there. Either way no coins may be spent and no pop-up may remain.
        if (game.CanPress(choice))
            game.Press(choice);

        game.RunUntil(() => game.IsOpen<Form_006_star>() || game.IsOpen<Form_005_win>());
        Assert.Equal((600, 0), (Gold, game.OpenForms.Count(form => form is Form_004_skip or Form_009_pause)));
        Assert.Equal(3, GameEntry.PlayerData.LevelStar(10));
    }

    // "Ad" sits through the ad that the last press brought.
    [Theory]
    [InlineData("ButtonPause", "ButtonRestart", "Ad")]
    [InlineData("ButtonSkipLevel", "Form_007_revive/ButtonClose", "Ad", "Form_008_fail/ButtonHome")]
    public void An_offer_opened_as_the_last_move_misses_goes_with_the_attempt(string opener, params string[] presses)
    {
        // One yellow bullet and one move against two reds: nothing can match, so the shot is sure
        // to lose the level.
        const string Miss = """
            moves: 1
            bullets: Y
            .   .   .   .   .   R   R   .   .   .   .
            """;
        using var game = LevelPlay.Start(Saves.AtClassicLevel(10).WithCoins(600), new PlaytestOptions().WithClassicLevel(10, Miss));
        game.ShootAtAngle(90);
        game.Press(opener);
        game.RunUntil(() => Battle.Controller.gameOverResult == ShootModeCtrlComponent.GameOverResultType.Lose);
        foreach (string press in presses)
        {
            if (press == "Ad")
                game.WatchAd();
            else
                game.Press(press);
        }

        game.Run(3);
        // Exactly one base screen may be open, the level or the home screen, with no paid offer
        // left over from the lost attempt.
        Assert.Single(game.OpenForms, form => form is Form_104_mj_main or Form_017_entry);
        Assert.False(game.CanPress("ButtonCoinSkip") || game.CanPress("ButtonCoinRevive"));
        Assert.Equal(600, Gold);
    }

    /// <summary>
    /// The multiple peaks at 5 in the exact middle and falls to 2 towards both ends; 0.444, just
    /// beside the middle, already gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.2f, 3)]
    [InlineData(0.444f, 4)]
    [InlineData(0.5f, 5)]
    [InlineData(0.7f, 3)]
    [InlineData(1, 2)]
    public void The_gauge_is_best_in_its_middle(float value, int multiple) => Assert.Equal(multiple, Form_006_star.MultipleAt(value));

    [Theory]
    [InlineData(900, "ButtonBuy9", 0, 9)]
    [InlineData(899, "ButtonBuy9", 899, 0)]
    [InlineData(700, "ButtonBuy3", 400, 3)]
    public void What_is_paid_for_is_granted_once_even_when_the_game_ends_at_once(int coins, string button, int left, int rockets)
    {
        // Nine rockets cost 900 and three cost 300, so 899 coins buy nothing. With 700 coins a
        // second purchase would be affordable, and a repeated click that counted would leave 100
        // instead of 400.
        using var game = LevelPlay.Start(Saves.AtClassicLevel(10).WithCoins(coins).WithItem(ItemId.rocket, 0));
        game.Press("ButtonRocket");
        game.Press(button);
        game.Click(Pointer.Position);

        // Restarts right after the clicks, so payment and goods both have to be saved by then.
        game.Restart();
        game.EnterMode(GameMode.MJGame);
        Assert.Equal((left, rockets), (Gold, GameEntry.PlayerData.GetItemCount(ItemId.rocket)));
    }

    [Fact]
    public void The_pause_warns_of_the_laser_and_restarts_and_leaves()
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(10));
        // With no ad to fill the break, the restart has to carry on by itself.
        game.MakeAds(HouseAdBehaviour.NoFill);
        game.Press("ButtonLaser");
        game.Press("ButtonPause");
        game.Press("ButtonRestart");
        game.Press("Form_041_laser_warning/ButtonRestart");
        // Waits until the restart has taken hold, seen by the level refusing input or an ad
        // showing, before the screens are followed. The laser loaded earlier must not survive into
        // the new attempt.
        game.RunUntil(() => !game.Hud.EnableOperate || game.IsAdShowing);
        game.FollowTheScreens();
        Assert.False(SpinShooter.IsShootingLineReflection);

        game.Press("ButtonPause");
        game.Press("ButtonHome");
        game.WaitFor<Form_017_entry>();
    }

    [Theory]
    [InlineData("Form_040_fish_fish_unlock/ButtonClose")]
    [InlineData("Form_040_fish_fish_unlock/ButtonConfirm", "Form_037_fish_shop/ButtonClose")]
    [InlineData("Form_040_fish_fish_unlock/ButtonConfirm", "FishItem2/ButtonBuyGold", "ButtonConfirm")]
    public void Every_way_out_of_a_new_fish_leads_to_the_next_level_once(params string[] presses)
    {
        using var game = WinLevelSeven();
        game.Press("ButtonPlay");
        game.WaitFor<Form_040_fish_fish_unlock>();
        Array.ForEach(presses, control => game.Press(control));

        game.WaitForPlay(8);
        // Counts the start events of level 8, since a road that led on twice would still end in a
        // playable level.
        Assert.Single(game.SentEvents(), name => name.Contains("level_start") && name.EndsWith("level=8", StringComparison.Ordinal));
        // Only the road with three presses goes through the shop's buy button, so only there is
        // one fish owned.
        Assert.Equal(presses.Length == 3 ? 1 : 0, GameEntry.Fish.GetFishQuantity(2));
    }

    [Fact]
    public void Leaving_a_win_by_home_asks_for_the_rating_once_and_still_unlocks_the_fish()
    {
        using var game = WinLevelSeven();
        game.Press("ButtonHome");

        game.WaitFor<Form_017_entry>();
        // Going home skips the pop-up that announces the fish, yet the fish has to be unlocked all
        // the same.
        Assert.True(GameEntry.Fish.IsFishUnlocked(2));
        Assert.Equal(-1, GameEntry.Setting.GetInt("RateShow"));
    }

    /// <summary>
    /// Returns the game still running on the win screen, and the caller has to dispose it. The
    /// guide screens are followed before play, and if the star form appears its reward is collected
    /// first, so ButtonPlay and ButtonHome come next.
    /// </summary>
    static Playtest WinLevelSeven()
    {
        var game = LevelPlay.Start(Saves.AtClassicLevel(7));
        game.FollowTheScreens();
        Assert.True(game.PlayLevel());
        game.RunUntil(() => game.CanPress("ButtonCollect") || game.CanPress("ButtonPlay"));
        if (game.IsOpen<Form_006_star>())
        {
            game.Press("ButtonCollect");
            game.WatchAd();
        }
        return game;
    }

    static void PressAd(Playtest game, string button)
    {
        // The ad must be ready before the press, as the button depends on one being available.
        game.WaitForRewardedAd();
        game.Press(button);
        game.WatchAd();
    }

    // The classic mode runs out of moves; in the spin mode the cluster grows into a wall.
    static void Lose(Playtest game)
    {
        if (GameEntry.PlayerData.GameMode == GameMode.MJGame)
        {
            // The turn is finished before each check, so the state is judged only once a shot has
            // settled and no new shot is fired into a running turn.
            for (ClassicPlay.FinishTurn(game); Battle.Controller.IsPlaying; ClassicPlay.FinishTurn(game))
                game.ShootAtAngle(90);
        }
        else
        {
            for (SpinPlay.FinishTurn(game); GameEntry.SpinModeCtrl.mIsCanShooting; SpinPlay.FinishTurn(game))
                game.Shoot(3);
        }
        // Either form can end a loss, so callers that need the revive offer must make sure it is
        // still available.
        game.RunUntil(() => game.IsOpen<Form_007_revive>() || game.IsOpen<Form_008_fail>());
    }
}
