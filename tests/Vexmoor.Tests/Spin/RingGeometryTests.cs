/*
 * Checks the grid of ball slots around the centre by comparing what RingGeometry says about
 * neighbours, nearest slots and connected balls with plain distances and hand-made shapes.
 */
using Vexmoor.Spin.Map;

namespace Vexmoor.Tests.Spin;

public class RingGeometryTests
{
    const float D = RingGeometry.BallDiameter;

    [Fact]
    public void NeighboursAreExactlyTheSlotsOneDiameterAway()
    {
        // Rings of 12, 18, 24 and so on, each six larger than the last, reach 1380 with the
        // twentieth.
        Assert.Equal(1380, RingGeometry.Slots.Count);
        foreach (var slot in RingGeometry.Slots.Where(slot => slot.Layer < 6))
        {
            var touching = RingGeometry.Slots.Where(other =>
                Math.Abs(Vector2.Distance(RingGeometry.Position(slot), RingGeometry.Position(other)) - D) < 0.001f);
            Assert.Equal(touching.ToHashSet(), [.. RingGeometry.Neighbours(slot)]);
        }
    }

    [Fact]
    public void APointFindsItsSlotAndTheHoleHasNone()
    {
        Assert.All(RingGeometry.Slots, slot => Assert.Equal(slot, RingGeometry.SlotAt(RingGeometry.Position(slot))));
        // Points 2 and 1.7 diameters from the centre fall in the innermost ring, while one
        // diameter is still in the hole.
        Assert.Equal(new BallSlot(0, 0, 0), RingGeometry.SlotAt(new Vector2(0, 2 * D)));
        Assert.Equal(new BallSlot(0, 1, 1), RingGeometry.SlotAt(new Vector2(1.7f * D, 0)));
        Assert.Null(RingGeometry.SlotAt(new Vector2(0, D)));
    }

    [Fact]
    public void OnlyWhatReachesTheInnermostRingIsLinked()
    {
        BallSlot[] arm = [new(0, 2, 0), new(1, 2, 0), new(2, 2, 0)];
        BallSlot[] island = [new(2, 4, 0), new(3, 4, 0)];
        // Both shapes count as filled, but the island starts at layer 2 and touches nothing that
        // leads inwards, so only the arm is returned.
        Assert.Equal(arm, RingGeometry.Linked(slot => arm.Contains(slot) || island.Contains(slot)));
    }
}
