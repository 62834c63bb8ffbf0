/*
 * Lays out the full-screen house ad as one node tree on the overlay layer. HouseAdPanel finds
 * Host, ButtonCloseAd, Countdown, Progress, TextWaiting and TextFinished by name, so a node
 * renamed here must be renamed there as well. The finished text and the close button start hidden
 * and share the positions of the waiting text and the countdown, whose places they take when the
 * time is up.
 */
namespace Vexmoor.Services.Ads;

public sealed partial class HouseAdPanel
{
    const int OverEverything = 1000;

    static Node Build(bool isRewarded) => Kit.Form(
            LagoonBackdrop.Create(),
            Kit.Rays(1500).Faded(0.35f).At(0, 130),
            Ball("red", 130, -400, 420), Ball("green", 100, 410, 380), Ball("purple", 110, -420, -170), Ball("blue", 140, 390, -190),
            Kit.Picture("ads/host").Pressable("Host").Swaying().Floating(24).At(0, 130),
            Kit.Sparkles(900, 700).At(0, 130),
            Kit.Ribbon("ad.title").At(0, 600),
            Kit.Speech(Kit.Paragraph("ad.pitch", lines: 2), pointsUp: true).At(0, -370),
            Kit.Label(isRewarded ? "ad.rewardSoon" : "ad.backSoon", TextStyles.Light, 960).Named("TextWaiting").At(0, -620),
            Kit.Label("ad.finished", TextStyles.Light, 960).Named("TextFinished").At(0, -620).Hidden(),
            Kit.FillBar("Progress", Kit.ContentWidth, Tone.Ad, onWater: true).At(0, -720),
            Kit.Plate(Plates.BadgeGold, 210, 76, Kit.Label("ad.tag", TextStyles.On(Tone.Ad, 40), 180).At(0, 3))
                .At(Anchor.TopLeft, 155, -110),
            Kit.Icon("ui/round-plain", 124).Containing(Kit.Text("", TextStyles.On(Tone.Plain, 64), 90).At(0, 6))
                .Named("Countdown").At(Anchor.TopRight, -110, -110),
            Kit.CloseButton("ButtonCloseAd").At(Anchor.TopRight, -110, -110).Hidden())
        .Named(nameof(HouseAdPanel)).InPixels().Sorted(SortLayer.Overlay, OverEverything).With(new Blocker());

    /// <summary>
    /// Both floating values grow with the size, so balls of different sizes do not move in step:
    /// 100 gives 20 and 2.5, 140 gives 28 and 3.5.
    /// </summary>
    static Node Ball(string color, float size, float x, float y) => Kit.Icon($"balls/{color}", size).Floating(size / 5, size / 40).At(x, y);
}
