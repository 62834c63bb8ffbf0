/*
 * Builds the revive popup with the nodes for both of its uses, the classic level and the spin
 * mode, side by side in one tree. Nothing is hidden here, so the code that opens the popup has to
 * pick the icon, text and buttons that apply.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_007_revive
{
    // As wide as the panel allows, for the languages whose word for going on is long.
    const float OfferWidth = 760;

    /// <summary>
    /// The spin offer's button sits alone in a row named SpinMode, so the row can be switched as a
    /// whole.
    /// </summary>
    public static Node Build() => PopupTitledBy("TextLevelNum", close: "ButtonClose", behind: new Node().Stretched().Containing(Purse("Coin")),
        content: Kit.Column(gap: 18,
            Kit.Box(Kit.ContentWidth, 420,
                Kit.Picture("popups/porthole").Containing(
                    new Node("ImageCountDownProgress").With(new Image("popups/countdown") { FillMode = FillMode.Radial }),
                    Kit.Icon("hud/goal-bubbles", 240).Pulsing().Named("ImageBubble"),
                    Kit.Icon(Icons.Spin, 240).Pulsing().Named("ImageSpinItem")),
                Kit.Icon("ui/round-red", 130).At(165, -145).Containing(Kit.Text("TextCountDownNum", TextStyles.On(Tone.Red, 72), 100).At(0, 8))),
            Kit.Paragraph("revive.classic", lines: 2).Named("TextDescShoot"),
            Kit.Paragraph("revive.spin", lines: 2).Named("TextDescSpin"),
            Kit.AdButton("ButtonAdRevive", "revive.go", OfferWidth),
            Kit.CoinButton("ButtonCoinRevive", "TextReviveCoin", "revive.go", OfferWidth),
            Kit.Row(gap: 0, Kit.CoinButton("ButtonSpinCoinRevive", "TextSpinReviveCoin", "revive.go", OfferWidth)).Named("SpinMode"),
            FreeCoinsButton("ButtonFreeCoins")));
}
