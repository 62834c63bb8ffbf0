/*
 * Tests the fish shop and tank, flying items, themes and picture tables against a booted game. A
 * test describes a save through Saves, boots it, and then drives the components through the static
 * GameEntry. GameEntry is read after the boot, and the game object is held in a using declaration
 * so that it ends with the test. Effects that take time, such as notices, swimming and flights,
 * are reached by running the game forward before the checks.
 */
using Vexmoor.Data.Fish;

namespace Vexmoor.Tests.Data;

public class CollectionTests
{
    [Fact]
    public void FishGrowDearerAndStopAtTheirLimits()
    {
        using var game = Saves.AtSpinLevel(20).WithCoins(130).WithFish(12, 2).BootLoaded();
        var (shop, player) = (GameEntry.Fish, GameEntry.PlayerData);
        // The first two fish cost 125 of the 130 coins together. The 5 left don't cover the next
        // price of 100, so the third is refused for want of money.
        Assert.Equal([true, true, false], [shop.PurchaseFish(1), shop.PurchaseFish(1), shop.PurchaseFish(1)]);
        Assert.Equal((5, 100), (player.Gold, shop.GetCurrentPrice(1)));

        // With 9000 coins the price can't be the reason for the refusals that follow.
        player.Gold = 9000;
        Assert.False(shop.PurchaseFish(12) || shop.PurchaseFish(99));
        // Two of fish 12 from the save, two of fish 1 just bought and these 56 make 60, at which
        // the tank takes no more, even of a kind that could be bought before.
        player.AddPurchasedFish(2, 56);
        Assert.False(shop.PurchaseFish(1));
        // Refused purchases must not take coins.
        Assert.Equal(9000, player.Gold);
        game.RunUntil(() => game.Shows("aquarium is full"));
    }

    [Fact]
    public void TheTankCatchesUpOnUnlocksAndItsFishKeepSwimming()
    {
        using var game = Saves.AtSpinLevel(16).WithFish(1, 2).WithFish(99).With(saves => saves.Common.UnlockedFishes = []).BootLoaded();
        var tank = GameEntry.Fish;
        // Init runs again after the fish are shown, so a second call must neither repeat the
        // unlocks nor double the fish.
        tank.Init();
        tank.ShowFishInCurMode(false);
        tank.Init();
        Assert.Equal([1, 2, 3], tank.GetUnlockedFish().Select(fish => fish.Id));
        // Level 16 does unlock a fish, but the catch-up has already granted it, so the check finds
        // nothing new.
        Assert.Equal((true, false), (tank.IsUnlockFishLevel(), tank.CheckUnlockFishLevel()));

        // settled stays 0 until the callback sets it, which is what the wait below looks for.
        double began = Time.Now, settled = 0;
        tank.SpawnNewlyPurchasedFish(3, () => settled = Time.Now);
        game.RunUntil(() => settled > 0);
        Assert.InRange(settled - began, 1.85, 2);

        // Two of fish 1 from the save and the new fish 3 make three. The saved fish 99 puts
        // nothing in the tank.
        Assert.Equal(3, tank.FishArea.Children.Count);
        for (int i = 0; i < 10; i++)
        {
            var before = tank.FishArea.Children.Select(fish => fish.Position).ToList();
            game.Run(2);
            // Fish are matched with their earlier positions by index, so this relies on the
            // children keeping their order during the run.
            Assert.All(tank.FishArea.Children, (fish, index) => Assert.NotEqual(before[index], fish.Position));
            // The margin of 0.01 lets a fish on the very edge pass despite rounding.
            Assert.All(tank.FishArea.Children, fish => Assert.True(FishComponent.SwimArea.Grown(0.01f).Contains(fish.Position)));
        }
    }

