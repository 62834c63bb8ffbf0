namespace Vexmoor.Services.Ads;

/// <summary>A full-screen house ad: it covers the game, counts down and then offers its close button.</summary>
public sealed partial class HouseAdPanel : Component
{
    public event Action? Clicked, Finished, Closed;

    public static HouseAdPanel Open(Node parent, int seconds, bool isRewarded)
    {
        var panel = Build(isRewarded).Under(parent).Add<HouseAdPanel>();
        panel.Run(panel.CoCountDown(seconds));
        return panel;
    }

    protected override void Awake()
    {
        var host = Node.Require<Button>("Host");
        host.Clicked += () => Clicked?.Invoke();
        host.Node.MoveLocalBy(new Vector2(0, 36), 1.3f, Ease.InOutSine).Yoyo().InRealTime();
        Node.Require("Rays").RotateBy(-360, 24, Ease.Linear).Loop().InRealTime();
        Node.Require<Button>("ButtonCloseAd").Clicked += Close;
        Node.Faded(0).FadeTo(1, 0.15f).InRealTime();
    }

    IEnumerator<Wait> CoCountDown(int seconds)
    {
        var countdown = Node.Require<Label>("Countdown");
        var bar = Node.Require<Image>("Progress");
        Tween.Over(Node, seconds, share => bar.Fill = share, Ease.Linear).InRealTime();
        for (int left = seconds; left > 0; left--)
        {
            countdown.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }

        Node.Require("Countdown").Active = false;
        Node.Require("ButtonCloseAd").Active = true;
        Node.Require<Label>("TextStatus").Text = GameEntry.Language.GetString("ad.finished");
        Finished?.Invoke();
    }

    void Close()
    {
        Node.Interactable = false;
        Node.Destroy();
        Closed?.Invoke();
    }
}
