namespace Vexmoor.Core.Adaptation;

/// <summary>Widens a background sprite on screens that are not 9:16.</summary>
public sealed class BackgroundBehaviour(SpriteRenderer bgSprite) : Component
{
    const float Tolerance = 0.01f, WideScale = 1.33f;

    public void FitTo(float aspect)
    {
        if (MathF.Abs(aspect - UIAdapter._9_16_ScreenRatio) >= Tolerance)
            bgSprite.Node.LocalScale = bgSprite.Node.LocalScale.WithX(WideScale);
    }

    protected override void Awake() => FitTo(UIAdapter.Aspect);
}

/// <summary>Sizes the image under it to the frame's height and at least a 3:4 width.</summary>
public sealed class UIBackground : Component
{
    const float NarrowestAspect = 0.75f;

    protected override void Start() =>
        Node.GetInChildren<Image>()?.Node.SizeDelta = Node.Size.WithX(MathF.Max(Node.Size.X, NarrowestAspect * Node.Size.Y));
}
