namespace Vexmoor.UI.Menu.Map;

/// <summary>The home screen's map: a trail of levels that climbs through a canyon, from the first at the bottom to the last at the top.</summary>
public sealed class LevelMapView(Pager scroller) : LevelPagesView(scroller, LevelMapPage.Build)
{
    /// <summary>The atlas of the map's scenery, which a level doesn't show.</summary>
    public const string Atlas = "map";

    /// <summary>A page's last level stands on its upper edge, so the top of the map needs this much more.</summary>
    const float Headroom = 360;

    public static Node Build(float height)
    {
        var pager = new Pager(Axis.Vertical) { PageLength = MapTrail.PageHeight, Overscan = MapScenery.Overhang, LeadIn = Headroom };
        return Kit.Box(Screen.Width, height).Named("LevelMapView").With(pager).With(new LevelMapView(pager));
    }

    /// <summary>Lays out the current mode's pages and brings the level to the middle of the window.</summary>
    public void ShowLevel(int levelId)
    {
        int count = CountPages(LevelMapPage.ITEMS_PER_PAGE);
        UpdateData([.. Enumerable.Range(0, count).Reverse().Select(page => new PageItemData(page, IsLevelEditor: false))]);
        var (pageIndex, place) = Math.DivRem(levelId - 1, LevelMapPage.ITEMS_PER_PAGE);
        int cell = Math.Clamp(count - 1 - pageIndex, 0, count - 1);
        JumpToCell(cell);
        Scroller.Offset = Headroom + (cell + 0.5) * MapTrail.PageHeight - MapTrail.PlaceOf(place).Y - Node.Size.Y / 2;
    }
}
