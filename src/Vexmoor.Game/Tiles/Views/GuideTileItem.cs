namespace Vexmoor.Tiles.Views;

/// <summary>A button that looks like a tile of the pair board, for guides to point at.</summary>
public sealed class GuideTileItem : Button
{
    public static GuideTileItem Create(Node? parent) => TileItem.Pictures("GuideTile").Under(parent).Add<GuideTileItem>();

    public void SetBaseSprite(Sprite? sprite) => Node.Require<Image>("ImageBase").Sprite = sprite;

    public void SetSprite(Sprite? sprite) => Node.Require<Image>("ImageTile").Sprite = sprite;
}
