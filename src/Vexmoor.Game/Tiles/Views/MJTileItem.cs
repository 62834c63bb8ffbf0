/*
 * Builds the tiles of the layered board and plays their animations. Create puts the pictures under
 * an inner node, adds the component and sets the tile's place, from which Home and TileType are
 * worked out. Shakes turn and scale the inner node, while the moves in and out act on the outer
 * one, so the two don't disturb each other.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tiles.Layers;

namespace Vexmoor.Tiles.Views;

/// <summary>A tile of the layered board: its look, its entrances and its answer to being pressed while locked.</summary>
public partial class MJTileItem : TileView
{
    const float DropHeight = 2500;
    const float DropScale = 1.7f;
    const float DropSpreadSeconds = 1.7f;
    const int DropSpreadTiles = 90;

    Node m_Root = null!;
    Node m_ImageSelected = null!;
    /// <summary>
    /// Shared by the moves in and out, so that starting one stops the other.
    /// </summary>
    Tween? m_Move;

    public MJTileType TileType => Place.IsBox ? MJTileType.Box : TileId == LayerRules.GoldenId ? MJTileType.Golden : MJTileType.Normal;

    public bool IsBigBox => Place.IsBigBox;

    public bool IsSelected => m_ImageSelected.Active;

    public LayerTile Place => new(TileId, LayerIndex, GridX, GridY);

    /// <summary>Where the tile rests in its layer.</summary>
    public Vector2 Home => BoardViewport.PositionOf(LayerIndex, GridX, GridY);

    protected override bool ShowsFeedback => !Place.IsBox;

    public static MJTileItem Create(LayerTile place, Node parent)
    {
        var baseSprite = place.Id switch
        {
            LayerRules.BigBoxId => Sprite.Get("tiles/layer_big_box"),
            LayerRules.SmallBoxId => Sprite.Get("tiles/layer_box"),
            LayerRules.GoldenId => Sprite.Get("tiles/layer_golden"),
            _ => GameEntry.MJTheme.GetTileBaseSprite(),
        };
        // The picture of a big box is shifted by half a tile, while its node stays at the position
        // of its cell.
        var root = new Node("Visual").At(place.IsBigBox ? BoardViewport.TileSize / 2 : default).Containing(
            new Node("ImageBase").With(new Image(baseSprite)),
            new Node("ImageTile").Sized(94, 124).With(new Image { KeepsAspect = true }),
            new Node("ImageSelected").With(new Image("tiles/layer_selected")).Hidden());

        // The pictures go in before the component, because Awake looks them up by name.
        var tile = new Node($"x-{place.X}-y-{place.Y}", parent).Containing(root).Add(place.IsBox ? new MJBoxTileItem() : new MJTileItem());
        (tile.TileId, tile.LayerIndex, tile.GridX, tile.GridY) = place;
        // Home reads the layer and grid fields, so they must be set by now.
        tile.Node.LocalPosition = tile.Home;
        return tile;
    }

    /// <summary>A double for animations, which leaves the tile itself untouched.</summary>
    public MJTileItem Copy(Node parent)
    {
        // The lock state and the blockers are not carried over.
        var copy = Create(Place, parent);
        copy.SetSprite(ImageTile.Sprite);
        copy.SetSelected(IsSelected);
        return copy;
    }

    public void SetSprite(Sprite? sprite)
    {
        // Boxes and golden tiles show their base picture alone and ignore the sprite.
        if (TileType == MJTileType.Normal)
            ImageTile.Sprite = sprite;
    }

    /// <summary>
    /// A box can't be shown as selected, and IsSelected, which reads this node, then stays false.
    /// </summary>
    public void SetSelected(bool selected) => m_ImageSelected.Active = selected && ShowsFeedback;

    public void Shake(float delay)
    {
        if (!ShowsFeedback)
            return;

        // A new shake may cut off an old one midway; the sequence still ends at rotation 0 and
        // scale 1.
        m_Root.KillTweens();
        Tween.Sequence(m_Root)
            .Pause(delay)
            .Append(m_Root.ScaleTo(0.95f, 0.1f))
            .Append(m_Root.RotateTo(10, 0.1f, Ease.Linear))
            .Append(m_Root.RotateTo(0, 0.5f, Ease.OutElastic))
            .Append(m_Root.ScaleTo(1, 0.2f, Ease.OutSine));
    }

    /// <summary>Shakes the tile and then whatever holds it.</summary>
    public void PlayLocked()
    {
        // Does nothing for a locked box, which gives no feedback; its holders still shake, after
        // 0.3 s.
        Shake(0.1f);
        foreach (var holder in Holders())
            holder.Shake(Place.IsBox ? 0.3f : 0.2f);
        GameEntry.Device.Vibrate();
    }

    public void ShowMoveIn(int tilePos, int tileCount, Action? callback = null)
    {
        m_Move?.Kill();
        Node.LocalPosition = Home + new Vector2(0, DropHeight);
        Node.Scaled(DropScale);
        // The start is staggered by position. With 45 tiles the divisor is still 90, so position
        // 44 waits about 0.83 s; with 170 tiles the step is 0.01 s and position 169 waits 1.69 s.
        // Small boards therefore finish sooner instead of dropping more slowly.
        m_Move = Tween.Sequence(Node)
            .Pause(DropSpreadSeconds / Math.Max(tileCount, DropSpreadTiles) * tilePos)
            .Append(Node.MoveLocalTo(Home, 0.35f, Ease.InQuad))
            .Join(Node.ScaleTo(1, 0.35f, Ease.InQuad))
            .Append(Node.MoveLocalTo(Home + new Vector2(0, 0.15f), 0.07f, Ease.OutSine))
            .Append(Node.MoveLocalTo(Home, 0.05f, Ease.InSine))
            .Then(callback);
    }

    public void ShowMoveOut(Action? callback = null)
    {
        m_Move?.Kill();
        // The callback comes about 0.57 s after the call: the delay of 0.5 s and then the move.
        m_Move = Node.MoveLocalBy(new Vector2(0, DropHeight), 0.07f, Ease.OutSine).Delayed(0.5f).Then(callback);
    }

    protected override void Awake()
    {
        base.Awake();
        // These names must match the ones that Create gives its nodes.
        m_Root = Node.Require("Visual");
        m_ImageSelected = Node.Require("ImageSelected");
    }
}

/// <summary>A box of the layered board, which opens by itself once it is free.</summary>
public sealed class MJBoxTileItem : MJTileItem;
