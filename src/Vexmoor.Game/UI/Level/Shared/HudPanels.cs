namespace Vexmoor.UI.Level.Shared;

/// <summary>The top and the bottom panel of an in-level screen, which leave and return together.</summary>
/// <param name="bottomDrop">How far below its place the bottom panel waits while a level is built.</param>
public sealed class HudPanels(Node top, Node bottom, float bottomDrop)
{
    /// <summary>How far below its place the bottom panel goes when a level is won.</summary>
    public const float BottomAway = 800;

    const float SlideSeconds = 0.5f;
    const float ReferenceHeight = 2688, ShareOfCutOut = 0.6f * 0.3f;

    static readonly Vector2 s_TopAway = new(0, 1000), s_BottomAway = new(0, -BottomAway);

    readonly Vector2 m_BottomAnchoredPosition = bottom.AnchoredPosition;
    Vector2 m_TopAnchoredPosition = top.AnchoredPosition;

    /// <summary>Lowers the top panel's resting place under a cut-out in the screen.</summary>
    public void KeepClearOf(Rect safeArea) =>
        m_TopAnchoredPosition = new Vector2(0, ReferenceHeight / Screen.Height * ShareOfCutOut * MathF.Min(safeArea.Max.Y - Screen.Height, 0));

    public void PutAway()
    {
        top.At(m_TopAnchoredPosition + s_TopAway).KillTweens();
        bottom.At(m_BottomAnchoredPosition - new Vector2(0, bottomDrop)).KillTweens();
    }

    public void SlideIn()
    {
        Slide(top, m_TopAnchoredPosition, Ease.OutBack);
        Slide(bottom, m_BottomAnchoredPosition, Ease.OutBack);
    }

    public void SlideOut()
    {
        Slide(top, m_TopAnchoredPosition + s_TopAway, Ease.InBack);
        Slide(bottom, m_BottomAnchoredPosition + s_BottomAway, Ease.InBack);
    }

    static void Slide(Node panel, Vector2 place, Ease ease)
    {
        panel.KillTweens();
        panel.MoveAnchoredTo(place, SlideSeconds, ease);
    }
}