    [Fact]
    public void FlyingItemsCallBackOnceAndAreReused()
    {
        using var game = Saves.AtSpinLevel(2).BootLoaded();
        var screen = new Node().InPixels();
        var counter = new Node("Counter", screen).At(300, 800);
        HashSet<Node> used = [];
        for (int flight = 0; flight < 2; flight++)
        {
            int arrivals = 0;
            GameEntry.Item.CreateFlyingItems(0, 5, Vector2.Zero, counter, 100, () => arrivals++);
            // The counter was added first and is child 0, so skipping one leaves the coins. The
            // set compares nodes by identity: fresh coins for the second flight would bring it to
            // ten, reused ones keep it at five.
            used.UnionWith(screen.Children.Skip(1));
            game.Run(1.15f);
            Assert.Equal(0, arrivals);
            // The five coins share one callback, which must come between 1.15 and 1.45 after the
            // start.
            game.Run(0.3f);
            Assert.Equal(1, arrivals);
        }
        Assert.Equal(5, used.Count);
        Assert.All(used, coin => Assert.Equal((false, counter.LocalPosition), (coin.Active, coin.LocalPosition)));
    }

    [Fact]
    public void ThemesWrapAndAMissingSceneFallsBackToTheLagoon()
    {
        using var game = Saves.AtSpinLevel(2).BootLoaded();
        var themes = GameEntry.Theme;
        // Eight themes wrap upwards: 10 gives 2, and 17 goes round twice to 1. Below the range
        // there is no wrap, as 0 gives 1 and not 8.
        foreach (var (asked, given) in new[] { (0, 1), (8, 8), (9, 1), (10, 2), (17, 1) })
        {
            themes.SelectTheme(asked);
            Assert.Equal(given, themes.CurrentThemeId);
        }
        // Forty draws make it very unlikely that a picker able to repeat the current theme would
        // pass by luck.
        for (int i = 0; i < 40; i++)
        {
            int before = themes.CurrentThemeId;
            themes.SelectRandomTheme();
            Assert.NotEqual(before, themes.CurrentThemeId);
        }

        themes.SelectScene(77);
        Assert.Equal("lagoon/background", themes.GetSceneBackground().Name);
        Assert.Equal("tiles/fish_3", GameEntry.MJTheme.GetTileSprite(0x23)!.Name);
        // Codes without a picture must give null, not throw.
        Assert.All([0x53, 0x20, 254], id => Assert.Null(GameEntry.MJTheme.GetTileSprite(id)));
        Assert.All([-1, 16], id => Assert.Null(themes.GetSpinBubbleSprite(id)));
    }

    // A sprite that is missing is a logged error, which fails the playtest.
    [Fact]
    public void EveryRowHasItsPictures()
    {
        using var game = Saves.AtSpinLevel(2).BootLoaded();
        var (tables, items) = (GameEntry.GameData.Tables, GameEntry.Item);
        // The null-conditional access makes a missing resource and a resource without its icon
        // fail alike.
        Assert.All(tables.TbItem.DataMap.Keys, id => Assert.NotNull(items.GetItemResourceData(id)?.BigIcon));
        Assert.All(tables.TbSpinBallConfig.DataMap.Keys, id => Assert.NotNull(items.GetSpinBallResourceData(id)?.Icon));
        Assert.All(tables.TbClassicBallConfig.DataMap.Keys, id => Assert.NotNull(items.GetClassicBallResourceData(id)?.Icon));
        Assert.All(tables.TbFishConfig.DataMap.Keys, id => Assert.NotNull(GameEntry.Fish.GetFishUISprite(id)));
        Assert.All(tables.TbSceneConfig.DataMap.Keys, id => Assert.NotNull(GameEntry.Theme.GetSceneResource(id)));
        // An id without an enum member turns into its digits, which match no language name, so
        // this also finds rows that the enum lacks.
        Assert.All(tables.TbLanguageDef.DataList, row => Assert.Equal(row.System, ((GameLanguage)row.Id).ToString()));
        foreach (int id in tables.TbThemeConfig.DataMap.Keys)
        {
            // The theme is selected first because the tile base, butterfly and bubble calls take
            // no theme id and answer for the current one.
            GameEntry.Theme.SelectTheme(id);
            Assert.NotNull(GameEntry.Theme.GetThemeResource(id)?.ThemeIconSprite);
            Assert.NotEqual(GameEntry.Theme.GetTileBaseSprite(), GameEntry.MJTheme.GetThemeResource(id)!.TileBaseSprite);
            Assert.NotNull(GameEntry.Theme.CreateButterfly());
            Assert.Equal(29, Enumerable.Range(0, 256).Count(ball => GameEntry.Theme.GetSpinBubbleSprite(ball) != null));
        }
    }
}
