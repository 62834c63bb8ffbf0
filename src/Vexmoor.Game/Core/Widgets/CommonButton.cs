/*
 * Shows the pointer's state through the node's alpha and raises Clicked on the press. Show and
 * FadeTo both stop the running fade first, since it would otherwise overwrite the new alpha.
 */
namespace Vexmoor.Core.Widgets;

/// <summary>A button that answers by fading, and clicks on the press rather than the release.</summary>
public sealed class CommonButton : Control
{
    const float FadeTime = 0.3f, OnHoverAlpha = 0.7f, OnClickAlpha = 0.6f;

    public event Action? Hovered, Clicked;

    /// <summary>
    /// Without this the button would come back with the faded alpha it was disabled at.
    /// </summary>
    protected override void OnDisable() => Show(1);

    protected override void OnEnter()
    {
        FadeTo(OnHoverAlpha);
        Hovered?.Invoke();
    }

    protected override void OnExit() => FadeTo(1);

    protected override void OnPress(PointerEvent pointer)
    {
        Show(OnClickAlpha);
        Clicked?.Invoke();
    }

    protected override void OnRelease(PointerEvent pointer)
    {
        // A release elsewhere changes nothing, which leaves the return to full alpha to OnExit.
        if (Contains(pointer.Position))
            Show(OnHoverAlpha);
    }

    void Show(float alpha)
    {
        StopRoutines();
        Node.Alpha = alpha;
    }

    void FadeTo(float alpha)
    {
        StopRoutines();
        Run(UIExtension.FadeToAlpha(Node, alpha, FadeTime));
    }
}
