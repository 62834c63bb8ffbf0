namespace Vexmoor.Core.Adaptation;

/// <summary>In the scenes "map" and "game", hands a camera the half-height that suits the screen's shape.</summary>
public sealed class CameraSize(string sceneName, Action<float> setSize) : Component
{
    /// <returns>Null where the size stays as it is.</returns>
    public static float? SizeFor(string sceneName, Vector2 screen) =>
        (sceneName, Math.Round((decimal)screen.Y / (decimal)screen.X, 2)) switch
        {
            ("map", 1.25m) => 9.5f,
            ("map", 1.33m) => 10.16f,
            ("map", 1.5m) => 11.46f,
            ("map", 1.6m) => 12.23f,
            ("map", 1.67m) => 12.68f,
            ("map", 1.78m) => 13.6f,
            ("map", 2m) => 15.22f,
            ("map", 2.06m) => 15.7f,
            ("map", 2.17m) => 16.45f,
            ("game", 2m) => 7.68f,
            ("game", 2.06m) => 8,
            ("game", 2.17m) => 8.4f,
            _ => null,
        };

    protected override void Awake()
    {
        if (SizeFor(sceneName, Screen.Size) is { } size)
            setSize(size);
    }
}
