namespace Vexmoor.Engine.UI;

/// <summary>The look of a label; lengths are in the node's units and shrink with the text.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Color Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far a second outline hangs below the letters, like the lip of a button.</summary>
    public float Drop { get; init; }

    /// <summary>From one line to the next, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.15f;
}
