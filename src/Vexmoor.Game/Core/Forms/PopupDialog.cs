namespace Vexmoor.Core.Forms;

/// <summary>The panel of a pop-up: it springs in from the left when its form opens and leaves to the right.</summary>
/// <param name="backdrop">What dims the screen behind the panel; it fades as the panel leaves.</param>
public sealed class PopupDialog(Node? backdrop = null) : Component
{
    const float EnterDistance = 2000, EnterDelay = 0.2f, EnterSeconds = 0.7f;
    const float LeaveDistance = 3000, LeaveSeconds = 0.3f, BackdropSeconds = 0.45f;

    static readonly Ease s_Spring = Ease.Elastic(amplitude: 0.6f * Ease.DefaultOvershoot, period: 0.4375f);

    Vector2? m_Position;
    Tween? m_Tween;

    /// <summary>Whether the panel is on its way in or out.</summary>
    public bool IsSliding => m_Tween is { IsDone: false };

    Vector2 RestPosition => m_Position ??= Node.AnchoredPosition;

    public void OnOpen()
    {
        m_Tween?.Kill();
        GameEntry.Sound.PlayUISound(Constant.UISound.PopupOpen);
        backdrop?.KillTweens();
        backdrop?.Alpha = 1;
        Node.AnchoredPosition = RestPosition - new Vector2(EnterDistance, 0);
        m_Tween = Node.MoveAnchoredTo(RestPosition, EnterSeconds, s_Spring).Delayed(EnterDelay).InRealTime();
    }

    public void OnClose()
    {
        GameEntry.Sound.PlayUISound(Constant.UISound.PopupClose);
        m_Tween?.Kill();
        backdrop?.FadeTo(0, BackdropSeconds, Ease.InQuad).InRealTime();
        m_Tween = Node.MoveAnchoredTo(RestPosition + new Vector2(LeaveDistance, 0), LeaveSeconds, Ease.InBack).InRealTime();
    }
}
