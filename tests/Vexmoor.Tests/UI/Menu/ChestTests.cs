/*
 * Opens the star, level, daily and free chests and checks that the player receives just what the
 * screen showed, once. The tests snapshot the player's goods as an array indexed by item id, add
 * the prize read from the form's icon and label, and compare the sum with the goods at the end.
 * ItemShownBy turns an icon back into its id, which ties the picture to the payment. The last test
 * covers the pop-up that shows the rewards and how it merges several calls.
 */
using Vexmoor.Data.Items;
using Vexmoor.Services.Ads;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.Tests.UI.Menu;

public class ChestTests
{
    /// <summary>The coins, then the count of each booster, so that an item's id is its place.</summary>
    static int[] Wealth => [GameEntry.PlayerData.Gold, .. Enumerable.Range(1, 6).Select(GameEntry.PlayerData.GetItemCount)];

    /// <summary>
    /// Both chests start full, with 32 stars and 10 levels. Opening the star chest takes 30 and
    /// leaves 2, opening the level chest takes 10 and leaves 0, and the ad doubles the prize from 1
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData("ButtonStarChest", "ButtonCollect", 1, "2/30", "10/10")]
    [InlineData("ButtonLevelChest2", "ButtonAD", 2, "32/30", "0/10")]
    public void A_full_chest_grants_the_prize_that_it_shows(string chest, string choice, int count, string starsLeft, string levelsLeft)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(11).With(saves => (saves.Game.StarChestProgress, saves.Game.LevelChestProgress) = (32, 10)));
        // Taken before the chest opens, so that whatever is paid from here on shows up as a
        // difference.
        int[] expected = Wealth;
        game.WaitForRewardedAd();
        game.Press(chest);
        var form = game.WaitFor<Form_018_chest_star>().Node;
        game.Press(choice);
        if (choice == "ButtonAD")
            game.WatchAd();
        game.Press("ButtonClose");
        expected[ItemShownBy(form.Require<Image>("ImageItem1"))] += count;
        Assert.Equal($"+{count}", game.TextOf("TextItemCount"));
        Assert.Equal(expected, Wealth);
        Assert.Equal((starsLeft, levelsLeft), (game.TextOf("TextStarChestProgress"), game.TextOf("TextLevelChestProgress")));

        // With 2 of 30 stars or 0 of 10 levels the chest is no longer full, so the same button
        // brings a tip instead of the form.
        game.Press(chest);
        game.WaitFor<Form_028_tips>();
        Assert.False(game.IsOpen<Form_018_chest_star>());
    }

    [Fact]
    public void An_ad_that_fails_leaves_the_chest_shut_and_its_opener_waiting()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(11).With(saves => saves.Game.StarChestProgress = 30));
        int closings = 0;
        game.WaitForRewardedAd();
        game.MakeAds(HouseAdBehaviour.FailToOpen);
        GameEntry.UI.OpenUIForm(UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(IsStarChest: true, () => closings++));
        game.Press("ButtonAD");
        game.Run(3);
        // The failed ad has cost nothing: the progress is still 30, and the form offers no way out
        // until the prize is collected.
        Assert.Equal((30, false), (GameEntry.PlayerData.StarChestProgress, game.CanPress("ButtonClose")));
        game.Press("ButtonCollect");
        game.Press("ButtonClose");
        game.Run(2);
        // The callback has run once, on closing, and the progress is spent only by the collection
        // that went through.
        Assert.Equal((0, 1), (GameEntry.PlayerData.StarChestProgress, closings));
    }

    [Fact]
    public void Ten_daily_chests_pay_what_they_showed_once_each()
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(5).WithDailyChestToCome());
        int[] expected = Wealth;
        for (int day = 0; day < 10; day++)
        {
            var form = game.WaitFor<Form_019_chest_daily>().Node;
            string chest = $"Chest{day % 3 + 1}";
            // This press comes too early: after 4.5 seconds there is still nothing to collect. The
            // same chest has to be pressed again.
            game.Press(chest);
            game.Run(4.5f);
            Assert.False(game.CanPress("ButtonCollect"));
            game.Press(chest);
            // A second chest right after the first must not count. On day 0 these are Chest1 and
            // Chest2, on day 2 Chest3 and Chest1.
            game.Press($"Chest{(day + 1) % 3 + 1}");
            game.RunUntil(() => game.CanPress("ButtonCollect"));
            // Sorted, because the amounts may lie in any of the three chests.
            Assert.Equal(["1", "30", "50"], form.GetAll<Form_019_Chest>().Select(each => each.Node.Require<Label>().Text).Order());

            bool isByAd = day % 2 == 1;
            var goods = form.Require(chest).Require("goods");
            // Reads the prize from the chosen chest itself. On odd days the ad doubles it, so a
            // shown 30 adds 60.
            expected[ItemShownBy(goods.Require<Image>())] += int.Parse(goods.Require<Label>().Text) * (isByAd ? 2 : 1);
            game.WaitForRewardedAd();
            game.Press(isByAd ? "ButtonAD" : "ButtonCollect");
            if (isByAd)
                game.WatchAd();
            game.WaitFor<Form_031_rewards>();
            // Clicks the button directly, though the rewards now lie over it: a late second click
            // must not pay again.
            form.Require<Button>("ButtonCollect").Click();
            game.Press("Mask");

            // The first return is on the same day and must bring no chest. The second follows the
            // clock's step to the next day and brings the one that the loop waits for.
            ComeHomeAgain(game);
            Assert.False(game.IsOpen<Form_019_chest_daily>());
            game.Clock.Advance(TimeSpan.FromDays(1));
            ComeHomeAgain(game);
        }
        // Comparing after a restart shows that the prizes were saved and not merely held in
        // memory.
        game.Restart();
        game.EnterMode(GameMode.MJGame);
        Assert.Equal(expected, Wealth);
    }

    /// <summary>
    /// The cases stand on both sides of each border: 14 is the last roll of slot 0, 15 and 44 are
    /// the ends of slot 1, and 45 begins slot 2.
    /// </summary>
    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 2)]
    public void The_daily_roll_favours_the_item(int roll, int slot) => Assert.Equal(slot, Form_019_chest_daily.SlotOf(roll));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_chest_pays_only_for_an_ad_and_always_reports_its_closing(bool isOnline)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(5));
        var (expected, closings) = (Wealth, 0);
        game.WaitForRewardedAd();
        // The network goes only after the ad is ready, so the offline case tests the connection
        // and not a missing ad.
        game.SetNetworkReachable(isOnline);
        GameEntry.UI.OpenUIForm(UIFormId.Form_010_chest, new Form_010_chest.OpenParam(() => closings++));
        int item = ItemShownBy(game.WaitFor<Form_010_chest>().Node.Require<Image>("ImageItem3"));
        game.Press("ButtonWatch");
        if (isOnline)
        {
            game.WatchAd();
            expected[0] += 50;
            expected[item]++;
        }
        game.Run(2);
        Assert.Equal(expected, Wealth);
        // The callback runs once either way, but the rewards show only if the ad was watched.
        Assert.Equal((1, isOnline), (closings, game.IsOpen<Form_031_rewards>()));
    }

    [Fact]
    public void Rewards_that_come_together_share_one_pop_up_and_none_lingers()
    {
        using var game = Playtest.SkipStartUp();
        // The query runs anew on each call, so it reads the labels of the moment.
        IEnumerable<string> Amounts() => game.Labels.Where(label => label.Node.Name == "TextCount").Select(label => label.Text);
        Form_031_rewards.Show(new ItemBag { Gold = 20 }, 0);
        Form_031_rewards.Show(new ItemBag { Gold = 20, ItemIdList = [2], ItemCountList = [3] }, 0);
        game.Run(1);
        // Both bags came before the form had opened, so their coins are added to 40 and the item
        // stands beside them.
        Assert.Equal(["+40", "+3"], Amounts());
        game.Press("Mask");

        // The second bag arrives halfway through the first one's delay of a second, and a single
        // pop-up shows 50 + 5.
        Form_031_rewards.Show(new ItemBag { Gold = 50 }, showDelay: 1);
        game.Run(0.5f);
        Form_031_rewards.Show(new ItemBag { Gold = 5 }, 0);
        game.Run(1);
        Assert.Equal(["+55"], Amounts());
        game.Press("Mask");

        Form_031_rewards.Show(new ItemBag(), 0);
        game.Run(0.2f);
        Assert.False(game.IsOpen<Form_031_rewards>());
    }

    /// <summary>
    /// Searches ids 0 to 6 for the one whose small or big icon is the given sprite. Single throws
    /// if none or several match, so an unknown picture fails the test.
    /// </summary>
    static int ItemShownBy(Image icon) => Enumerable.Range(0, 7)
        .Single(id => GameEntry.Item.GetItemResourceData(id) is { } item && (item.Icon == icon.Sprite || item.BigIcon == icon.Sprite));

    static void ComeHomeAgain(Playtest game)
    {
        game.Press("ButtonReturn");
        // The mode may be entered again only after the old home form has gone, or a later wait for
        // a form could find the old one.
        game.WaitUntilClosed<Form_017_entry>();
        game.EnterMode(GameMode.MJGame);
    }
}
