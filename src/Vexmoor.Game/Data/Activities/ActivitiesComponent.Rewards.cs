/*
 * Pays the daily check-in and the reward cards out of the counters in m_Data, which the rest of
 * the class loads, saves and renews when a new day starts. Checkin and OpenCard both change their
 * counter first, then call Grant, and fire their event last, so listeners see the new state.
 */
using Vexmoor.Data.Items;
using Vexmoor.Services.Sdk;

namespace Vexmoor.Data.Activities;

public sealed partial class ActivitiesComponent
{
    const int LastRewardDay = 7;
    const int CardsPerDay = 3;
    const int AdMultiplier = 2;

    public int LeftOpenCardCount => Math.Max(0, CardsPerDay - m_Data.OpenCardCount);

    public bool IsCheckinToday() => IsToday(m_Data.LastCheckinTime);

    /// <summary>The streak, which a missed day has ended.</summary>
    public int CheckinDays()
    {
        // Reading the streak can therefore write a save, when the read is what finds the streak
        // broken.
        RefreshCheckin();
        return m_Data.CheckinDays;
    }

    public void RefreshCheckin()
    {
        // Only a running streak whose last check-in is older than yesterday goes on to be reset
        // and saved.
        if (m_Data.CheckinDays <= 0 || IsCheckinToday() || IsYesterday(m_Data.LastCheckinTime))
            return;
        m_Data.CheckinDays = 0;
        Save();
    }

    /// <summary>Takes today's reward, doubled by an ad; false when it is already taken.</summary>
    public bool Checkin(bool isByAD)
    {
        if (IsCheckinToday())
            return false;
        // This must precede the new check-in time: with today already stored, a broken streak
        // would look unbroken. After a streak of 5, a check-in yesterday gives 6 and an older one
        // gives 1.
        m_Data.CheckinDays = CheckinDays() + 1;
        m_Data.LastCheckinTime = Now;
        // The stored streak goes on past the last reward day, but the row does not: day 9 pays row
        // 7. Without a row the check-in still counts, and the else branch saves it because no
        // Grant will.
        if (Tables.TbDailyRewardConfig.GetOrDefault(Math.Min(m_Data.CheckinDays, LastRewardDay)) is { } reward)
        {
            int count = reward.ItemNum * (isByAD ? AdMultiplier : 1);
            Grant(reward.ItemId, count, AddItemBy.Reward);
            SDKManager.instance.CreateSDKEvent("coin_get_dreward").SetInt("count", count).Send();
            Fire(new CheckinEventArgs());
        }
        else
            Save();
        return true;
    }

    public void OpenCard(int cardRewardConfigId)
    {
        if (LeftOpenCardCount == 0)
            return;
        // The row is looked up before the count rises, so an unknown id uses up no card.
        if (Tables.TbCardRewardConfig.GetOrDefault(cardRewardConfigId) is not { } card)
        {
            Log.Error("CardRewardConfig Error");
            return;
        }
        var (itemId, count) = m_Mode == GameMode.MJGame ? (card.MjItemId, card.MjItemNum) : (card.ItemId, card.ItemNum);
        m_Data.OpenCardCount++;
        Grant(itemId, count, AddItemBy.AD);
        GameEntry.Item.CreateItemEvent("get_card", itemId)?.SetInt("count", count).Send();
        Fire(new OpenCardEventArgs(LeftOpenCardCount));
    }

    /// <summary>
    /// Nothing is saved here; OnDayChanged saves once after all its resets.
    /// </summary>
    public void ClearOpenCardCount() => m_Data.OpenCardCount = 0;

    // The reward's save writes the activities too, so whatever marks the reward as taken is changed before this.
    static void Grant(int itemId, int count, AddItemBy by) =>
        GameEntry.PlayerData.AddRewards(GameEntry.PlayerData.CreateItemBag(0, itemId, count), by);
}
