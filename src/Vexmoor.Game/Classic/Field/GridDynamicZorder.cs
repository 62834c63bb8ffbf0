namespace Vexmoor.Classic.Field;

/// <summary>Draws a node under a cell, with its children, in front of the like of it in the rows above.</summary>
public sealed class GridDynamicZorder(int zOrderOffset = 0) : Component
{
    const int OrdersPerRow = 10;

    ClassicMapGrid? m_Grid;
    int m_Layer;

    public void RefreshGrid() => m_Grid = Node.GetInParents<ClassicMapGrid>();

    public void RefreshZorder()
    {
        if (m_Grid != null)
            Node.SortOrder = m_Layer + zOrderOffset + OrdersPerRow * m_Grid.Row;
    }

    /// <summary>Lifts the node to one of the <see cref="DrawOrder"/> layers.</summary>
    public void SetLayer(int layer)
    {
        Node.SortOrder += layer - m_Layer;
        m_Layer = layer;
    }

    protected override void OnEnable() => RefreshZorder();

    protected override void Start()
    {
        RefreshGrid();
        RefreshZorder();
    }
}
