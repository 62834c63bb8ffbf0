namespace Vexmoor.Engine.Scene;

/// <summary>The sorting layers, back to front.</summary>
public enum SortLayer : byte { Background, World, UI, Overlay }

// What is drawn is sorted by layer, then order, then depth, then place in the tree.
public sealed partial class Node
{
    /// <summary>The layer of this node and all beneath it; null inherits the parent's, which at the top is the world.</summary>
    public SortLayer? SortLayer { get; set; }

    /// <summary>Added to the parent's order, unless this node names a layer of its own.</summary>
    public int SortOrder { get; set; }

    /// <summary>Multiplies the colour of everything drawn on and under this node.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The group alpha of everything drawn on and under this node.</summary>
    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Cuts what its descendants draw, and where they can be hit, to this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }
}
