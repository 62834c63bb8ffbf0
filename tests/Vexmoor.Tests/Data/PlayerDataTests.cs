/*
 * Drives the player's stored state inside a booted game and checks what is kept, paid, unlocked
 * and reported. A test boots a game, often from saves built with Saves, acts on the shared
 * GameEntry.PlayerData, and reads the result from memory, after a restart or from the files. Gold,
 * items and fish are common to the modes, while levels, stars, tasks and chests belong to the mode
 * last entered. Tests that restart therefore call Load again, and may enter modes in turn to
 * compare them.
 */
using System.Text.Json.Nodes;
using cfg;
using cfg.theme;
using cfg.Vexmoor;
using Vexmoor.Content.Config;
using Vexmoor.Data.Items;
using Vexmoor.Data.Player;
using Vexmoor.Data.Saves;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Tests.Data;

public class PlayerDataTests
{
    const int Bomb = (int)ItemId.bomb;

    static PlayerDataComponent Player => GameEntry.PlayerData;

    static void Load(GameMode mode)
    {
        // The common record is loaded before the mode's own. A later switch needs just
        // EnterGameMode, since gold and items stay loaded.
        Player.LoadCommon();
        Player.EnterGameMode(mode);
    }

    [Fact]
    public void EverythingSurvivesARestartAndProgressStaysWithItsMode()
    {
        using var game = Playtest.Boot();
        Load(GameMode.MJGame);
        // The new player's 300 gold and three bombs are the base for the checks after the restart:
        // the fish leaves 250 gold, the spent bomb leaves two.
        Assert.Equal((300, 3, 1), (Player.Gold, Player.GetItemCount(Bomb), Player.MaxActiveLevelId));
        Assert.True(GameEntry.Fish.PurchaseFish(1));
        Player.SetMJActivityShowTime(2, new DateTime(2026, 3, 1, 23, 59, 0));
        GameEntry.Activities.LastFreeSpanTime = new DateTime(2026, 3, 2, 9, 0, 0);

        // None of these saves at once: they reach the disk at quit.
        Player.FinishLevel(1, 2, 2, 0);
        Player.ActiveLevel(2);
        Player.FinishGuide(5);
        Player.SpendItem(Bomb);
        game.Restart();

        // Entering the other mode first shows both halves of the rule: gold, bombs and fish must
        // appear here, while level 2, its stars and LastFreeSpanTime must not.
        Load(GameMode.MainGame);
        Assert.Equal((250, 2, 1), (Player.Gold, Player.GetItemCount(Bomb), Player.GetFishQuantity(1)));
        Assert.Equal((1, 0, 2), (Player.MaxActiveLevelId, Player.LevelStar(1), Player.ReadBasicShootLevel()));
        Assert.False(Player.IsItemUnlocked(ItemId.laser));
        Assert.False(GameEntry.Activities.IsToday(GameEntry.Activities.LastFreeSpanTime));

        // No win form booked the win's stars before the quit, so the mode's entry books them.
        Player.EnterGameMode(GameMode.MJGame);
        Assert.Equal((2, 2, 2, 0), (Player.MaxActiveLevelId, Player.LevelStar(1), Player.Star, Player.StarStash));
        Assert.Equal((true, false), (Player.IsItemUnlocked(ItemId.bomb), Player.IsItemUnlocked(ItemId.rocket)));
        Assert.Equal(new DateTime(2026, 3, 1, 23, 59, 0), Player.MJActivityShowTimes[2]);
        Assert.Equal(9, GameEntry.Activities.LastFreeSpanTime.Hour);
    }

    [Fact]
    public void WhatAFullDiskRefusedIsWrittenLaterEvenAfterAModeSwitch()
    {
        var files = new FaultyFiles();
        using var game = Playtest.Boot(new PlaytestOptions { Files = files });
        game.AllowError("No space left");
        game.AllowError("The disk failed");
        Load(GameMode.MJGame);
        game.Step(2);
        Player.EnterGameMode(GameMode.MainGame);
        game.Run(6);

        // The disk refuses writes from its next operation until Mend, and the mode changes in
        // between. MainGame's values must therefore be held and written while MJGame is current,
        // with no explicit Save call.
        files.FailAt(0, FileFault.FullDisk);
        Player.Gold = 777;
        Player.Star = 9;
        GameEntry.Activities.LastFreeSpanTime = new DateTime(2001, 1, 1);
        game.Run(6);
        Player.EnterGameMode(GameMode.MJGame);
        files.Mend();
        game.Run(6);

        Player.Writer.WaitUntilIdle();
        // Reads the files rather than the component, which would show these values even if the
        // writes had been lost. Saves go through a separate writer, so it has to be idle first.
        T? Read<T>(string path) where T : class => new SaveFile<T>(files, SaveCipher.FromSetting(Runtime.Assets), path).Load();
        Assert.Equal(777, Read<CommonData>(SavePaths.Current.PlayerData)!.Gold);
        Assert.Equal(9, Read<PerGameData>(SavePaths.Current.GameData(GameMode.MainGame))!.Star);
        Assert.Equal(2001, Read<StorageData>(SavePaths.Current.Activities(GameMode.MainGame))!.LastFreeSpanTime.Year);
    }

