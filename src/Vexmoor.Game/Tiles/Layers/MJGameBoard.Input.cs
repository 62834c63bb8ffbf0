/*
 * Turns pointer events into selecting, merging, panning and zooming. A press highlights the tile
 * beneath it, and a release on that same tile passes it to OnTouchTile, which keeps it as
 * m_FirstTile or merges it with the one already kept. m_PressedTileItem lasts only for one press,
 * while m_FirstTile outlives it until a second touch, a merge or Deselect. Dragging and the wheel
 * go on working while the board takes no touches.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const float ZoomPerWheelNotch = 1.15f;

    MJTileItem? m_FirstTile;
    MJTileItem? m_PressedTileItem;
    Vector2 m_TouchPos0;

    bool TakesTouches => EnableOperate && !m_IsMerging;

    /// <summary>A board without a level lets the pointer through to the field behind it.</summary>
    public override bool Contains(Vector2 worldPoint) => m_GameLevelData is not null && base.Contains(worldPoint);

    /// <summary>The uppermost tile under a world point, locked or not.</summary>
    public MJTileItem? GetTileItemAtPoint(Vector2 worldPoint)
    {
        var point = m_LayersParent.ToLocal(worldPoint);
        // On one layer the tile later in the list wins, since the sort keeps the order of equals.
        return m_ActiveTileList.Where(tile => tile.Node.Active && AreaOf(tile).Contains(point))
            .OrderBy(tile => tile.LayerIndex).LastOrDefault();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        GameEntry.Sound.PlayUISound(Constant.UISound.Click);
        // Stored before the check below, because OnDrag needs it even when no tile can be touched.
        m_TouchPos0 = Node.ToLocal(pointer.Position);
        if (!TakesTouches)
            return;

        m_PressedTileItem = GetTileItemAtPoint(pointer.Position);
        if (m_PressedTileItem is { IsLocked: true })
            m_PressedTileItem.PlayLocked();
        else
            m_PressedTileItem?.SetSelected(true);
    }

    protected override void OnRelease(PointerEvent pointer)
    {
        // Kept in a local, since OnCancel clears the field.
        var pressed = m_PressedTileItem;
        OnCancel();
        if (TakesTouches && pressed is { IsLocked: false } && pressed == GetTileItemAtPoint(pointer.Position))
            OnTouchTile(pressed);
    }

    protected override void OnCancel()
    {
        // The tile chosen earlier keeps its highlight when a press on it is abandoned.
        if (m_PressedTileItem != m_FirstTile)
            m_PressedTileItem?.SetSelected(false);
        m_PressedTileItem = null;
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        var point = Node.ToLocal(pointer.Position);
        HandleDrag(point - m_TouchPos0);
        // Moving the start along makes each drag report only the travel since the last one.
        m_TouchPos0 = point;
    }

    protected override bool ClaimsDrag(Vector2 travel) => true;

    protected override bool OnWheel(float notches)
    {
        // Powers make notches cancel out: one up gives 1.15, one down about 0.87, and both
        // together 1.
        HandleZoom(MathF.Pow(ZoomPerWheelNotch, notches), Node.ToLocal(Pointer.Position), centreMove: default);
        return true;
    }

    static Rect AreaOf(MJTileItem tile)
    {
        // The corner is half a normal tile from the position for big boxes too, so theirs reaches
        // from (-55, -71.5) to (165, 214.5) around a position of zero.
        var corner = tile.Node.LocalPosition - BoardViewport.TileSize / 2;
        return new Rect(corner, corner + BoardViewport.TileSize * (tile.IsBigBox ? 2 : 1));
    }

    void OnTouchTile(MJTileItem tile)
    {
        var first = m_FirstTile;
        Deselect();
        // Touching the chosen tile again only deselects it.
        if (tile == first)
            return;

        IsGameStart = true;
        if (first is not null && CheckMergeable(first, tile))
        {
            TryMerge(first, tile);
            return;
        }

        // A tile that does not match becomes the new choice instead of being refused.
        first?.StopHint();
        tile.StopHint();
        tile.SetSelected(true);
        m_FirstTile = tile;
    }

    void Deselect()
    {
        m_FirstTile?.SetSelected(false);
        m_FirstTile = null;
    }
}
