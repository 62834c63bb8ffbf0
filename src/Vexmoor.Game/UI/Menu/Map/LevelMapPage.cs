/*
 * Builds a map page by placing level cells along the trail over its scenery. The page keeps the
 * MapScenery it was built with, and UpdateContent renumbers the levels, then shows the scenery for
 * that page and mode.
 */
namespace Vexmoor.UI.Menu.Map;

/// <summary>Twelve levels along the trail, with the scenery around them.</summary>
public sealed class LevelMapPage(MapScenery scenery) : LevelPage
{
    public const int ITEMS_PER_PAGE = MapTrail.Legs * MapTrail.LevelsPerLeg;

    public static Node Build()
    {
        var scenery = new MapScenery();
        // A level left of the middle has its gift on the right, and the other way round.
        var levels = Enumerable.Range(0, ITEMS_PER_PAGE).Select(MapTrail.PlaceOf)
            .Select(place => LevelMapItem.Build(giftSide: -MathF.Sign(place.X)).At(place));
        return Kit.Box(Screen.Width, MapTrail.PageHeight, new Node("Scenery").With(scenery)).Containing(levels).With(new LevelMapPage(scenery));
    }

    public override void UpdateContent(PageItemData page)
    {
        base.UpdateContent(page);
        scenery.Show(page.PageIndex, GameEntry.PlayerData.GameMode);
    }
}