    [Fact]
    public void RewardsCommitEachCoinEntryAndRefuseUnevenLists()
    {
        using var game = Saves.AtSpinLevel(5).WithCoins(0).WithItem(ItemId.bomb, 0).BootLoaded();
        List<int> balances = [];
        GameEntry.Event.Subscribe<GoldChangedEventArgs>(change => balances.Add(change.NewValue));
        // Item id 0 stands for coins: the bag's own 50 gives a balance of 50, then the entry of 30
        // gives 80. Each gain raises its own event, and neither is left in the stash.
        Player.AddRewards(new ItemBag { Gold = 50, ItemIdList = [0, Bomb], ItemCountList = [30, 1] }, AddItemBy.AD, showUI: false);
        game.Step();
        Assert.Equal([50, 80], balances);
        Assert.Equal((80, 0), (Player.GoldChestProgress, Player.GoldStash));

        game.AllowError("Error AddRewards");
        // Two ids with one count are refused as a whole. Had the first pair been taken, five more
        // bombs would be there and the second SpendItem below would succeed.
        Player.AddRewards(new ItemBag { ItemIdList = [Bomb, 1], ItemCountList = [5] }, AddItemBy.AD, showUI: false);
        Assert.Equal((true, false, 1), (Player.SpendItem(Bomb), Player.SpendItem(Bomb), Player.GetItemInCurLevelUseCount(Bomb)));
    }

    [Fact]
    public void OnlyAFirstPassFeedsTheLevelChestAndTheTaskChainMovesOn()
    {
        using var game = Saves.AtSpinLevel(1).BootLoaded();
        // Level 1 keeps its best result, 3, so the stars total 3 + 1 + 1 = 5. Its two replays add
        // nothing to the chest or the task, which both count three first passes.
        foreach (var (level, stars) in new[] { (1, 2), (1, 3), (1, 1), (2, 1), (3, 1) })
            Player.FinishLevel(level, stars, stars, 0);
        Assert.Equal((3, 5, 3, 3), (Player.LevelStar(1), Player.AllLevelStars(), Player.LevelChestProgress, Player.CurrentTaskProgress));

        Player.FinishTask(isWatchAD: false);
        // The stash holds the stars of all five passes, replays included: 2 + 3 + 1 + 1 + 1 = 8.
        // Task 2 starts from zero, so its progress is 8 and not 11.
        Player.CommitStarStash();
        Assert.Equal((2, 8, 40, 8), (Player.CurrentTaskId, Player.CurrentTaskProgress, Player.GoldStash, Player.StarChestProgress));

        game.AllowError("Task is not finished");
        Player.FinishTask(isWatchAD: false);
        Assert.Equal(2, Player.CurrentTaskId);
        // The refused task has paid nothing: the stash goes from 40 to 60 through the level-up
        // alone.
        Assert.Equal((0, 2, 60), (Player.AddExp(1000), Player.UserLevel, Player.GoldStash));
    }

    [Fact]
    public void TheEconomyIsReportedOnceAndUnderItsMode()
    {
        using var game = Saves.AtClassicLevel(9).WithGuidesToCome(1).BootLoaded();
        Player.Gold -= 60;
        Player.Gold += 60;
        Player.CommitGoldStash();
        Player.AddRewards(Player.CreateItemBag(20, Bomb, 2), AddItemBy.AD, showUI: false);
        Player.SpendItem(Bomb);
        Player.AddItem(404, 1, AddItemBy.AD);
        // The second round repeats a guide that is already finished, and must add no names to the
        // log.
        for (int i = 0; i < 2; i++)
        {
            Player.StartGuide(1);
            Player.FinishGuide(1);
        }

        game.WaitForTheDisk();
        var names = File.ReadLines(Path.Combine(game.DataFolder, LocalAnalytics.FileName)).Select(line => JsonNode.Parse(line)!["name"]);
        // The order follows the calls above. The two coin gains leave a single earn entry, and the
        // unknown item 404 leaves none.
        Assert.Equal(
            "fi_zq_mode_wj spend_virtual_currency_wj earn_virtual_currency_wj fi_zq_collect_wj_bomb fi_zq_spend_wj_bomb "
            + "fi_zq_guide_start_wj fi_zq_guide1_start_wj fi_zq_guide1_finish_wj", string.Join(' ', names));
    }

