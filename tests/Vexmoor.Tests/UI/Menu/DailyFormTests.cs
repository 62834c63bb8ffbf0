/*
 * Drives the daily reward, the spin wheel, the goals, the cards, the fish shop and the settings as
 * a player would. The long test adds up what each screen shows over ten days and compares it with
 * the player's goods, while the shorter ones check a single rule such as a double click, a quit in
 * mid-spin or a change of language. Open, Pay and Dismiss carry the common path: wait for a quiet
 * home screen, open a form, press its paying button with or without an ad, and close what lies on
 * top. Days pass only when a test advances the clock.
 */
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Level;
using Vexmoor.Services.Ads;
using Vexmoor.UI.Menu.Cards;
using Vexmoor.UI.Menu.Daily;
using Vexmoor.UI.Menu.Fish;
using Vexmoor.UI.Menu.HowToPlay;
using Vexmoor.UI.Menu.Rewards;
using Vexmoor.UI.Menu.Wheel;

namespace Vexmoor.Tests.UI.Menu;

public sealed class DailyFormTests
{
    /// <summary>
    /// The coins that a paid spin costs; one test also starts with just this much, so that the
    /// purse is empty after the purchase.
    /// </summary>
    const int SpinPrice = 100;

    /// <summary>The coins, and then the count of each booster by its id.</summary>
    static int[] Wealth => [GameEntry.PlayerData.Gold, .. Enumerable.Range(1, 6).Select(GameEntry.PlayerData.GetItemCount)];

