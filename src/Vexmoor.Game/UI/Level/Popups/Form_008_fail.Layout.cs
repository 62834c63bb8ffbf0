/*
 * Lays out the fail screen: the purse with its ad button behind the panel, then the chest meters
 * and the row of buttons. The node names are the link to the form's logic, which looks them up as
 * strings, so a name has to change on both sides.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_008_fail
{
    public static Node Build() => PopupTitledBy("TextLevelNum",
        behind: new Node().Stretched().Containing(
            Purse("Coin").Containing(Kit.RoundButton("ButtonGetGoldByAd", Icons.Plus, Tone.Go, 80).At(Anchor.Right, -16, 0))),
        content: Kit.Column(gap: 22,
            Kit.Picture("popups/starfish-sad").Swaying(3, period: 4),
            Kit.Label("fail.message", TextStyles.Heading),
            Kit.Row(gap: 20, Chest("Level", "chests/level-closed"), Chest("Star", "chests/star-closed")),
            FreeCoinsButton("ButtonFreeCoins"),
            Kit.Row(gap: 20,
                Kit.IconButton("ButtonHome", Icons.Home),
                Kit.PrimaryButton("ButtonRestart", "fail.retry", 420).Pulsing(0.025f),
                Kit.IconButton("ButtonShare", Icons.Share))));

    /// <summary>
    /// The kind becomes part of two node names: "Star" gives ImageStarChestProgress and
    /// TextStarChestProgress, which ShowChest puts together in the same way.
    /// </summary>
    static Node Chest(string kind, string sprite) => Kit.Card(370, 160,
        Kit.FillBar($"Image{kind}ChestProgress", 210).At(62, 0).Containing(Kit.Text($"Text{kind}ChestProgress", TextStyles.Amount.Sized(36), 160).At(0, 2)),
        Kit.Icon(sprite, 160).At(-102, 6));
}
