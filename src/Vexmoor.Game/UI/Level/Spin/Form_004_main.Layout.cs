/*
 * Lays out the spin level's screen, using s_Items both for the row of item buttons and for the
 * form itself.
 */
using Vexmoor.Spin.Stars;
using Vexmoor.Tiles.Pairs;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.UI.Level.Spin;

public sealed partial class Form_004_main
{
    /// <summary>
    /// The guide nodes start hidden. OnInit finds GameBoard and ButtonSkipGuide1 by name, so a
    /// rename has to be made in both places.
    /// </summary>
    public static Node Build() => Hud.Form(
        GameBoard.Create(),
        Hud.Top(
            ScoreBar.Create().At(-78, Hud.TopLift + 4),
            Hud.Offers().At(Anchor.Bottom, 0, -54)),
        Hud.Bottom(s_Items.Select(item => Form_004_ItemButton.Create(item))),
        s_Items,
        Hud.Advice("guide.spin_1", lines: 3).Named("GuideFirstPlayClick").At(0, 760).Hidden(),
        new Node("ImageTipPanel").Containing(Hud.Advice("guide.spin_2")).At(0, 500).Hidden(),
        Kit.LinkButton("ButtonSkipGuide1", "guide.skip", style: TextStyles.Light).At(Anchor.BottomRight, -200, 140).Hidden());
}
