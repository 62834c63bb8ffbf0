/*
 * Plays offers that pay or charge the player through a simulated game and checks the saves a
 * sudden death could leave behind. The first test looks up a road by name, goes to its offer,
 * notes a ledger of the saves, then takes the offer while a coroutine saves at each frame.
 * Meanwhile the file store copies the save folder whenever a change completes, and each copy must
 * match a ledger noted before or after a take. The second test carries a won level's files from
 * one game into another and follows its stars from stash to booked total. The order matters: the
 * ledger before is stored before copying begins, and the ledger after while copying is still on.
 */
using Vexmoor.Data.Items;
using Vexmoor.Data.Saves;
using Vexmoor.Engine.Hosting;
using Vexmoor.Playtesting.Level;
using Vexmoor.Tests.Data;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Menu.Cards;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Daily;
using Vexmoor.UI.Menu.Fish;
using Vexmoor.UI.Menu.Rewards;
using Vexmoor.UI.Menu.Themes;
using Vexmoor.UI.Menu.Wheel;

namespace Vexmoor.Tests.Sturdiness;

/// <summary>
/// Every road that pays the player something or takes a price, played through its screens. The folder is copied at each completed
/// change of the saves, and everything held is saved at every frame, as the auto-save might: a death leaves one of those copies,
/// so none may hold a prize without its price or its mark, nor a price without what it bought.
/// </summary>
public sealed class PrizeDeathTests
{
    /// <summary>
    /// The coins must cover the dearest road and the two paid skips of the win test. The gift road
    /// asks for MenuLevel - 1, and the win test counts on from SkipLevel: 10 is skipped, then 11,
    /// and 12 is entered.
    /// </summary>
    const int Coins = 5000, MenuLevel = 20, PlayLevel = 14, SkipLevel = 10;

    /// <summary>
    /// The game's clock is moved on by this much after a free spin, so that the next one is within
    /// reach.
    /// </summary>
    static readonly TimeSpan s_FreeSpinInterval = TimeSpan.FromSeconds(480);

