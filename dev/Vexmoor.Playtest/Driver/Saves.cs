/*
 * Builds a player's save files in memory and writes them to a data folder for a game to start
 * from. The private constructor fills in a player who has reached the given level; the With
 * methods then change that state in place and return the same object, so calls chain. Converting
 * to PlaytestOptions hands WriteTo over as the Prepare step. Nothing reaches the disk until
 * WriteTo runs, so a change made between the conversion and that moment still counts.
 */
using System.Text.Json;
using cfg;
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Player;
using Vexmoor.Data.Saves;

namespace Vexmoor.Playtesting;

/// <summary>A returning player's files, to start a game from: <c>Playtest.Start(Saves.AtSpinLevel(12).WithCoins(500))</c>.</summary>
public sealed class Saves
{
    const int LastGuide = 8, DailyPopUpSlots = 6;

    readonly Dictionary<string, object> m_Settings = new() { ["IsAcceptPrivacy"] = true };

    Saves(GameMode mode, int level)
    {
        Mode = mode;
        Game.MaxActiveLevelId = level;
        // Three stars for each level before this one: level 4 gives [3, 3, 3] and a Star of 9.
        // Level 1 gives an empty list, and level 0 throws, since Repeat rejects a negative count.
        Game.LevelStarList = [.. Enumerable.Repeat(3, level - 1)];
        Game.Star = Game.LevelStarList.Sum();
        Game.FinishedGuides = [.. Enumerable.Range(1, LastGuide)];
        Common.SeenSpinBallTypes = [.. Enum.GetValues<BallType>().Cast<int>()];
        Common.SeenClassicBallTypes = [.. Enum.GetValues<LevelConfigInfo.BubbleType>().Cast<int>()];
        Common.UnlockedFishes = [.. Tables.TbFishConfig.DataList.Where(fish => fish.RequiredLevel <= level).Select(fish => fish.Id)];
        // Uses the Now of default options. A game that is to start at another time keeps these
        // times unless WithDailyPopUpsSeenAt is called with its own.
        WithDailyPopUpsSeenAt(new PlaytestOptions().Now);
        m_Settings[mode == GameMode.MJGame ? PlayerDataComponent.ClassicLevelSetting : PlayerDataComponent.SpinLevelSetting] = level;
    }

    public GameMode Mode { get; }

    public CommonData Common { get; } = CommonData.NewPlayer(Tables.TbItem);

    public PerGameData Game { get; } = PerGameData.NewGameData();

    /// <summary>
    /// Read from the shipped assets on first use and then shared by all instances, so saves can be
    /// built before any game is booted.
    /// </summary>
    static Tables Tables => field ??= new(file => new ByteBuf(AssetPack.Shipped.Read(Tables.AssetFolder + file)!));

    /// <summary>A player with three stars on every earlier level and every guide passed, and no introduction or daily pop-up due.</summary>
    /// <remarks>A level that teaches something shows its guide again all the same, each time that it is played.</remarks>
    public static Saves AtClassicLevel(int level) => new(GameMode.MJGame, level);

    /// <inheritdoc cref="AtClassicLevel"/>
    public static Saves AtSpinLevel(int level) => new(GameMode.MainGame, level);

    public static implicit operator PlaytestOptions(Saves saves) => new() { Prepare = saves.WriteTo };

    public Saves WithCoins(int coins) => With(saves => saves.Common.Gold = coins);

    public Saves WithItem(ItemId item, int count)
    {
        // Entries already held for the item go first, so a second call replaces the count instead
        // of adding to it.
        Common.ItemList.RemoveAll(held => held.Id == (int)item);
        Common.ItemList.Add(new ItemData { Id = (int)item, Count = count });
        return this;
    }

    /// <summary>
    /// Appends without looking for an earlier entry, unlike WithItem: two calls for one fish leave
    /// two entries.
    /// </summary>
    public Saves WithFish(int fishId, int quantity = 1) =>
        With(saves => saves.Common.PurchasedFishes.Add(new PurchasedFishData { FishId = fishId, Quantity = quantity }));

    public Saves WithGuidesToCome(params int[] guideIds) => With(saves => saves.Game.FinishedGuides.RemoveAll(guideIds.Contains));

    public Saves WithIntroductionsToCome() => With(saves => (saves.Common.SeenSpinBallTypes, saves.Common.SeenClassicBallTypes) = ([], []));

    public Saves WithDailyPopUpsToCome() => With(saves => (saves.Common.ActivityShowTimes, saves.Common.MJActivityShowTimes) = ([], []));

    public Saves WithDailyPopUpsSeenAt(DateTimeOffset time)
    {
        Common.ActivityShowTimes = [.. Enumerable.Range(1, DailyPopUpSlots).Select(slot => new ActivityShowTimeData(slot, time.ToFileTime()))];
        // A second list with the same entries, so that adding to one mode's list leaves the
        // other's alone.
        Common.MJActivityShowTimes = [.. Common.ActivityShowTimes];
        Game.DailyChestOpenTime = $"{time.ToFileTime()}";
        return this;
    }

    public Saves WithDailyChestToCome() => With(saves => saves.Game.DailyChestOpenTime = null);

    public Saves WithSetting(string key, object value) => With(saves => saves.m_Settings[key] = value);

    public Saves With(Action<Saves> change)
    {
        change(this);
        return this;
    }

    public void WriteTo(string dataFolder)
    {
        // The cipher covers the two player data files; the settings go out as plain JSON. Only the
        // game data of Mode is written, under that mode's path.
        var (files, cipher) = (new DiskFileStore(flushToDisk: false), SaveCipher.FromSetting(AssetPack.Shipped));
        var paths = new SavePaths(dataFolder);
        new SaveFile<CommonData>(files, cipher, paths.PlayerData).Save(Common);
        new SaveFile<PerGameData>(files, cipher, paths.GameData(Mode)).Save(Game);
        files.Write(Path.Combine(dataFolder, SettingComponent.FileName), JsonSerializer.SerializeToUtf8Bytes(m_Settings));
    }

    /// <summary>Boots and loads these files as the loading screen does, for trying components without going through it.</summary>
    public Playtest BootLoaded()
    {
        var game = Playtest.SkipStartUp(this);
        GameEntry.PlayerData.LoadCommon();
        // This has to be the mode whose path WriteTo used, or the prepared game data would stay
        // unread.
        GameEntry.PlayerData.EnterGameMode(Mode);
        game.Step(2);
        return game;
    }
}
