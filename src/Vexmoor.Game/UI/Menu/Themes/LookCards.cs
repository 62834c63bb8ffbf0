/*
 * Supplies what sets the two kinds of LookCard apart: the PlayerData field that keeps the chosen
 * id, the test and the record of an unlocked id, and the pictures drawn for it. Build attaches a
 * new card to a fresh layout node, and the overrides then work on ids handed to them.
 */
namespace Vexmoor.UI.Menu.Themes;

/// <summary>The card of a background scene.</summary>
public sealed class Form_020_SceneItem() : LookCard(adPlacement: "scene")
{
    protected override int ChosenId { get => GameEntry.PlayerData.SceneId; set => GameEntry.PlayerData.SceneId = value; }

    public static Node Build() => Layout("SceneItem", 256, 430).With(new Form_020_SceneItem());

    protected override bool IsUnlocked(int id) => GameEntry.PlayerData.IsSceneUnlocked(id);

    protected override void Unlock(int id) => GameEntry.PlayerData.UnlockScene(id);

    protected override void ShowPictures(int id) => ShowScene(id);
}

/// <summary>The card of a look of the balls, shown before the chosen scene.</summary>
public sealed class Form_020_ThemeItem() : LookCard(adPlacement: "themes")
{
    protected override int ChosenId { get => GameEntry.PlayerData.ThemeId; set => GameEntry.PlayerData.ThemeId = value; }

    public static Node Build() => Layout("ThemeItem", 256, 280).With(new Form_020_ThemeItem());

    protected override bool IsUnlocked(int id) => GameEntry.PlayerData.IsThemeUnlocked(id);

    protected override void Unlock(int id) => GameEntry.PlayerData.UnlockTheme(id);

    protected override void ShowPictures(int id)
    {
        // The background follows the saved scene, not id, which picks only the icon. Without a
        // theme resource or icon sprite, the icon's node is switched off.
        ShowScene(GameEntry.PlayerData.SceneId);
        var icon = Node.Require<Image>("ImageThemeIcon");
        icon.Sprite = GameEntry.Theme.GetThemeResource(id)?.ThemeIconSprite;
        icon.Node.Active = icon.Sprite != null;
    }
}
