/*
 * Plays the classic mode's level screen through its buttons and shots, and checks the guides,
 * boosters, bomb gauge, card offer, stars and goal counter. Each test starts from a save made for
 * one level, with the items or unfinished guides it needs, and then advances the game by steps or
 * seconds of its own time. Results are read from three places: the static battle Controller for
 * the rules, the Hud for what is shown, and PlayerData for what is stored. Since Controller and
 * PlayerData are static, they are read only while a game is running.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Shared;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tests.UI.Level;

public class ClassicFormTests
{
    static int Stock(ItemId item) => GameEntry.PlayerData.GetItemCount(item);

    [Theory]
    [InlineData(1, 45, 130)]
    [InlineData(2, 45, 90)]
    public void The_aiming_guide_sweeps_until_the_first_touch(int level, float least, float most)
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(level));
        var hand = game.Hud.Node.Require("FirstHand");
        List<float> angles = [];
        // Samples the direction from the shooter to the hand after each step, so the smallest and
        // largest values below are the ends of the sweep.
        game.Stepped += () => angles.Add((hand.Position - Controller.shooter.Node.Position).Angle());
        game.Run(1);
        // Only level 2 has the goals tip open after one second, and only there can the pause
        // button be pressed. Four seconds later the tip has to be gone.
        Assert.Equal((level == 2, level == 2), (game.IsOpen<Form_105_LevelGoalsTip>(), game.CanPress("ButtonPause")));
        game.Run(4);
        Assert.Equal(least, angles.Min(), tolerance: 1);
        Assert.Equal(most, angles.Max(), tolerance: 1);
        Assert.False(game.IsOpen<Form_105_LevelGoalsTip>());

        int moves = Controller.remaindBubbles;
        game.ShootAtAngle(90);
        Assert.Equal((false, moves - 1), (hand.Active, Controller.remaindBubbles));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.9f)]
    [InlineData(2.1f)]
    [InlineData(3.4f)]
    [InlineData(4.6f)]
    public void The_first_guided_shot_aimed_at_the_hand_lands_in_the_marked_cell(float seconds)
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(1));
        game.Run(seconds);
        var hand = game.Hud.Node.Require("FirstHand").Position;
        // Single also fails when no marker or more than one is active. The marker's place is read
        // before the click, as the prediction that the shot is measured against.
        var marker = Controller.SceneRoot.Descendants().Single(node => node is { Name: "LandingMarker", Active: true }).Position;
        // Held from before the shot, because the slot can't be relied on to lead to this bubble
        // once it has left. Its grid stays null until it lands.
        var shot = (Bubble)Controller.shooter.CurrentSlot.bubble!;

        game.Click(hand);
        game.RunUntil(() => shot.grid != null);
        var landed = shot.grid!.logicPos;
        Assert.True(Vector2.Distance(marker, ClassicMapGrid.GetWorldRenderPosFromLogicPos(landed)) < 1e-3f, $"{landed} lies away from the marker at {marker}.");
    }

    [Fact]
    public void A_guide_that_was_passed_over_is_gone_in_the_next_level()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(3).WithGuidesToCome(3));
        Assert.True(game.Shows("swap"));
        // The level is set in the player data before the event is fired, and the guide of level 3
        // is left unplayed. Swapping in level 4 must then neither show that guide nor mark it
        // finished.
        GameEntry.PlayerData.ActiveLevel(4);
        GameEntry.Event.Fire(null, new PlayNextLevelCommandArgs());
        game.WaitForPlay(4);

        game.SwapBubbles();
        Assert.False(game.Shows("swap") || GameEntry.PlayerData.IsGuideFinished(3));
    }

    [Fact]
    public void A_booster_costs_nothing_until_it_is_fired()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(9).WithItem(ItemId.lightning, 2));
        game.FinishTurn();
        game.Press("ButtonLightning");
        // Right after the press, neither another booster nor the cancel button can be used yet.
        // Cancelling later unloads the shooter and leaves both items in stock.
        Assert.False(game.CanPress("ButtonRocket") || game.CanPress("ButtonCancel"));
        game.Press("ButtonCancel");
        Assert.Equal((false, 2), (Controller.shooter.ContainsMagicItem(), Stock(ItemId.lightning)));

        game.Press("ButtonLightning");
        game.RunUntil(() => game.CanPress("ButtonCancel"));
        game.ShootAtAngle(90);
        // The rocket button becoming usable again marks the end of the booster's turn; the label
        // has then dropped from 2 to 1.
        game.RunUntil(() => game.CanPress("ButtonRocket"));
        Assert.Equal("1", game.Hud.Node.Require("Bottom").Require("ButtonLightning").Require<Label>().Text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_bomb_is_spent_on_the_press_unless_the_gauge_has_armed_it(bool isCharged, int left)
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(9).WithItem(ItemId.bomb, 2));
        var form = game.Form<Form_104_mj_main>()!;
        if (isCharged)
        {
            // Bubbles go on falling after the one that filled the gauge.
            for (int i = 0; i < Controller.Level.energyValue + 2; i++)
            {
                Controller.OnBubbleRemoved(default);
                Controller.Score(1, default);
                game.Step();
            }
            game.Run(1);
        }
        Assert.Equal(isCharged ? 1 : 0, form.GetBombProgressObj().Require<Image>().Fill);

        // Pressed twice to show that the second press has no cost. An uncharged bomb goes from 2
        // to 1, not to 0, and a charged one stays at 2.
        game.Press("ButtonBomb");
        game.Press("ButtonBomb");
        Assert.Equal((left, true, false), (Stock(ItemId.bomb), Controller.IsBombOnItsWay, form.tempBombCanUse));
    }

    [Fact]
    public void The_bomb_guide_ends_even_without_a_bomb()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(5).WithGuidesToCome(5).WithItem(ItemId.bomb, 0));
        // With no bomb in stock the guide's button launches nothing, yet the press has to release
        // the ordinary button in the bottom layout.
        game.Press("GuideItemBomb/ButtonBomb");
        Assert.False(Controller.IsBombOnItsWay);
        Assert.True(game.CanPress("BottomLayout/ButtonBomb"));
    }

    [Fact]
    public void A_guide_already_passed_is_shown_again_in_its_level_and_its_booster_is_free()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(7).WithItem(ItemId.rocket, 1));
        // The pause button being blocked shows that the guide is up, although this save doesn't
        // list it as still to come. The rocket then gets loaded with the stock staying at 1.
        Assert.False(game.CanPress("ButtonPause"));
        game.Press("GuideItemRocket/ButtonRocket");
        Assert.Equal((true, 1), (Controller.shooter.ContainsMagicItem(), Stock(ItemId.rocket)));
    }

    [Fact]
    public void The_card_offer_comes_every_other_turn_and_sets_even_a_locked_rainbow_hopping()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(4).WithGuidesToCome(6));
        var rainbow = game.Hud.Node.Require("BottomLayout").Require<Form_004_ItemButton>("ButtonRainbow");
        // Lists those of the four controls that can be pressed, in the order of the array, so one
        // string covers both what is offered and what is not.
        string Offers() => string.Join(' ', ((string[])["ButtonWatchAd", "ButtonCard", "CardChest", "xiangzi"]).Where(game.CanPress));
        Assert.Equal(("CardChest", false), (Offers(), rainbow.IsTipAni));

        game.Run(30);
        Assert.Equal(("ButtonCard xiangzi", true), (Offers(), rainbow.IsTipAni));
        // The button can't be pressed, so the rainbow is still locked while its tip animation
        // runs.
        Assert.False(game.CanPress("BottomLayout/ButtonRainbow"));
    }

    [Fact]
    public void Each_star_is_earned_at_its_score_and_flies_once()
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(9));
        // Score takes a difference, not a total. With limits of 100 and 200 the calls would add
        // 99, 1, 100 and then -200; the last one shows that a star once earned survives a falling
        // score.
        int[] limits = [.. Controller.Level.starLimit];
        foreach (var (score, stars) in ((int, int)[])[(limits[0] - 1, 0), (limits[0], 1), (limits[1], 2), (0, 2)])
        {
            Controller.Score(score - Controller.score, default);
            game.Step(2);
            Assert.Equal(stars, game.Hud.LevelStarScore);
        }
        // One flight for each star earned, and none added by the drop to zero. The star images
        // light up only after the flights have had time to arrive.
        Assert.Equal(2, game.Hud.Node.Require("Flights").Children.Count);

        game.Run(2);
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(number => game.Hud.Node.Require($"ImageStar{number}").Active));
    }

    [Theory]
    [InlineData(14, "0/{0}")]
    [InlineData(20, "{0}")]
    [InlineData(30, "{0}")]
    public void The_counter_shows_the_goal_of_this_level_and_not_of_the_last(int level, string format)
    {
        // Begins one level earlier so that the counter already holds another goal when the next
        // level opens. With 12 targets left, level 14 must read 0/12 and level 20 just 12.
        using var game = LevelPlay.Start(Saves.AtClassicLevel(level - 1));
        GameEntry.PlayerData.ActiveLevel(level);
        GameEntry.Event.Fire(null, new PlayNextLevelCommandArgs());
        game.WaitForPlay(level);
        Assert.Equal(string.Format(format, Controller.remainTargetCount), game.TextOf("TextAmount"));
    }
}
