/*
 * Runs a house ad from countdown to close and reports through three events. Open builds the panel,
 * starts the countdown and returns it, and the caller subscribes after that. At zero the close
 * button replaces the number and Finished is raised; pressing the button destroys the panel and
 * raises Closed.
 */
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
        Node.Require<Button>("Host").Clicked += () => Clicked?.Invoke();
        Node.Require<Button>("ButtonCloseAd").Clicked += Close;
        Node.Faded(0).FadeTo(1, 0.15f).InRealTime();
    }

    IEnumerator<Wait> CoCountDown(int seconds)
    {
        var countdown = Node.Require<Label>("Countdown");
        var bar = Node.Require<Image>("Progress");
        Tween.Over(Node, seconds, share => bar.Fill = share, Ease.Linear).InRealTime();
        // With 3 seconds the label reads 3, 2, 1, each for one real second, while the bar fills
        // alongside; with 0 the close button would be offered at once.
        for (int left = seconds; left > 0; left--)
        {
            countdown.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }

        Node.Require("Countdown").Active = false;
        Node.Require("ButtonCloseAd").Active = true;
        Node.Require("TextWaiting").Active = false;
        Node.Require("TextFinished").Active = true;
        Finished?.Invoke();
    }

    void Close()
    {
        // Comes first, so that a second press cannot raise Closed again.
        Node.Interactable = false;
        Node.Destroy();
        Closed?.Invoke();
    }
}
