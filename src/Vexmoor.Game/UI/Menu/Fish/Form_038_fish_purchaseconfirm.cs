/*
 * Shows one fish with its current price and asks the player to confirm. It buys nothing itself:
 * the confirm button runs the callback from the parameters, and the close button leads back to the
 * shop.
 */
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Fish;

/// <summary>Shows a fish with its price before it is bought.</summary>
public sealed class Form_038_fish_purchaseconfirm : GameForm
{
    /// <summary>
    /// Set by OnOpen. The confirm handler reads it at the click, so it uses the parameters of the
    /// latest opening.
    /// </summary>
    PurchaseConfirmationParams m_Params = null!;

    public sealed record PurchaseConfirmationParams(cfg.FishConfig FishConfig, Action? OnConfirm);

    public static Node Build() => Kit.Popup("fish.buy.title", close: "ButtonClose", content: Kit.Column(gap: 26,
        ChestKit.Showcase(Kit.Icon(null, 360).Named("Imagefish").Swaying().Floating().At(0, 30)),
        Kit.Paragraph("fish.buy.message", lines: 2),
        Kit.CoinButton("ButtonConfirm", "TextCoinNum", "fish.buy", 620)));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonConfirm", () =>
        {
            // The callback's outcome isn't reported back, so this form closes whether or not the
            // fish was bought.
            m_Params.OnConfirm?.Invoke();
            Close();
        });
        OnClick("ButtonClose", () =>
        {
            Close();
            GameEntry.UI.OpenUIForm(UIFormId.Form_037_fish_shop);
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The parameters are required: another type fails at this cast, and null fails at the
        // first read below.
        m_Params = (PurchaseConfirmationParams)userData!;
        SetText("TextCoinNum", GameEntry.Fish.GetCurrentPrice(m_Params.FishConfig.Id));
        Bind<Image>("Imagefish").Sprite = GameEntry.Fish.GetFishUISprite(m_Params.FishConfig.Id);
    }
}
