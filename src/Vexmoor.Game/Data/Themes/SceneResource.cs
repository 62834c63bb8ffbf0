namespace Vexmoor.Data.Themes;

/// <summary>One background of the play field, with the tint that it is drawn in.</summary>
public sealed record SceneResource(int SceneId, Sprite BackgroundSprite, Color Color, Sprite? SceneThumbSprite)
{
    public Sprite SceneIconSprite => SceneThumbSprite ?? BackgroundSprite;

    /// <summary>Each scene is an atlas of its own, so that only those on show are decoded; null when there is none.</summary>
    public static SceneResource? Load(int sceneId)
    {
        string atlas = sceneId == 0 ? "lagoon" : $"scene{sceneId}";
        return Sprite.Find($"{atlas}/background") is { } background
            ? new SceneResource(sceneId, background, Color.White, Sprite.Find($"{atlas}/thumb"))
            : null;
    }
}
