/*
 * Tracks the guides, the ball types already seen and the times of the daily pop-ups. Finished
 * guides belong to the loaded mode's record, so a booster can be open in one mode and locked in
 * the other; ball types and pop-up times lie in the shared record. While the game runs the times
 * are held in the two dictionaries, which LoadCommon fills and Save turns back into lists.
 */
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Saves;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    /// <summary>The guide being shown; 0 when none is.</summary>
    public int CurrentGuideId { get; set; }

    /// <summary>When each daily pop-up slot of the spin mode was last shown, in local time.</summary>
    public Dictionary<int, DateTime> ActivityShowTimes { get; set; } = [];

    /// <summary>When each daily pop-up slot of the classic mode was last shown, in local time.</summary>
    public Dictionary<int, DateTime> MJActivityShowTimes { get; set; } = [];

    /// <summary>The guide that unlocks a booster in a mode; null for an item that needs none.</summary>
    public static int? GuideOf(ItemId item, GameMode mode) => (item, mode == GameMode.MJGame) switch
    {
        (ItemId.bomb, true) or (ItemId.laser, false) => 5,
        (ItemId.rainbow, true) or (ItemId.spin, false) => 6,
        (ItemId.rocket, true) => 7,
        (ItemId.lightning, true) => 8,
        _ => null,
    };

    /// <summary>
    /// An item without a guide in this mode counts as unlocked: the bomb waits for guide 5 in the
    /// classic mode but is open in the spin mode.
    /// </summary>
    public bool IsItemUnlocked(ItemId item) => GuideOf(item, GameMode) is not { } guide || IsGuideFinished(guide);

    public bool IsItemUnlocked(int itemId) => IsItemUnlocked((ItemId)itemId);

    public bool IsGuideFinished(int guideId) => m_Game.FinishedGuides.Contains(guideId);

    public void StartGuide(int guideId)
    {
        CurrentGuideId = guideId;
        // A finished guide can be shown again and becomes the current one, but its start is not
        // reported again.
        if (IsGuideFinished(guideId))
            return;
        if (guideId == 1)
            Analytics.CreateSDKEvent("guide_start").Send();
        Analytics.CreateSDKEvent($"guide{guideId}_start").Send();
    }

    public void FinishGuide(int guideId)
    {
        // Comes before the check below, so that a guide shown again also ends. Finishing some
        // other guide leaves the current one showing.
        if (CurrentGuideId == guideId)
            CurrentGuideId = 0;
        if (IsGuideFinished(guideId))
            return;
        EditGame().FinishedGuides.Add(guideId);
        Analytics.CreateSDKEvent($"guide{guideId}_finish").Send();
    }

    public HashSet<BallType> GetSeenBallTypes() => [.. m_Common.SeenSpinBallTypes.Select(type => (BallType)type)];

    public HashSet<LevelConfigInfo.BubbleType> GetSeenClassicBallTypes() =>
        [.. m_Common.SeenClassicBallTypes.Select(type => (LevelConfigInfo.BubbleType)type)];

    public void AddSeenBallType(int ballType) => AddOnceAndSave(m_Common.SeenSpinBallTypes, ballType);

    public void AddSeenClassicBallType(int bubbleType) => AddOnceAndSave(m_Common.SeenClassicBallTypes, bubbleType);

    public void SetActivityShowTime(int slot, DateTime time)
    {
        ActivityShowTimes[slot] = time;
        SaveAtOnce();
    }

    public void SetMJActivityShowTime(int slot, DateTime time)
    {
        MJActivityShowTimes[slot] = time;
        SaveAtOnce();
    }

    /// <summary>
    /// Answers whether the value was new; a known one causes no save. UnlockScene relies on this to
    /// announce a scene only once.
    /// </summary>
    bool AddOnceAndSave(List<int> list, int value)
    {
        if (list.Contains(value))
            return false;
        list.Add(value);
        SaveAtOnce();
        return true;
    }

    /// <summary>
    /// Grouped first because ToDictionary throws on a repeated key; if a slot was saved twice, its
    /// last entry counts.
    /// </summary>
    static Dictionary<int, DateTime> ToShowTimes(List<ActivityShowTimeData> saved) =>
        saved.GroupBy(entry => entry.ActivityId).ToDictionary(slot => slot.Key, slot => Runtime.Clock.FromFileTime(slot.Last().ShowTime));

    static List<ActivityShowTimeData> FromShowTimes(Dictionary<int, DateTime> times) =>
        [.. times.Select(slot => new ActivityShowTimeData(slot.Key, Runtime.Clock.ToFileTime(slot.Value)))];
}
