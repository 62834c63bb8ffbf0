namespace Vexmoor.Tools.SpinEditor;

/// <summary>A faint round base with an optional face: a socket of the board, a brush, or the brush at the cursor.</summary>
public sealed class LevelEditorTileItem : Component
{
    Image m_Face = null!;

    public Node Base { get; private set; } = null!;

    public static LevelEditorTileItem Create(string name, float size)
    {
        var item = Kit.Box(size, size).Named(name).Add<LevelEditorTileItem>();
        item.Base = Kit.Icon(Plates.Circle, size).Named("ImageBase").Faded(0.1f);
        item.m_Face = Kit.Icon(null, size).Named("ImageTile").Require<Image>();
        item.Node.Containing(item.Base, item.m_Face.Node);
        return item;
    }

    public void SetSprite(Sprite? sprite) => m_Face.Sprite = sprite;
}
