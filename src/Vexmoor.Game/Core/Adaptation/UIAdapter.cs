namespace Vexmoor.Core.Adaptation;

/// <summary>Fits a world-space node to the screen's aspect, once, as it is added: scales it, sticks it to edges and offsets it.</summary>
public sealed class UIAdapter : Component
{
    public enum EStickToEdgeType { ESTET_None, ESTET_Left, ESTET_Right, ESTET_Top, ESTET_Down }

    public const float initialScreenRatio = 0.8f;
    public const float _9_16_ScreenRatio = 0.5625f;

    /// <summary>The screen's width over its height.</summary>
    public const float Aspect = (float)Screen.Width / Screen.Height;

    /// <summary>How much narrower the screen is than 4:5.</summary>
    public static float ScaleRatio => Aspect / initialScreenRatio;

    public EStickToEdgeType stickToH { get; init; }

    public EStickToEdgeType stickToV { get; init; }

    public bool useOffsetOnly { get; init; }

    public float offsetXWhenRatio9_16 { get; init; }

    public float offsetYWhenRatio9_16 { get; init; }

    public bool alreadyAdapted { get; private set; }

    protected override void Awake()
    {
        if (!useOffsetOnly)
        {
            Node.LocalScale *= ScaleRatio;
            Stick();
        }
        float narrowness = (Aspect - initialScreenRatio) / (_9_16_ScreenRatio - initialScreenRatio);
        Node.LocalPosition += new Vector2(offsetXWhenRatio9_16, offsetYWhenRatio9_16) * narrowness;
        alreadyAdapted = true;
    }

    void Stick()
    {
        if (Node.Get<SpriteRenderer>() is not { Sprite: not null, Bounds: var bounds })
            return;
        Vector2 toLow = Camera.View.Min - bounds.Min, toHigh = Camera.View.Max - bounds.Max;
        Node.Position += new Vector2(
            stickToH switch { EStickToEdgeType.ESTET_Left => toLow.X, EStickToEdgeType.ESTET_Right => toHigh.X, _ => 0 },
            stickToV switch { EStickToEdgeType.ESTET_Down => toLow.Y, EStickToEdgeType.ESTET_Top => toHigh.Y, _ => 0 });
    }
}
