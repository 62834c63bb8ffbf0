/*
 * Keeps pairs of cells, a lower one and one related to it, in the order they were added, until
 * disabling the component empties the list.
 */
using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Shields;

/// <summary>The lower limit of a ghost level.</summary>
public sealed class Shield : Component
{
    readonly List<(ClassicMapGrid Below, ClassicMapGrid Related)> m_WillRelatedDropGrids = [];

    public static Shield Create(Node parent) => new Node("Shield", parent).Hidden().Add<Shield>();

    public void AddWillRelatedDropGrid(ClassicMapGrid below, ClassicMapGrid related) => m_WillRelatedDropGrids.Add((below, related));

    protected override void OnDisable() => m_WillRelatedDropGrids.Clear();
}
