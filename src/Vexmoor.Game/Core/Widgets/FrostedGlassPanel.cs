namespace Vexmoor.Core.Widgets;

/// <summary>Shows a blurred snapshot of the screen in the node's image, taken anew whenever it appears.</summary>
public sealed class FrostedGlassPanel : Component
{
    // Stretching a picture this many times too small over the panel is the blur.
    const int Shrink = 32;

    bool m_HasStarted;

    public void RefreshBackground()
    {
        if (!m_HasStarted || Node.Get<Image>() is not { } image)
            return;
        image.Sprite = null;
        image.Sprite = Sprite.FromImage(Capture.OfScreen(Screen.Width / Shrink, Screen.Height / Shrink), Screen.Size);
    }

    protected override void OnEnable() => RefreshBackground();

    protected override void Start()
    {
        m_HasStarted = true;
        RefreshBackground();
    }
}