    [Theory]
    [InlineData(2001, 2, 3)]
    [InlineData(2002, 2, 2)]
    [InlineData(5, 10, 1)]
    public void TheChainWrapsAndAsksForNoLevelsNearTheEnd(int level, int task, int next)
    {
        using var game = Saves.AtSpinLevel(level).With(saves => saves.Game.CurrentTaskId = task).BootLoaded();
        // isWatchAD finishes a task whatever its progress. At level 2001 task 2 leads to 3, at
        // 2002 it leads back to itself, and the last task, 10, leads to 1.
        Player.FinishTask(isWatchAD: true);
        Assert.Equal(next, Player.CurrentTaskId);
    }

    [Fact]
    public void ATaskThatTheTableNoLongerHoldsBeginsTheChainAgain()
    {
        using var game = Playtest.SkipStartUp(Saves.AtSpinLevel(5).With(saves => saves.Game.CurrentTaskId = 999));
        game.AllowError("Invalid Task");
        Load(GameMode.MainGame);
        Player.FinishTask(isWatchAD: true);
        // Id 999 has no row, so the chain falls back to task 1, and finishing that one gives 2.
        Assert.Equal((2, 0), (Player.CurrentTaskId, Player.CurrentTaskProgress));
    }

    [Fact]
    public void AScenesLevelUnlocksItOnceReachedAndInTheModeThatReachedIt()
    {
        // The rows cover each way to unlock: by level, by level with a price, and by coins alone.
        // Scene 8 asks for no level, yet must stay locked.
        const string Scenes = "Id | UnlockBy | Level | Coin\n0 | Level | 1 | 0\n6 | Level | 12 | 0\n7 | Level + Coin | 14 | 500\n8 | Coin | 0 | 1";
        var options = ((PlaytestOptions)Saves.AtSpinLevel(12).WithCoins(0)).WithAsset(
            Tables.AssetFolder + Tables.FileNameOf(typeof(TbSceneConfig)), TableCompiler.Compile(typeof(SceneConfig), "scenes", Scenes));
        using var game = Playtest.SkipStartUp(options);
        var unlocked = new List<int>();
        // Subscribing before Load matters: scene 6 is already due at level 12, and its event comes
        // from entering the mode. Scene 0 is open from the start and raises none.
        GameEntry.Event.Subscribe<UnlockSceneEventArgs>(e => unlocked.Add(e.SceneId));
        bool[] Unlocked() => [.. ((int[])[0, 6, 7, 8]).Select(Player.IsSceneUnlocked)];

        Load(GameMode.MainGame);
        Assert.Equal([true, true, false, false], Unlocked());
        Player.ActiveLevel(13);
        Assert.Equal([true, true, false, false], Unlocked());
        // Reaching level 14 opens scene 7 although the player has no coins and its price is 500.
        Player.ActiveLevel(14);
        game.Step();
        Assert.Equal([true, true, true, false], Unlocked());
        Assert.Equal([6, 7], unlocked);

        Player.EnterGameMode(GameMode.MJGame);
        Assert.Equal([true, false, false, false], Unlocked());
        game.Restart();
        Load(GameMode.MainGame);
        Assert.Equal([true, true, true, false], Unlocked());
    }

    [Fact]
    public void ChestsOpenOnlyWhenFullAndPayCoinsIntoTheBalance()
    {
        using var game = Saves.AtSpinLevel(20).WithCoins(0).BootLoaded();
        (Player.StarChestProgress, Player.LevelChestProgress) = (35, 10);
        // The first round pays 1 + 10 + 100 = 111 and takes 30 stars and 10 levels from the
        // chests. The second finds 5 stars, no levels and a gift already taken, so it pays
        // nothing.
        for (int i = 0; i < 2; i++)
        {
            Player.OpenStarChest(0, 1, false);
            Player.OpenLevelChest(0, 10, false);
            Player.OpenLevelGift(15, 0, 100, false);
        }
        Assert.Equal((111, 0, 5, 0), (Player.Gold, Player.GetItemCount(0), Player.StarChestProgress, Player.LevelChestProgress));

        Assert.False(Player.OpenGoldChest());
        Player.GoldChestProgress = 500;
        Assert.True(Player.OpenGoldChest());
        Assert.Equal(0, Player.GoldChestProgress);
        Assert.True(Player.GetItemCount(ItemId.laser) + Player.GetItemCount(ItemId.spin) > 6);

        Player.OpenDailyChest(0, 30, false);
        game.Restart();
        Load(GameMode.MainGame);
        Assert.Equal((141, true), (Player.Gold, Player.IsDailyChestOpenToday()));
        // Fourteen hours are less than a full day, so the chest goes by the calendar date and not
        // by the time elapsed.
        game.Clock.Advance(TimeSpan.FromHours(14));
        Assert.False(Player.IsDailyChestOpenToday());
    }
}