    /// <summary>
    /// Keyed by the name that the theory shows and looks up. A road's first step must stop short of
    /// paying, because the ledger before is read right after it. Its second must not return until
    /// the payment has happened, because the ledger after is read then.
    /// </summary>
    static readonly Dictionary<string, Road> s_Roads = new()
    {
        // The prize and a mark saved apart would be written apart only where the writer is idle in between, so the spin is taken thrice.
        ["wheel, free spin for an ad"] = Menu(game =>
        {
            Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel);
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonFree");
            game.WatchAd();
            game.WaitFor<Form_031_rewards>();
            game.Press("Mask");
            // The wait for the next free spin is passed and another ad readied here, since Reach
            // runs just once while this step runs three times.
            game.Clock.Advance(s_FreeSpinInterval);
            game.Run(1.5f);
            game.WaitForRewardedAd();
        }) with
        { Times = 3 },
        ["wheel, paid spin"] = Menu(game => Open<Form_033_spin_wheel>(game, UIFormId.Form_033_spin_wheel), game =>
        {
            game.Press("ButtonBuy");
            game.WaitFor<Form_031_rewards>();
        }),
        ["boosters bought in a level"] = InLevel(game => game.Hud.OnButtonClickBuyItem((int)ItemId.laser), game =>
        {
            game.Press("ButtonBuy3");
            game.RunUntil(() => !game.IsOpen<Form_011_item_rew>());
        }),
        ["a booster for an ad in a level"] = InLevel(game =>
        {
            game.Hud.OnButtonClickBuyItem((int)ItemId.spin);
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonWatch");
            game.WatchAd();
            game.RunUntil(() => !game.IsOpen<Form_011_item_rew>());
        }),
        ["skip for coins"] = InLevel(game => game.Hud.OnButtonSkipLevelClick(), game =>
        {
            game.Press("ButtonCoinSkip");
            // Either form means that the level counts as won, so the road ends at whichever comes
            // first.
            game.RunUntil(() => game.IsOpen<Form_005_win>() || game.IsOpen<Form_006_star>());
        }),
        ["skip for an ad"] = InLevel(game =>
        {
            game.Hud.OnButtonSkipLevelClick();
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonAdSkip");
            game.WatchAd();
            game.RunUntil(() => game.IsOpen<Form_005_win>() || game.IsOpen<Form_006_star>());
        }),
        ["free coins for an ad"] = InLevel(game =>
        {
            game.Hud.OnButtonSkipLevelClick();
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonGetGoldByAd");
            game.WatchAd();
            game.WaitFor<Form_031_rewards>();
        }),
        ["revive for coins"] = InLevel(game => Open<Form_007_revive>(game, UIFormId.Form_007_revive), game =>
        {
            game.Press("ButtonSpinCoinRevive");
            game.RunUntil(() => !game.IsOpen<Form_007_revive>());
        }),
        ["watch-ad chest"] = Menu(game =>
        {
            Open<Form_010_chest>(game, UIFormId.Form_010_chest);
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonWatch");
            game.WatchAd();
            game.WaitFor<Form_031_rewards>();
        }),
        ["star chest"] = Menu(game => Open<Form_018_chest_star>(game, UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(true)),
            OpenPrizeChest, saves => saves.Game.StarChestProgress = 100),
        ["level chest"] = Menu(game => Open<Form_018_chest_star>(game, UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(false)),
            OpenPrizeChest, saves => saves.Game.LevelChestProgress = 100),
        ["level gift"] = Menu(game => Open<Form_023_level_gift>(game, UIFormId.Form_023_level_gift, new Form_023_level_gift.OpenParam(MenuLevel - 1)),
            OpenPrizeChest),
        ["gold chest"] = Menu(_ => { }, _ => Assert.True(GameEntry.PlayerData.OpenGoldChest()), saves => saves.Game.GoldChestProgress = 10_000),
        ["daily chest"] = Menu(_ => { }, _ => GameEntry.PlayerData.OpenDailyChest((int)ItemId.Coins, 50, isByAd: false), saves => saves.WithDailyChestToCome()),
        ["check-in"] = Menu(game => Open<Form_034_daily_reward>(game, UIFormId.Form_034_daily_reward), game => game.Press("ButtonCollect")),
        ["check-in for an ad"] = Menu(game =>
        {
            Open<Form_034_daily_reward>(game, UIFormId.Form_034_daily_reward);
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonAD");
            game.WatchAd();
            game.RunUntil(() => GameEntry.Activities.IsCheckinToday());
        }),
        ["daily goal chest"] = Menu(game =>
        {
            var goal = GameEntry.Activities.GetDailyGoal(0)!;
            // The goal is completed by hand as part of reaching the offer. The ledger notes only
            // whether a goal's chest was got, so this alone doesn't change it.
            goal.FinishedNum = goal.RequiredNum;
            Open<Form_035_daily_goals>(game, UIFormId.Form_035_daily_goals);
            game.Press("Goal0/ButtonClaim");
        }, game =>
        {
            game.Press("ButtonCollect");
            game.RunUntil(() => GameEntry.Activities.IsDailyGoalsChestOpen(0));
        }),
        ["card for an ad"] = Menu(game =>
        {
            var cards = Open<Form_036_choose_card>(game, UIFormId.Form_036_choose_card);
            // The card is pressed only once the description is active, and choosing it still
            // belongs to the state before: the prize comes with the ad.
            game.RunUntil(() => cards.Node.Require("TextDesc").Active);
            game.Press("Card2/CardBack");
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press("ButtonAD");
            game.WatchAd();
            game.RunUntil(() => !game.IsOpen<Form_036_choose_card>());
        }),
        ["task for an ad"] = Menu(_ => { }, _ => GameEntry.PlayerData.FinishTask(isWatchAD: true)),
        ["fish shop"] = Menu(game => Open<Form_037_fish_shop>(game, UIFormId.Form_037_fish_shop), game =>
        {
            game.Press("ButtonBuyGold");
            game.Press("ButtonConfirm");
            game.RunUntil(() => !game.IsOpen<Form_038_fish_purchaseconfirm>());
        }),
        ["scene bought with coins"] = Menu(game => Open<Form_020_themes>(game, UIFormId.Form_020_themes), game =>
        {
            // The slot on the screen and the scene's id are the same number here, 1 for coins and
            // 2 for the ad.
            game.Press(SceneCard(game, 1, "ButtonUnlockGold"));
            game.RunUntil(() => GameEntry.PlayerData.IsSceneUnlocked(1));
        }),
        ["scene for an ad"] = Menu(game =>
        {
            Open<Form_020_themes>(game, UIFormId.Form_020_themes);
            game.WaitForRewardedAd();
        }, game =>
        {
            game.Press(SceneCard(game, 2, "ButtonUnlockAD"));
            game.WatchAd();
            game.RunUntil(() => GameEntry.PlayerData.IsSceneUnlocked(2));
        }),
    };

    /// <summary>
    /// Just the names are handed to the theory, since the delegates of a road can't be serialised
    /// into a test case.
    /// </summary>
    public static TheoryData<string> Roads => [.. s_Roads.Keys];

    [Theory]
    [MemberData(nameof(Roads))]
    public void NoChangeOfTheSavesPaysAPrizeWithoutItsPriceOrMarkOrTakesAPriceWithoutWhatItBuys(string name)
    {
        var road = s_Roads[name];
        var files = new CopyingFiles();
        // Prepare changes the saves before the game starts, so a full chest is simply loaded and
        // isn't a change of the road's own.
        var saves = (road.IsInLevel ? Saves.AtSpinLevel(PlayLevel) : Saves.AtSpinLevel(MenuLevel)).WithCoins(Coins).With(road.Prepare);
        var options = (PlaytestOptions)saves with { Files = files };
        using var game = road.IsInLevel ? LevelPlay.Start(saves, options) : Playtest.Start(saves.Mode, options);
        road.Reach(game);
        var paths = SavePaths.Current;
        // Read back from the disk and not from memory, so it compares like with like against the
        // copies.
        List<Ledger> reached = [Ledger.Of(Stored(), paths, saves.Mode)];

        // Copying stays on until the last ledger is stored, so a change that is completed only by
        // that final save is examined too.
        files.IsCopying = true;
        var saving = GameEntry.UI.Run(CoSaveEveryFrame());
        // A road taken three times gives four ledgers: the one before and one after each take. A
        // copy may match any of them, but nothing in between.
        for (int time = 0; time < road.Times; time++)
        {
            road.Take(game);
            reached.Add(Ledger.Of(Stored(), paths, saves.Mode));
        }
        saving.Stop();
        files.IsCopying = false;

        // Each take must leave a ledger not seen before. Were the states before and after equal, a
        // road that paid nothing would pass.
        Assert.Equal(reached.Count, reached.Distinct().Count());
        // Without a single copy the loop below would check nothing and pass.
        Assert.NotEmpty(files.Copies);
        foreach (var (index, copy) in files.Copies.Index())
        {
            var found = Ledger.Of(copy, paths, saves.Mode);
            // A copy with the coins gone but the item not yet there, for example, equals neither
            // neighbour and fails here with all the ledgers listed.
            Assert.True(reached.Contains(found), $"Change {index} left {found}, and the road went through\n{string.Join('\n', reached)}");
        }

        // Saves what the game holds, waits until it is written and reads the folder. Without the
        // wait the files could still be those of an earlier save.
        Dictionary<string, byte[]> Stored()
        {
            GameEntry.PlayerData.Save();
            GameEntry.PlayerData.Writer.WaitUntilIdle();
            return files.Copy(paths.Storage);
        }
    }

    /// <summary>
    /// A won level's stars, tiles and coins wait in their stashes until its win form books them. A death while that form shows leaves them
    /// stashed on disk: the next start books them once, and the next win's multiplier takes only that win's stars.
    /// </summary>
    [Theory]
    [InlineData(GameMode.MainGame)]
    [InlineData(GameMode.MJGame)]
    public void AWinThatTheGameDiesUnderCountsOnceAndNoLaterMultiplierTakesItsStars(GameMode mode)
    {
        var saves = (mode == GameMode.MJGame ? Saves.AtClassicLevel(SkipLevel) : Saves.AtSpinLevel(SkipLevel)).WithCoins(Coins).WithSetting("RateShow", -1);
        var afterDeath = Directory.CreateTempSubdirectory("vexmoor-win-death-");
        try
        {
            // These outlive the first game, as the second one is measured against them.
            int stars, first, coins;
            using (var game = LevelPlay.Start(saves))
            {
                stars = GameEntry.PlayerData.Star;
                first = SkipAndMultiplyStars(game);
                // Taken after the skip was paid for, with the win's coins still stashed. The next
                // start should move the stash into the purse and leave this sum unchanged.
                coins = GameEntry.PlayerData.Gold + GameEntry.PlayerData.GoldStash;
                Assert.Equal((first, stars), (GameEntry.PlayerData.StarStash, GameEntry.PlayerData.Star));

                // Whatever an auto-save writes while the win form shows is all that a death there leaves.
                GameEntry.PlayerData.Save();
                // The save is written in the background, so the files are copied only once it has
                // landed.
                game.WaitForTheDisk();
                // Copied while the first game still runs, so that nothing its orderly end writes
                // can reach the copy.
                foreach (string file in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
                {
                    string copy = Path.Combine(afterDeath.FullName, Path.GetRelativePath(game.DataFolder, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                    File.Copy(file, copy);
                }
            }

            using (var game = Playtest.Start(mode, new PlaytestOptions { DataFolder = afterDeath.FullName }))
            {
                var player = GameEntry.PlayerData;
                // The start alone has booked the win: with 40 stars before and 3 promised, Star is
                // 43 and the stashes are empty.
                Assert.Equal((stars + first, 0, 0, coins), (player.Star, player.StarStash, player.TilesStash + player.GoldStash, player.Gold));
                game.Press("ButtonStart");
                game.WaitForPlay(SkipLevel + 1);
                int second = SkipAndMultiplyStars(game);
                // A skip wins one star, so the promise is the multiplier itself. Stars left over
                // from the win before would have been multiplied along with it.
                Assert.InRange(second, 2, 5);
                game.Press("ButtonPlay");
                game.WaitForPlay(SkipLevel + 2);
                // Continuing the example, a second promise of 2 gives 45. Booking the first win
                // twice would give 48.
                Assert.Equal(stars + first + second, player.Star);
            }
        }
        finally
        {
            afterDeath.Delete(recursive: true);
        }
    }

    /// <summary>Skips the level for coins, which wins it with one star, and multiplies that star by an ad.</summary>
    /// <returns>The stars that the multiplier promised, stashed as the win form opens.</returns>
    static int SkipAndMultiplyStars(Playtest game)
    {
        // The ad is readied first, because the star form's multiplier is paid for by watching one.
        game.WaitForRewardedAd();
        game.Press("ButtonSkipLevel");
        game.Press("ButtonCoinSkip");
        game.WaitFor<Form_006_star>();
        game.Run(1.5f);
        game.Press("ButtonAD");
        // Read before the ad is watched, while the star form that shows the number is still open.
        int promised = int.Parse(game.TextOf("TextAddNum"));
        game.WatchAd();
        game.WaitFor<Form_005_win>();
        return promised;
    }

    /// <summary>
    /// Without a prepare step the saves are left as the level sets them up.
    /// </summary>
    static Road Menu(Action<Playtest> reach, Action<Playtest> take, Action<Saves>? prepare = null) => new(false, reach, take, prepare ?? (_ => { }));

    static Road InLevel(Action<Playtest> reach, Action<Playtest> take) => new(true, reach, take, _ => { });

    /// <summary>
    /// The id and T must name the same form, as the wait is for a T. The extra second and a half of
    /// game time lets the form settle before its buttons are pressed.
    /// </summary>
    static T Open<T>(Playtest game, UIFormId id, object? userData = null) where T : GameForm
    {
        GameEntry.UI.OpenUIForm(id, userData);
        var form = game.WaitFor<T>();
        game.Run(1.5f);
        return form;
    }

    /// <summary>
    /// Searches within one card, so the button's name is resolved for that slot alone. The themes
    /// form must already be open.
    /// </summary>
    static Button SceneCard(Playtest game, int slot, string button) =>
        game.Form<Form_020_themes>()!.Node.Require("SceneCards").Children[slot].Require<Button>(button);

    /// <summary>
    /// Shared by the chest and gift roads. The close button becoming pressable marks the end of the
    /// opening.
    /// </summary>
    static void OpenPrizeChest(Playtest game)
    {
        game.Press("ButtonCollect");
        game.RunUntil(() => game.CanPress("ButtonClose"));
    }

    // Whatever the game holds at the end of any frame is what an auto-save in that frame would write.
    static IEnumerator<Wait> CoSaveEveryFrame()
    {
        // Endless by design: the test stops it. Waiting for the writer at each frame keeps the
        // states of two frames from being merged into one write, which could hide a half-made
        // payment.
        while (true)
        {
            GameEntry.PlayerData.Save();
            GameEntry.PlayerData.Writer.WaitUntilIdle();
            yield return Wait.NextFrame;
        }
    }

    /// <param name="Reach">Goes to the offer; what the saves then hold is the state before.</param>
    /// <param name="Take">Takes the offer and waits until it is shown as paid; what the saves then hold is the state after.</param>
    /// <param name="Times">How many times the offer is taken in a row; each leaves the next one within reach.</param>
    sealed record Road(bool IsInLevel, Action<Playtest> Reach, Action<Playtest> Take, Action<Saves> Prepare, int Times = 1);

    /// <summary>What the player owns, and every mark of a prize taken, as the saves hold them.</summary>
    readonly record struct Ledger(string Common, string Game, string Activities)
    {
        static readonly SaveCipher s_Cipher = SaveCipher.FromSetting(AssetPack.Shipped);

        public static Ledger Of(Dictionary<string, byte[]> copy, SavePaths paths, GameMode mode)
        {
            // The copied bytes are put into a store in memory under their own paths, so the usual
            // loading code reads them as it would after a death.
            var files = new FaultyFiles();
            foreach (var (path, bytes) in copy)
                files.Contents[path] = bytes;
            var common = new SaveFile<CommonData>(files, s_Cipher, paths.PlayerData).Load()!;
            var game = new SaveFile<PerGameData>(files, s_Cipher, paths.GameData(mode)).Load()!;
            var days = new SaveFile<StorageData>(files, s_Cipher, paths.Activities(mode)).Load()!;
            // The values are joined into text because the record's equality would compare lists by
            // reference. Text compares by content and also reads well in a failure message.
            return new(
                $"coins {common.Gold}+{common.GoldStash}, items {string.Join(' ', common.ItemList.Select(item => $"{item.Id}:{item.Count}"))}, "
                    + $"fish {string.Join(' ', common.PurchasedFishes.Select(fish => $"{fish.FishId}:{fish.Quantity}"))}",
                $"level {game.MaxActiveLevelId}, scenes {string.Join(' ', game.UnlockedScenes)}, gifts {string.Join(' ', game.LevelGiftGets)}, chests {game.GoldChestProgress} {game.StarChestProgress} "
                    + $"{game.LevelChestProgress}, daily chest {game.DailyChestOpenTime}, task {game.CurrentTaskId} {game.FinishedTaskCount}",
                $"free spin {days.LastFreeSpanTime:O}, check-in {days.CheckinDays} {days.LastCheckinTime:O}, cards {days.OpenCardCount}, "
                    + $"goals {string.Join(' ', days.DailyGoals.Select(goal => goal.Got))}");
        }
    }

    /// <summary>Files on disk; each time a change of the saves is complete, the save folder is copied whole.</summary>
    sealed class CopyingFiles : IFileStore
    {
        readonly DiskFileStore m_Disk = new(flushToDisk: false);
        /// <summary>
        /// Held by the operations that change files and by the copying, so a copy never catches a
        /// file half written. The lock can be entered again by its holder, which Delete relies on
        /// when it calls Copy.
        /// </summary>
        readonly object m_Lock = new();

        /// <summary>
        /// Volatile because the test switches it while a delete may be running on the writer's
        /// thread.
        /// </summary>
        public volatile bool IsCopying;

        /// <summary>
        /// Filled in the order in which the changes completed, so an index in a failure message is
        /// the number of the change.
        /// </summary>
        public List<Dictionary<string, byte[]>> Copies { get; } = [];

        public Dictionary<string, byte[]> Copy(string folder)
        {
            lock (m_Lock)
                return m_Disk.List(folder).ToDictionary(path => path, m_Disk.Read);
        }

        public bool Exists(string path) => m_Disk.Exists(path);

        /// <summary>
        /// Called through the interface, as a member that is implemented there or explicitly can't
        /// be reached on the class.
        /// </summary>
        public bool IsTaken(string path) => ((IFileStore)m_Disk).IsTaken(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public string[] List(string folder) => m_Disk.List(folder);

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            lock (m_Lock)
                m_Disk.Write(path, bytes);
        }

        public void Append(string path, ReadOnlySpan<byte> bytes)
        {
            lock (m_Lock)
                m_Disk.Append(path, bytes);
        }

        public void Move(string from, string to)
        {
            lock (m_Lock)
                m_Disk.Move(from, to);
        }

        public void Rename(string from, string to)
        {
            lock (m_Lock)
                ((IFileStore)m_Disk).Rename(from, to);
        }

        public void FlushFolder(string folder) => ((IFileStore)m_Disk).FlushFolder(folder);

        // The record of a change goes last, once every file of it is in place.
        public void Delete(string path)
        {
            lock (m_Lock)
            {
                m_Disk.Delete(path);
                // Checked after the delete, so the copy shows the folder as a death just after the
                // change would leave it. Deletes of other files are passed over, and so are
                // changes made while copying is off.
                if (IsCopying && Path.GetFileName(path) == Path.GetFileName(SavePaths.Current.Commit))
                    Copies.Add(Copy(Path.GetDirectoryName(path)!));
            }
        }
    }
}
