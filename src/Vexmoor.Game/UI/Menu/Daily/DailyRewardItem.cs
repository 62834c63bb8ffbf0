/*
 * Builds one cell of the check-in and switches its layers. Build draws the gold plate, the veil
 * and the tick together, and Refresh turns them on or off from the two flags that
 * Form_034_daily_reward works out.
 */
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.UI.Menu.Daily;

/// <summary>One day of the check-in.</summary>
public sealed class DailyRewardItem(int day) : Component
{
    const float Height = 264;

    /// <summary>
    /// The hoard picture needs a width above 528, twice the height, so the 244 wide cells of the
    /// grid go without it.
    /// </summary>
    public static Node Build(cfg.DailyRewardConfig row, float width) => Kit.Plate(Plates.CardLight, width, Height,
            Kit.Plate(Plates.CardGold, width, Height, Kit.Sparkles(width, Height)).Named("ImageToday"),
            width > 2 * Height ? Kit.Picture("daily/hoard").At(0, -34) : null,
            Kit.Text("TextDay", TextStyles.Body.Sized(40), 210).At(0, 92),
            Prizes.Show(row.ItemId, row.ItemNum, size: 150).At(0, -26),
            Kit.Plate(Plates.Rounded, width - 16, Height - 20).Tinted(Palette.Cream.WithAlpha(0.55f)).At(0, 3).Named("Veil"),
            Kit.Icon(Icons.Tick, 130).At(0, -14).PoppingIn().Named("ImageGet"))
        .Named($"Day{row.Id}").With(new DailyRewardItem(row.Id));

    public void Refresh(bool isCheckedIn, bool isToday)
    {
        Node.SetChildText("TextDay", GameEntry.Language.Format("checkin.day", day));
        // Once collected, today's cell swaps its gold plate for the veil and tick, even though
        // isToday still holds.
        Node.SetChildActive("ImageToday", isToday && !isCheckedIn);
        Node.SetChildActive("ImageGet", isCheckedIn);
        Node.SetChildActive("Veil", isCheckedIn);
    }
}
