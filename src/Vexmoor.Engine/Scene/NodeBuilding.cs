namespace Vexmoor.Engine.Scene;

/// <summary>Chainable steps for writing a tree of nodes as one expression.</summary>
public static class NodeBuilding
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Adopts the nodes as its last children; nulls are skipped.</summary>
    public static Node Containing(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static Node Under(this Node node, Node? parent)
    {
        node.SetParent(parent);
        return node;
    }

    /// <summary>Hands the node to a variable in the middle of a tree.</summary>
    public static Node Keep(this Node node, out Node kept) => kept = node;

    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 anchoredPosition)
    {
        node.AnchoredPosition = anchoredPosition;
        return node;
    }

    /// <summary>Puts the node's pivot at an offset from a point of its parent, such as <see cref="Anchor.TopLeft"/>.</summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y)
    {
        var size = node.Size;
        node.AnchorMin = node.AnchorMax = anchor;
        node.Size = size;
        return node.At(x, y);
    }

    public static Node Pivoted(this Node node, Vector2 pivot)
    {
        node.Pivot = pivot;
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Makes the node fill its parent, less the given margins.</summary>
    public static Node Stretched(this Node node, float left, float top, float right, float bottom)
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SizeDelta = -new Vector2(left + right, top + bottom);
        return node.At(new Vector2(left, bottom) + node.SizeDelta * node.Pivot);
    }

    public static Node Stretched(this Node node, float margin = 0) => node.Stretched(margin, margin, margin, margin);

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y)
    {
        node.LocalScale = new Vector2(x, y);
        return node;
    }

    /// <summary>Lets UI, which is measured in virtual pixels, stand among nodes that are measured in world units.</summary>
    public static Node InPixels(this Node node) => node.Scaled(1 / Screen.PixelsPerUnit);

    public static Node Rotated(this Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    public static Node Sorted(this Node node, SortLayer layer, int order = 0)
    {
        node.SortLayer = layer;
        return node.Sorted(order);
    }

    public static Node Sorted(this Node node, int order)
    {
        node.SortOrder = order;
        return node;
    }

    public static Node Tinted(this Node node, Color tint)
    {
        node.Tint = tint;
        return node;
    }

    public static Node Faded(this Node node, float alpha) => node.Tinted(node.Tint.WithAlpha(alpha));

    public static Node Clipping(this Node node)
    {
        node.ClipsChildren = true;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }
}
