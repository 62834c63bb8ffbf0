namespace Vexmoor.Data.Themes;

/// <summary>The current theme and scene of the layered tile board.</summary>
public sealed class MJThemeComponent() : ThemeSelector<MJThemeResource>(MJThemeResource.CreateAll())
{
    /// <summary>The id's high four bits pick one of the theme's lists and its low four bits, from 1, the face.</summary>
    public Sprite? GetTileSprite(int tileId)
    {
        var theme = EnsureCurrentTheme();
        var faces = (tileId & 0xF0) switch
        {
            0x10 => theme.TileList1,
            0x20 => theme.TileList2,
            0x30 => theme.TileList3,
            0x40 => theme.TileList4,
            _ => [],
        };
        int number = tileId & 0x0F;
        return number == 0 || faces.Count == 0 ? null : faces[(number - 1) % faces.Count];
    }
}
