using cfg;
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.UI.Menu.Wheel;

public sealed partial class Form_033_spin_wheel
{
    const float PrizeRadius = 250;

    public static Node Build() => Kit.Popup("wheel.title", close: "ButtonClose", width: 960,
        behind: new Node().Stretched().Containing(Kit.CoinCounter().At(Anchor.TopRight, -185, -80)),
        content: Kit.Column(gap: 16,
            Kit.Box(840, 860,
                Kit.Glow(1150, Palette.Gold).Containing(Kit.Sparkles(840, 840).Sorted(1)).Named("ImageActive").At(0, -10),
                Kit.Picture("daily/wheel-face").Named("ImageWheel").Containing(Segments.Select(Segment)).At(0, -10),
                Kit.Picture("daily/wheel-rim").At(0, -10),
                Kit.Icon("popups/starfish-happy", 130).At(0, -6),
                Kit.Picture("daily/wheel-pointer").Named("Pointer").At(0, 395)),
            Kit.Box(840, Kit.ButtonHeight, Kit.Row(gap: 20,
                // The free spin takes the wider button, for the languages whose word for free is long.
                Kit.ButtonWith("ButtonFree", Tone.Ad, 460, Kit.ButtonHeight, Kit.Row(gap: 8,
                    Kit.Icon(Icons.Video, 92).Named("ImageAD"),
                    Kit.Icon(Icons.Clock, 92).Named("ImageCD"),
                    Kit.Label("wheel.free", TextStyles.On(Tone.Ad, 56), 320).Named("TextFree"),
                    Kit.Text("TextCountDown", TextStyles.On(Tone.Ad, 56), 320))),
                Kit.CoinButton("ButtonBuy", "TextPrice", width: 360)))));

    // A segment lies that many degrees clockwise from the top, so turning the wheel by as many brings it under the pointer.
    static Node Segment(WheelConfig row) =>
        Prizes.Show(row.ItemId, row.ItemNum, size: 130).Named($"Segment{row.Id}").At(Maths.Direction(90 - row.Degree) * PrizeRadius).Rotated(-row.Degree);
}
