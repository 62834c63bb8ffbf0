/*
 * Builds the shop card of one fish and updates it from the player's state. Locked, the card shows
 * a darkened fish, a lock and the required level; unlocked, it shows the buy button with the
 * price. Form_037_fish_shop attaches the click and calls UpdateUI when it opens and after a
 * purchase.
 */
using cfg;

namespace Vexmoor.UI.Menu.Fish;

/// <summary>The card of one fish in the shop.</summary>
public sealed class Form_037_FishShopItem(FishConfig fish) : Component
{
    public FishConfig Fish => fish;

    /// <summary>
    /// The remainder of the id varies the floating period, so that neighbours don't bob in step:
    /// ids 3, 4 and 5 get 2.6, 3.0 and 3.4. The level text and the buy button overlap, which works
    /// because UpdateUI shows only one of them.
    /// </summary>
    public static Node Build(FishConfig fish) => Kit.Plate(Plates.CardLight, 250, 340,
            Kit.Picture("daily/tank").At(0, 52),
            Kit.Icon(null, 170).Named("ImageFishIcon").Floating(5, period: 2.6f + fish.Id % 3 * 0.4f).At(0, 58),
            Kit.Icon(Icons.Lock, 90).Named("Lock").At(0, 44),
            Kit.Plate(Plates.Badge, 164, 56, Kit.Label("fish.new", TextStyles.On(Tone.Red, 30), 138).At(0, 2)).Named("ImageNewUnlock").At(-38, 138).Rotated(10),
            Kit.Text("TextLevel", TextStyles.Body, 220).At(0, -106),
            Kit.ButtonWith("ButtonBuyGold", Tone.Go, 228, 108, Kit.Row(gap: 2, Kit.Icon(Icons.Coin, 54), Kit.Text("TextGold", TextStyles.On(Tone.Go, 44), 120)))
                .At(0, -108))
        .Named($"FishItem{fish.Id}").With(new Form_037_FishShopItem(fish));

    public void UpdateUI()
    {
        bool isUnlocked = GameEntry.Fish.IsFishUnlocked(fish.Id);
        var picture = Node.Require<Image>("ImageFishIcon");
        (picture.Sprite, picture.Color) = (GameEntry.Fish.GetFishUISprite(fish.Id), isUnlocked ? Color.White : Palette.Deep.WithAlpha(0.7f));
        Node.SetChildActive("Lock", !isUnlocked);
        Node.SetChildActive("TextLevel", !isUnlocked);
        Node.SetChildActive("ButtonBuyGold", isUnlocked);
        // The badge marks a fish that can be bought but isn't owned yet, so the first purchase
        // removes it.
        Node.SetChildActive("ImageNewUnlock", isUnlocked && GameEntry.Fish.GetFishQuantity(fish.Id) == 0);
        Node.SetChildText("TextLevel", GameEntry.Language.Format("fish.level", fish.RequiredLevel));
        Node.Require<Label>("TextGold").Text = $"{GameEntry.Fish.GetCurrentPrice(fish.Id)}";
    }
}
