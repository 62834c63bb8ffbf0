namespace Vexmoor.Spin.Map;

/// <summary>Where the slots lie around the unturned centre, and which of them touch.</summary>
public static class RingGeometry
{
    public const int LayerCount = 20;
    public const int PhaseCount = 6;

    /// <summary>The width of a ball in the centre's own space, before the centre is scaled to the screen.</summary>
    public const float BallDiameter = 0.54f;

    const float Sin60 = 0.8660254f;

    static readonly Vector2[] s_Corners =
        [new(0, 1), new(Sin60, 0.5f), new(Sin60, -0.5f), new(0, -1), new(-Sin60, -0.5f), new(-Sin60, 0.5f)];

    /// <summary>Every slot, from the innermost ring outwards.</summary>
    public static IReadOnlyList<BallSlot> Slots { get; } = [.. Enumerable.Range(0, LayerCount).SelectMany(Ring)];

    public static int SideLength(int layer) => layer + 2;

    public static IEnumerable<BallSlot> Ring(int layer) =>
        from phase in Enumerable.Range(0, PhaseCount)
        from index in Enumerable.Range(0, SideLength(layer))
        select new BallSlot(layer, phase, index);

    public static Vector2 Position(BallSlot slot)
    {
        var (from, to) = (s_Corners[slot.Phase], s_Corners[(slot.Phase + 1) % PhaseCount]);
        return (from * SideLength(slot.Layer) + (to - from) * slot.Index) * BallDiameter;
    }

    /// <summary>The slots that touch one. Their order decides the order of pops and where a splitting ball grows.</summary>
    public static BallSlot[] Neighbours(BallSlot slot)
    {
        var (layer, phase, index) = slot;
        if (index == 0)
        {
            int before = (phase + PhaseCount - 1) % PhaseCount;
            BallSlot[] aroundCorner =
            [
                new(layer, before, layer + 1), new(layer, phase, 1),
                new(layer + 1, before, layer + 2), new(layer + 1, phase, 1), new(layer + 1, phase, 0),
            ];
            return layer == 0 ? aroundCorner : [.. aroundCorner, new(layer - 1, phase, 0)];
        }

        bool endsSide = index == layer + 1;
        int nextPhase = endsSide ? (phase + 1) % PhaseCount : phase;
        BallSlot[] around =
        [
            new(layer, phase, index - 1), new(layer, nextPhase, endsSide ? 0 : index + 1),
            new(layer + 1, phase, index), new(layer + 1, phase, index + 1),
        ];
        return layer == 0 ? around : [.. around, new(layer - 1, phase, index - 1), new(layer - 1, nextPhase, endsSide ? 0 : index)];
    }

    /// <summary>The innermost slot whose square holds a point; none in the hole at the centre or beyond the last ring.</summary>
    public static BallSlot? SlotAt(Vector2 point)
    {
        const float half = BallDiameter / 2;
        foreach (var slot in Slots)
        {
            var offset = point - Position(slot);
            if (offset is { X: > -half and <= half, Y: >= -half and < half })
                return slot;
        }
        return null;
    }

    /// <summary>The occupied slots that hang on the innermost ring, depth first.</summary>
    public static List<BallSlot> Linked(Func<BallSlot, bool> isOccupied)
    {
        var linked = new List<BallSlot>();
        var seen = new HashSet<BallSlot>();
        foreach (var slot in Ring(0))
            Flood(slot);
        return linked;

        void Flood(BallSlot slot)
        {
            if (!isOccupied(slot) || !seen.Add(slot))
                return;
            linked.Add(slot);
            foreach (var neighbour in Neighbours(slot))
                Flood(neighbour);
        }
    }
}
