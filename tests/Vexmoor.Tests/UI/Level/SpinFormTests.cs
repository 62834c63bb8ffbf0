/*
 * Plays spin levels through their HUD and checks the guides, items, tips, revive and offers that
 * surround the shooting. Each playing test starts from a prepared save, some with a drawn level in
 * place of the real one, then shoots or presses buttons and reads the result from the screen or
 * the player's data. Time passes only as the test runs the game, so the waits between the steps
 * decide what a check can see.
 */
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Shooter;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Level.Spin;

namespace Vexmoor.Tests.UI.Level;

public class SpinFormTests
{
    [Fact]
    public void The_laser_guide_is_modal_and_free_and_unlocks_its_button()
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(5).WithGuidesToCome(5, 6).WithItem(ItemId.laser, 2));
        game.Shoot(90);
        // Both halves must be false: the shot at 90 degrees has left no ball in flight, and the
        // guide keeps the pause button out of reach.
        Assert.False(GameEntry.SpinModeCtrl.HasFlyingBall() || game.CanPress("ButtonPause"));

        game.Press("GuideItemLaser/ButtonLaser");
        Assert.True(SpinShooter.IsShootingLineReflection);
        Assert.False(game.CanPress("ButtonSpin"));

        // With the laser already on, a second press brings only a tip. The count stays at 2, which
        // also shows that the guide's own use was free.
        game.Press("BottomLayout/ButtonLaser");
        game.RunUntil(() => game.Shows("already on"), limitSeconds: 1);
        Assert.Equal(2, GameEntry.PlayerData.GetItemCount(ItemId.laser));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void The_spin_item_is_spent_once_and_only_when_it_throws_balls_off(bool hasLongArm, int left)
    {
        string level = hasLongArm ? Spin.Pictures.LongArm : Spin.Pictures.Hanging("");
        using var game = LevelPlay.Start(Saves.AtSpinLevel(9).WithItem(ItemId.spin, 2), new PlaytestOptions().WithSpinLevel(9, level));
        game.Press("ButtonSpin");
        // Comes while the first spin is still under way and must not spend a second item.
        game.Press("ButtonSpin");
        game.FinishTurn();

        Assert.Empty(SpinPlay.Map.FindSpinLosingBalls());
        Assert.Equal($"{left}", game.Hud.Node.Require("Bottom").Require("ButtonSpin").Require<Label>().Text);
    }

    [Fact]
    public void Only_the_first_shot_of_each_attempt_at_the_second_level_brings_its_tip()
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(2));
        bool ShotBringsTip(float degrees)
        {
            game.Shoot(degrees);
            bool isShown = game.TryRunUntil(() => game.Shows("turns the cluster"), limitSeconds: 1);
            // Lets the tip go before the next shot, which would otherwise find this one still on
            // the screen and take it for its own.
            game.Run(2.1f);
            return isShown;
        }

        // The tuple is evaluated from left to right, so the shot at 82 degrees is the first of the
        // attempt and the one at 98 the second.
        Assert.Equal((true, false), (ShotBringsTip(82), ShotBringsTip(98)));
        game.Press("ButtonRestartLevel");
        game.WaitForPlay();
        Assert.True(ShotBringsTip(82));
    }

    [Fact]
    public void The_first_level_s_hand_comes_back_once_a_revive_has_cleared_the_map()
    {
        // Only the first ball stays R and the rest become G, which sets the colours for the shot
        // that loses and those after the revive.
        var level = Spin.Pictures.LongArm.Replace("bullets: R R R R R", "bullets: R G G G G");
        using var game = LevelPlay.Start(Saves.AtSpinLevel(1).WithCoins(200), new PlaytestOptions().WithSpinLevel(1, level));
        var hand = game.Hud.Node.Require("Click_forefingerMode1");
        game.Shoot(3);
        game.RunUntil(() => game.IsOpen<Form_007_revive>());

        game.Press("ButtonSpinCoinRevive");
        game.WaitUntilClosed<Form_007_revive>();
        SpinPlay.FinishTurn(game);
        game.Shoot(90);
        SpinPlay.FinishTurn(game);
        game.Step();
        // No ball that could be matched is left, which is the state in which the hand has to
        // return, at the centre of the map.
        Assert.Equal(0, SpinPlay.Map.GetComboableBallCount());
        Assert.True(hand.Active);
        Assert.Equal(0, Vector2.Distance(SpinPlay.Map.mCenter.Node.Position, hand.Position), 0.001f);
    }

    /// <summary>
    /// The longer side of the vector picks the wall: (3, 1) lies mostly to the right and gives 180,
    /// while (1, -3) lies mostly below and gives 80.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 180)]
    [InlineData(-3, 1, 0)]
    [InlineData(0, 3, -80)]
    [InlineData(1, -3, 80)]
    public void The_crash_faces_away_from_its_wall(float x, float y, float degrees) =>
        Assert.Equal(degrees, Form_004_main.WallHitRotation(new Vector2(x, y)));

    [Fact]
    public void The_offers_take_turns_and_the_ad_chest_waits_for_the_network()
    {
        using var game = LevelPlay.Enter(Saves.AtSpinLevel(9));
        game.SetNetworkReachable(false);
        game.WaitForPlay();
        // Lists the offers that can be pressed, in the order of this array and not of the screen,
        // so the expected strings have to keep that order.
        string Offers() => string.Join(' ', ((string[])["ButtonWatchAd", "ButtonCard", "CardChest", "xiangzi"]).Where(game.CanPress));
        Assert.Equal("ButtonWatchAd CardChest", Offers());

        game.Run(30);
        game.SetNetworkReachable(true);
        game.Run(5);
        Assert.Equal("ButtonCard CardChest", Offers());

        // The first pair has changed after 35 seconds and changes back after 35 more. The ad chest
        // takes the place of the card chest only now, well after the network has returned.
        game.Run(35);
        Assert.Equal("ButtonWatchAd xiangzi", Offers());
    }
}
