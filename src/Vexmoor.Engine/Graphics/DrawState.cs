namespace Vexmoor.Engine.Graphics;

/// <summary>What a node inherits from its ancestors for drawing and for being hit.</summary>
readonly record struct DrawState(SortLayer Layer, int Order, float Z, Color Tint, Rect Clip)
{
    /// <summary>The low bits of a sort key, which are left for the place in the tree.</summary>
    public const long IndexMask = (1 << FieldBits) - 1;

    const int FieldBits = 20;
    const int FieldMiddle = 1 << (FieldBits - 1);
    const float DepthSteps = 1000;

    /// <summary>Larger for what is drawn later.</summary>
    public long SortKey => (long)Layer << 3 * FieldBits | Field(Order) << 2 * FieldBits | Field((int)MathF.Round(-Z * DepthSteps)) << FieldBits;

    public static DrawState Top(Rect view) => new(SortLayer.World, 0, 0, Color.White, view);

    public static DrawState Of(Node node) =>
        node.Parent is { } parent ? Of(parent).ForChildrenOf(parent).Enter(node) : Top(Camera.View).Enter(node);

    public DrawState Enter(Node node) =>
        new(node.SortLayer ?? Layer, node.SortOrder + (node.SortLayer == null ? Order : 0), Z + node.Z, Tint * node.Tint, Clip);

    public DrawState ForChildrenOf(Node node) => node.ClipsChildren ? this with { Clip = Clip.Intersect(node.WorldRect) } : this;

    static long Field(int value) => Math.Clamp(value + FieldMiddle, 0, IndexMask);
}
