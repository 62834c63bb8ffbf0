/*
 * Keeps the progress of the gold, star and level chests and pays out what they, the level gifts
 * and the daily chest give. Progress lives in the loaded mode's record, so each mode fills its own
 * chests. The star and level chests share OpenFullChest and are handed a prize already drawn,
 * while the gold chest draws its own. Prizes in coins go through Grant, which also moves the gold
 * chest forward.
 */
using cfg;
using Vexmoor.Data.Items;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    /// <summary>
    /// UTC file time of the last opening. Save copies it into the mode's record as text and
    /// LoadGameMode parses it back; text that can't be parsed gives 0.
    /// </summary>
    long m_DailyChestOpenTime;

    public int GoldChestProgress
    {
        get => m_Game.GoldChestProgress;
        set
        {
            EditGame().GoldChestProgress = value;
            Fire(new GoldChestChangedEventArgs());
        }
    }

    public int StarChestProgress
    {
        get => m_Game.StarChestProgress;
        set
        {
            EditGame().StarChestProgress = value;
            Fire(new StarChestChangedEventArgs(value, value >= TargetOf(ChestConfig.StarChest)));
        }
    }

    public int LevelChestProgress
    {
        get => m_Game.LevelChestProgress;
        set
        {
            EditGame().LevelChestProgress = value;
            Fire(new LevelChestChangedEventArgs(value, value >= TargetOf(ChestConfig.LevelChest)));
        }
    }

    /// <summary>Draws and grants a prize when the chest is full; progress beyond its target is dropped.</summary>
    public bool OpenGoldChest()
    {
        var chest = Tables.TbChestConfig[ChestConfig.GoldChest];
        if (GoldChestProgress < chest.TargetNum)
            return false;
        // Emptied before the prize is paid: coins drawn here count towards the next gold chest
        // through CommitGoldStash, and a reset afterwards would wipe them out. AddRewards then
        // saves the reset together with the prize.
        GoldChestProgress = 0;
        AddRewards(0, [Runtime.Random.Pick(IsClassic ? chest.MjItemList : chest.ItemList)], AddItemBy.GoldChest);
        Fire(new OpenGoldChestEventArgs());
        return true;
    }

    public void OpenStarChest(int itemId, int count, bool isByAd) => OpenFullChest(ChestConfig.StarChest, StarChestProgress,
        left => StarChestProgress = left, itemId, count, AddItemBy.StarChest, new OpenStarChestEventArgs());

    public void OpenLevelChest(int itemId, int count, bool isByAd) => OpenFullChest(ChestConfig.LevelChest, LevelChestProgress,
        left => LevelChestProgress = left, itemId, count, AddItemBy.LevelChest, new OpenLevelChestEventArgs());

    public bool IsLevelGiftGet(int levelId) => m_Game.LevelGiftGets.Contains(levelId);

    public void OpenLevelGift(int levelId, int itemId, int count, bool isByAd)
    {
        if (IsLevelGiftGet(levelId))
            return;
        Grant(itemId, count, AddItemBy.LevelChest);
        // Added before the save, so the prize and the mark that blocks a second one are written
        // together.
        m_Game.LevelGiftGets.Add(levelId);
        SaveAtOnce();
        Fire(new OpenLevelGiftEventArgs(levelId));
    }

    public bool IsDailyChestOpenToday() => GameEntry.Activities.IsToday(m_DailyChestOpenTime);

    /// <summary>Grants the prize whatever the day; the screens ask <see cref="IsDailyChestOpenToday"/> before they offer it.</summary>
    public void OpenDailyChest(int itemId, int count, bool isByAd)
    {
        // Set before AddRewards, because the save in there is what writes it along with the prize.
        m_DailyChestOpenTime = Runtime.Clock.GetUtcNow().ToFileTime();
        if (itemId != (int)ItemId.Coins)
        {
            AddRewards(CreateItemBag(0, itemId, count), AddItemBy.DailyChest);
            return;
        }
        Analytics.CreateSDKEventWithoutPostFix("coin_get_daily_chest").SetString("mode", GameModeShortName).SetInt("count", count).Send();
        AddRewards(new ItemBag { Gold = count, ItemIdList = [], ItemCountList = [] }, AddItemBy.DailyChest);
    }

    /// <summary>Grants the prize that the chest's form drew, when the chest is full; progress beyond its target carries over.</summary>
    void OpenFullChest(int chestId, int progress, Action<int> setProgress, int itemId, int count, AddItemBy by, GameEventArgs opened)
    {
        int target = TargetOf(chestId);
        if (progress < target)
            return;
        // With a target of 20, progress of 23 leaves 3, and 45 leaves 25, which is enough to open
        // the chest again.
        setProgress(progress - target);
        Grant(itemId, count, by);
        Fire(opened);
        SaveAtOnce();
    }

    static int TargetOf(int chestId) => Tables.TbChestConfig[chestId].TargetNum;
}
