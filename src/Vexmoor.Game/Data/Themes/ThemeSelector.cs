/*
 * Keeps the chosen ids apart from the resources found for them. Setting an id changes nothing by
 * itself: the next Ensure call compares it with the resource held and looks up another if they
 * differ, and the getters for art and colour go through those calls. An id of 0 is replaced by the
 * player's choice at that moment. A subclass learns of a new scene through OnSceneChanged.
 */
namespace Vexmoor.Data.Themes;

/// <summary>Holds a current theme and scene, taking the player's choice until others are selected.</summary>
public abstract class ThemeSelector<TTheme>(TTheme[] themes) : FrameworkComponent where TTheme : ThemeLook
{
    readonly Dictionary<int, SceneResource?> m_SceneResourceDict = [];

    /// <summary>The first is the fallback.</summary>
    public IReadOnlyList<TTheme> ThemeResources => themes;

    /// <summary>0 while none is chosen.</summary>
    public int CurrentThemeId { get; set; }

    public TTheme? CurrentThemeResource { get; private set; }

    /// <summary>0 stands for the player's choice.</summary>
    public int CurrentSceneId { get; set; }

    public SceneResource? CurrentSceneResource { get; private set; }

    static IReadOnlyList<cfg.ThemeConfig> ThemeRows => GameEntry.GameData.Tables.TbThemeConfig.DataList;

    /// <summary>Ids beyond the theme table wrap around.</summary>
    public void SelectTheme(int themeId)
    {
        // Counted from 0 for the remainder and from 1 again after it: with 8 rows, 9 gives 8 % 8 +
        // 1 = 1. Ids below 1 count as 1.
        CurrentThemeId = (Math.Max(themeId, 1) - 1) % ThemeRows.Count + 1;
        EnsureCurrentTheme();
    }

    /// <summary>Selects any theme but the current one.</summary>
    public void SelectRandomTheme()
    {
        int index = Runtime.Random.Next(ThemeRows.Count);
        // A draw of the current theme moves on one row, wrapping at the end, instead of drawing
        // again.
        if (ThemeRows[index].Id == CurrentThemeId)
            index = (index + 1) % ThemeRows.Count;
        SelectTheme(ThemeRows[index].Id);
    }

    public TTheme EnsureCurrentTheme()
    {
        if (CurrentThemeId == 0)
            CurrentThemeId = GameEntry.PlayerData.ThemeId;
        if (CurrentThemeResource?.ThemeId != CurrentThemeId)
            CurrentThemeResource = GetThemeResource(CurrentThemeId) ?? themes[0];
        return CurrentThemeResource;
    }

    public TTheme? GetThemeResource(int themeId) => Array.Find(themes, theme => theme.ThemeId == themeId);

    public Sprite GetTileBaseSprite() => EnsureCurrentTheme().TileBaseSprite;

    public float GetTileSpriteScale() => EnsureCurrentTheme().TileScale;

    public void SelectScene(int sceneId)
    {
        CurrentSceneId = sceneId;
        EnsureCurrentScene();
    }

    public SceneResource EnsureCurrentScene()
    {
        if (CurrentSceneId == 0)
            CurrentSceneId = GameEntry.PlayerData.SceneId;
        if (CurrentSceneResource?.SceneId != CurrentSceneId)
        {
            // Scene 0 is the last resort, so its background must exist.
            CurrentSceneResource = GetSceneResource(CurrentSceneId) ?? GetSceneResource(0)!;
            OnSceneChanged(CurrentSceneResource);
        }
        return CurrentSceneResource;
    }

    /// <summary>
    /// A scene without a background is cached as null, so its art is looked up only once.
    /// </summary>
    public SceneResource? GetSceneResource(int sceneId) =>
        m_SceneResourceDict.TryGetValue(sceneId, out var scene) ? scene : m_SceneResourceDict[sceneId] = SceneResource.Load(sceneId);

    public Sprite GetSceneBackground() => EnsureCurrentScene().BackgroundSprite;

    public Color GetSceneColor() => EnsureCurrentScene().Color;

    protected virtual void OnSceneChanged(SceneResource scene) { }
}
