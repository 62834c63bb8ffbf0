/*
 * Builds the node tree of the classic level screen and styles its goal plate, score bar and bomb
 * gauge. Build hands the pieces to the shared Hud.Form together with the guide nodes. Nodes meant
 * for later start hidden, and other code of the class finds its nodes by name, so a renamed node
 * must be renamed in its Bind call too.
 */
using Vexmoor.Data.Items;
using Vexmoor.Tiles.Layers;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.UI.Level.Classic;

public sealed partial class Form_104_mj_main
{
    const string GoalBubbles = "hud/goal-bubbles";

    /// <summary>A stretch of the score bar that is always full, so that an early first star has room.</summary>
    const float LeadIn = 0.14f;

    public static Node Build()
    {
        // The combo comes first because the board takes it as an argument, while its node hangs in
        // the top part of the HUD.
        var combo = ContainerCombo.Create();
        return Hud.Form(
            MJGameBoard.Create(combo),
            Hud.Top(
                Goal().At(-298, Hud.TopLift + 4),
                ScoreMeter().At(2, Hud.TopLift + 4),
                combo.Node.At(Anchor.Bottom, 0, -70).Hidden()),
            Hud.Bottom(s_Items.Select(item => Form_004_ItemButton.Create(item, gauge: item.Id == ItemId.bomb ? Gauge() : null)),
                Kit.TextButton("ButtonCancel", "hud.cancel", Tone.Red, width: 400, height: 130, icon: Icons.Close).Hidden(),
                Hud.Offers().At(0, 150),
                Kit.IconToggle("ToggleAutoAnchor", Icons.Locate, size: 104).At(Hud.Flank, 300).Hidden()),
            s_Items,
            new Node("Flights").At(0, -200),
            Hud.AdviceText("Text_guide_fire").Named("GuideFirstPlay").At(0, -60).Hidden(),
            new Node("FirstHand").Containing(Kit.Glow(170), Kit.Picture(Icons.Hand)).Hidden(),
            new Node("GuideSwitchBubble").Containing(Hud.Advice("guide.switch").At(0, 330), Kit.TappingHand("Hand").At(40, -30)).Hidden());
    }

    static Node Goal() => Kit.Picture("hud/goal-plate").Containing(
        Kit.Icon(GoalBubbles, 100).Named("ImageGoal").At(0, 28),
        Kit.Text("TextAmount", TextStyles.Light.Sized(46), 120).At(0, -46));

    static Node ScoreMeter()
    {
        const float Width = 420, StarSize = 70;
        var stars = Enumerable.Range(1, 3).Select(number => Kit.StarSlot($"ImageStar{number}", StarSize, onWater: true));
        var bar = Kit.ProgressBar("SliderProgress", Width, onWater: true, height: 44);
        // The range starts below zero, so a score of 0 already fills 0.14 / 1.14, about 12% of the
        // bar. InitStars places the stars with the same shift, so both must use LeadIn.
        bar.Require<Slider>().Min = -LeadIn;
        return Kit.Box(Width, 160,
            Kit.Text("TmpScore", TextStyles.Large.Sized(64), Width).At(Anchor.Top, 0, -38),
            bar.Containing(stars).At(Anchor.Bottom, 0, 42));
    }

    /// <summary>
    /// Laid over the bomb's button only, and empty at first; it fills vertically as Fill grows.
    /// </summary>
    static Node Gauge() => new Node("ImageBombProgress").Stretched()
        .With(new Image(Kit.ButtonSprite(Tone.Ad)) { FillMode = FillMode.Vertical, Fill = 0 });
}
