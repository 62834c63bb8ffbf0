namespace Vexmoor.Services.Ads;

public sealed partial class HouseAdPanel
{
    static readonly TextStyle s_Text = new(56, Color.White);

    static Node Build(bool isRewarded) => new Node("HouseAdPanel").InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.Overlay, 10)
        .With(new Image("ads/backdrop")).With(new Blocker()).Containing(
            new Node("Rays").Sized(1400, 1400).With(new Image(Fx.Rays)).Faded(0.3f),
            new Node("Host").With(new Image("ads/host")).With(new Button()),
            new Node("Progress").Sized(600, 40).At(0, -600).With(new Image(Plates.BarGreen)),
            new Node("TextStatus").At(0, -500).With(new Label(GameEntry.Language.GetString(isRewarded ? "ad.rewardSoon" : "ad.backSoon"), s_Text)),
            new Node("Countdown").At(Anchor.TopRight, -110, -110).With(new Label("", s_Text)),
            new Node("ButtonCloseAd").Sized(120, 120).At(Anchor.TopRight, -110, -110).With(new Image(Icons.Close)).With(new Button()).Hidden());
}
