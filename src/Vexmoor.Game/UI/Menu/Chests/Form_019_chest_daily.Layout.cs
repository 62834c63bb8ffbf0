/*
 * Lays out the daily chests' popup, where the hint and the offer share one box, as the hint is
 * emptied before the offer appears.
 */
namespace Vexmoor.UI.Menu.Chests;

public sealed partial class Form_019_chest_daily
{
    public static Node Build() => Kit.Popup("chest.daily", width: 1020, behind: Kit.Celebration().Named("Effects"), content: Kit.Column(gap: 24,
        Kit.Picture("chests/showcase-wide").Containing(Form_019_ChestGroup.Build().At(0, -120)),
        Kit.Box(Kit.ContentWidth, 312,
            Kit.Text("TextHint", TextStyles.Heading, 880, lines: 2),
            ChestKit.Offer().PoppingIn())));
}
