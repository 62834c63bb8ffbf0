namespace Vexmoor.UI.Menu.Map;

/// <summary>
/// The shape of the trail across one page of the map, measured from the page's middle. It swings from side to side in equal legs, with
/// every third level on a bend, and leaves the page where the next one takes it up.
/// </summary>
public static class MapTrail
{
    public const float PageHeight = 1920, LegHeight = PageHeight / Legs, Swing = 270;
    public const int Legs = 4, LevelsPerLeg = 3;

    /// <summary>Where the levels within a leg stand, as shares of its height; the middle is flat, so they keep closer to it.</summary>
    static readonly float[] s_Steps = [0.375f, 0.625f, 1];

    /// <summary>The place of a page's level, counted from 0.</summary>
    public static Vector2 PlaceOf(int index) => PointAt(index / LevelsPerLeg + s_Steps[index % LevelsPerLeg]);

    /// <summary>The point that many legs above the page's lower edge.</summary>
    public static Vector2 PointAt(float legs) => new(-Swing * MathF.Cos(legs * MathF.PI), legs * LegHeight - PageHeight / 2);
}