    [Fact]
    public void Ten_days_of_check_ins_spins_goals_and_cards_pay_what_the_screens_showed()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20).WithCoins(2000));
        // Carried through all ten days and never read anew, so a wrong payment on one day fails
        // the check at the end of that day.
        int[] expected = Wealth;
        for (int day = 1; day <= 10; day++)
        {
            bool byAd = day % 2 == 0;
            var checkIn = Open<Form_034_daily_reward>(game, UIFormId.Form_034_daily_reward);
            // The prize is read before it is paid. Single demands that just one cell is marked as
            // today's, and an ad, on even days, counts it twice.
            Expect(checkIn.GetAll<DailyRewardItem>().Single(cell => cell.Node.Require("ImageToday").Active).Node, byAd ? 2 : 1);
            Pay(game, byAd ? "ButtonAD" : "ButtonCollect", byAd);
            Dismiss(game);

            var wheel = Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel);
            Pay(game, byAd ? "ButtonFree" : "ButtonBuy", byAd);
            // Odd days buy the spin and even days take the free one by an ad, so five spins cost
            // 500 of the 2000 coins.
            expected[0] -= byAd ? 0 : SpinPrice;
            game.WaitFor<Form_031_rewards>();
            // Once the rewards are out the wheel has stopped, and the segment that stands highest
            // is the one that was won.
            Expect(wheel.Require("ImageWheel").Children.MaxBy(segment => segment.Position.Y)!);
            Dismiss(game);

            Open<Form_035_daily_goals>(game, UIFormId.Form_035_daily_goals);
            game.Press("Goal0/ButtonClaim");
            Pay(game, byAd ? "ButtonAD" : "ButtonCollect", byAd);
            // Added as it stands even on ad days: the text is read after the payment.
            expected[0] += int.Parse(game.TextOf("TextItemNum"));
            game.Press("ButtonHideBigChest");
            game.Press("ButtonClose");

            var cards = Open<Form_036_choose_card>(game, UIFormId.Form_036_choose_card);
            // The cards are pressed only once the description shows, when they are ready for a
            // choice.
            game.RunUntil(() => cards.Require("TextDesc").Active);
            game.Press($"Card{day % 5 + 1}/CardBack");
            // The chosen card is paid for by an ad on odd and even days alike.
            Pay(game, "ButtonAD", byAd: true);
            Expect(cards.Require($"Card{day % 5 + 1}"));
            if (byAd)
                game.Press("ButtonClose");
            game.Press("Mask");

            Assert.Equal(expected, Wealth);
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Run(3);
        }

        // A last comparison after a restart shows that ten days of payments were saved.
        game.Restart();
        game.EnterMode(GameMode.MainGame);
        Assert.Equal(expected, Wealth);

        void Expect(Node prize, int times = 1)
        {
            var picture = prize.Require<Image>("ImageItemIcon").Sprite;
            // A picture that belongs to none of the boosters 1 to 6 is taken for coins, which come
            // first in the array.
            int item = Enumerable.Range(1, 6).FirstOrDefault(id => GameEntry.Item.GetItemResourceData(id)!.Icon == picture, (int)ItemId.Coins);
            expected[item] += times * int.Parse(prize.Require<Label>("TextItemCount").Text);
        }
    }

    [Fact]
    public void The_pop_ups_of_a_day_come_one_before_each_level_and_each_lets_it_begin()
    {
        using var game = LevelPlay.Enter(Saves.AtClassicLevel(13).WithDailyPopUpsToCome());
        List<UIFormLogic> opened = [];
        // Collects each form that opens from here on, so that the check at the end can count them
        // by type.
        GameEntry.Event.Subscribe<OpenUIFormSuccessEventArgs>(e => opened.Add(e.Form));
        for (int visit = 0; visit < 7; visit++)
        {
            game.FollowTheScreens();
            game.Press("ButtonRestartLevel");
            game.Step(2);
        }

        // Seven visits leave room for repeats, yet each of the three forms must have opened just
        // once.
        Assert.All([typeof(Form_033_spin_wheel), typeof(Form_034_daily_reward), typeof(Form_035_daily_goals)],
            type => Assert.Single(opened, type.IsInstanceOfType));
    }

    [Fact]
    public void A_paid_spin_survives_a_quit_and_each_mode_has_its_own_free_spin()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20).WithCoins(SpinPrice));
        int before = Wealth.Sum();
        Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel);
        game.Press("ButtonBuy");
        // Quits as soon as the spin is paid for, before the wheel can have shown its prize.
        game.Restart();
        game.EnterMode(GameMode.MainGame);
        // The sum serves for coins and boosters alike: the spin took 100, so anything above what
        // was left shows that the prize came after all.
        Assert.True(Wealth.Sum() > before - SpinPrice);

        var wheel = Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel);
        Assert.True(wheel.Require("TextFree").Active);
        game.Press("ButtonClose");
        // The other mode keeps its own time of the last free spin. Set 99 seconds back, it is
        // recent enough for the wheel to show a countdown there.
        GameEntry.PlayerData.EnterGameMode(GameMode.MJGame);
        GameEntry.Activities.LastFreeSpanTime = game.Clock.GetLocalNow().DateTime.AddSeconds(-99);
        Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel);
        Assert.StartsWith("06:", game.TextOf("TextCountDown"));
    }

    [Fact]
    public void A_goals_chest_that_waits_past_midnight_is_withdrawn()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20));
        // Stands for a finished spin, which completes a goal and makes its button pressable.
        GameEntry.Event.Fire(null, new SpinWheelEventArgs());
        Open<Form_035_daily_goals>(game, UIFormId.Form_035_daily_goals);
        game.Press("ButtonClaim");

        game.Clock.Advance(TimeSpan.FromDays(1));
        // The form notices the new day by itself while it stays open, so the test allows it up to
        // 90 seconds.
        game.RunUntil(() => !game.CanPress("ButtonCollect"), limitSeconds: 90);
        Assert.False(game.CanPress("ButtonClaim"));
    }

    [Fact]
    public void A_double_click_buys_one_fish_and_an_empty_purse_none()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20).WithCoins(124));
        for (int visit = 0; visit < 2; visit++)
        {
            Open<Form_037_fish_shop>(game, UIFormId.Form_037_fish_shop);
            game.Press("FishItem1/ButtonBuyGold");
            game.Press("ButtonConfirm");
            // Clicks again at the same place without a wait, as the second half of a double click.
            game.Click(Pointer.Position);
        }

        // The first fish costs 50 of the 124 coins. The second visit must leave the other 74 and
        // the single fish as they are.
        Assert.Equal((74, 1), (GameEntry.PlayerData.Gold, GameEntry.Fish.GetFishQuantity(1)));
        // A refusal leaves the shop open. After the first visit it had closed, as Open waits for a
        // single open form before the next.
        Assert.False(game.Form<Form_037_fish_shop>()!.IsClosing);
    }

    /// <summary>
    /// In the first case 60 fish of another kind fill the aquarium despite plenty of coins; in the
    /// second the room is there but 10 coins are too few.
    /// </summary>
    [Theory]
    [InlineData(60, 1000, "Your aquarium is full!")]
    [InlineData(0, 10, "You can't buy this fish right now.")]
    public void A_refused_fish_is_explained_by_one_tip(int fishHeld, int coins, string tip)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20).WithCoins(coins).WithFish(2, fishHeld));
        Open<Form_037_fish_shop>(game, UIFormId.Form_037_fish_shop);
        game.Press("FishItem1/ButtonBuyGold");
        game.Press("ButtonConfirm");
        game.Run(0.5f);

        Assert.True(game.Shows(tip));
        Assert.Equal(1, game.OpenForms.Count(form => form is Form_028_tips));
        Assert.Equal(coins, GameEntry.PlayerData.Gold);
    }

    [Fact]
    public void The_settings_last_and_the_help_leaves_the_theme_alone()
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(20));
        GameEntry.Theme.SelectTheme(4);
        // The sound is switched off, and German is pressed twice to show that pressing the chosen
        // language again does not unmark it.
        foreach (string control in (string[])["ButtonSetting", "ToggleSound", "ToggleFR", "ToggleDE", "ToggleDE", "ButtonGamePlay"])
            game.Press(control);
        game.Press("Form_125_mj_gameplay/ButtonClose");
        game.WaitUntilClosed<Form_125_mj_gameplay>();
        Assert.Equal(4, GameEntry.Theme.CurrentThemeId);

        game.Restart();
        game.EnterMode(GameMode.MJGame);
        game.Press("ButtonSetting");
        game.Run(1);
        // ToggleSound is missing here because it was switched off before the restart; the language
        // and the other two are on.
        Assert.Equal(["ToggleDE", "ToggleMusic", "ToggleVibrate"],
            game.OpenForms.Last().Node.GetAll<Toggle>().Where(toggle => toggle.IsOn).Select(toggle => toggle.Node.Name).Order());
        Assert.True(GameEntry.Sound.IsMuted(SoundExtension.UISoundGroup));
    }

    [Theory]
    [InlineData(GameLanguage.Korean, "ToggleKO", true)]
    [InlineData(GameLanguage.German, "ToggleDE", false)]
    public void The_settings_mark_the_current_language_and_apply_again_only_korean(GameLanguage current, string toggle, bool isApplied)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20));
        // Read before the language is set directly, which by itself stores nothing. For German the
        // setting must still be this value after the form has opened.
        string? stored = GameEntry.Setting.GetString(LanguageComponent.SettingKey);
        GameEntry.Localization.Language = current;
        game.Press("ButtonSetting");
        game.Run(1);
        Assert.True(game.OpenForms.Last().Node.Require<Toggle>(toggle).IsOn);
        Assert.Equal(isApplied ? $"{current}" : stored, GameEntry.Setting.GetString(LanguageComponent.SettingKey));
    }

    [Fact]
    public void The_banner_shown_before_a_language_change_speaks_the_new_language()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20));
        GameEntry.AD.ShowBanner();
        game.RunUntil(() => Stage.Find<HouseBanner>()?.Node.Active == true);
        string slogan = game.TextOf("TextSlogan");
        // Finds which of the three slogans the banner shows, so that the same one can be looked up
        // in the next language.
        string key = Enumerable.Range(1, 3).Select(i => $"ad.slogan.{i}").Single(key => GameEntry.Language.GetString(key) == slogan);

        game.Press("ButtonSetting");
        foreach (string toggle in (string[])["ToggleDE", "ToggleJA"])
        {
            game.Press(toggle);
            game.Run(0.5f);
            // Looked up again after each change, so the check does not rest on a banner node from
            // before it.
            var banner = Stage.Find<HouseBanner>()!.Node;
            Assert.Equal((GameEntry.Language.GetString(key), GameEntry.Language.GetString("ad.tag")),
                (banner.Require<Label>("TextSlogan").Text, banner.GetAll<Label>().First(label => label.Node.Name != "TextSlogan").Text));
        }
    }

    [Fact]
    public void Portuguese_in_the_settings_is_the_brazilian_of_the_texts_and_stays_marked()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20));
        game.Press("ButtonSetting");
        game.Press("TogglePT");
        // The toggle must choose the Brazilian value, and the setting stores that value by its
        // name. Opening the form again below shows that the name still leads back to this toggle.
        Assert.Equal((GameLanguage.PortugueseBrazil, "PortugueseBrazil"), (GameEntry.Localization.Language, GameEntry.Setting.GetString(LanguageComponent.SettingKey)));

        game.Press("ButtonClose");
        game.Run(1);
        game.Press("ButtonSetting");
        game.Run(1);
        Assert.True(game.OpenForms.Last().Node.Require<Toggle>("TogglePT").IsOn);
    }

    static Node Open<T>(Playtest game, UIFormId id) where T : GameForm
    {
        // Waits until only the home form is left. A form still closing could otherwise take the
        // presses meant for the new one.
        game.RunUntil(() => game.OpenForms.Count() == 1);
        GameEntry.UI.OpenUIForm(id);
        return game.WaitFor<T>().Node;
    }

    static void Pay(Playtest game, string button, bool byAd)
    {
        // The ad is awaited on days without one too, which lets the same steps serve both.
        game.WaitForRewardedAd();
        game.Press(button);
        if (byAd)
            game.WatchAd();
    }

    static void Dismiss(Playtest game)
    {
        // The rewards lie on top, so the mask goes first and only then can the form's own button
        // be reached.
        game.Press("Mask");
        game.Press("ButtonClose");
    }
}
