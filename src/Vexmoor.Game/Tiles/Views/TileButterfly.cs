namespace Vexmoor.Tiles.Views;

/// <summary>Marks a butterfly with the theme that it came from.</summary>
public sealed class TileButterfly : Component
{
    public int ThemeId { get; set; }
}
