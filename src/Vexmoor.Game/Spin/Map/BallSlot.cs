namespace Vexmoor.Spin.Map;

/// <summary>A place on the hexagonal rings: the ring, its side (clockwise from the top) and the position along that side.</summary>
public readonly record struct BallSlot(int Layer, int Phase, int Index)
{
    public override string ToString() => $"{Layer}_{Phase}_{Index}";
}
