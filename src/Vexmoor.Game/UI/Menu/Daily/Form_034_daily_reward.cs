/*
 * Shows the check-in days as a grid with one wide cell for the last day, and lets the player
 * collect today's prize plainly or after a reward ad. Both ways end in CheckIn, which records the
 * check-in and redraws. Refresh derives each cell's state from the streak and from whether today
 * is done, so no state of its own can go stale.
 */
namespace Vexmoor.UI.Menu.Daily;

/// <summary>The seven-day check-in. From the seventh day on, the last cell stays the current one.</summary>
public sealed class Form_034_daily_reward : GameForm
{
    DailyRewardItem[] m_Items = [];

    public sealed record OpenParam(Action? OnClose = null);

    public static Node Build()
    {
        var days = GameEntry.GameData.Tables.TbDailyRewardConfig.DataList;
        return Kit.Popup("checkin.title", close: "ButtonClose", content: Kit.Column(gap: 14,
            Kit.Grid(columns: 3, gap: 14, days.SkipLast(1).Select(day => DailyRewardItem.Build(day, 244))),
            DailyRewardItem.Build(days[^1], Kit.ContentWidth),
            Kit.Space(4),
            Chests.ChestKit.Offer(),
            Kit.Paragraph("checkin.tomorrow", lines: 2).Named("TextTomorrow")));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Refresh takes the position in this array as the day, counted from 0, so the cells must
        // come out in the order in which Build adds them.
        m_Items = [.. Node.GetAll<DailyRewardItem>()];
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonCollect", () => CheckIn(isByAd: false));
        OnClick("ButtonAD", () => GameEntry.AD.ShowRewardVideoAd("dreward", () => CheckIn(isByAd: true)));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetCloseCallback((userData as OpenParam)?.OnClose);
        Listen<DateChangedEventArgs>(_ => Refresh());
        Refresh();
    }

    void CheckIn(bool isByAd)
    {
        GameEntry.Activities.Checkin(isByAd);
        Refresh();
    }

    void Refresh()
    {
        var (streak, isDone) = (GameEntry.Activities.CheckinDays(), GameEntry.Activities.IsCheckinToday());
        (Bind("Offer").Active, Bind("TextTomorrow").Active) = (!isDone, isDone);
        foreach (var (index, day) in m_Items.Index())
        {
            // From a full streak on, the last cell no longer goes by the count: it is today's, and
            // ticked only if today is done.
            bool isWeeksEnd = streak >= m_Items.Length && index == m_Items.Length - 1;
            // The streak already includes today once it is collected. At 3 and not done, cells 0
            // to 2 are ticked and cell 3 is today's; after collecting, the streak is 4 and today's
            // is still 4 - 1 = 3.
            day.Refresh(isCheckedIn: isWeeksEnd ? isDone : index < streak, isToday: isWeeksEnd || index == streak - (isDone ? 1 : 0));
        }
    }
}
