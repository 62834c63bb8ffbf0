namespace Vexmoor.Engine;

/// <summary>The planar arithmetic that the standard library lacks. Angles are degrees, counter-clockwise from the right.</summary>
public static class Maths
{
    const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Wraps a value into the range from 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > ShortestDirection and var length ? vector / length : default;

    /// <summary>How far the point lies from the nearest point of the segment.</summary>
    public static float DistanceToSegment(this Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float share = along.LengthSquared() < ShortestDirection * ShortestDirection ? 0 : Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return Vector2.Distance(point, from + share * along);
    }

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>The point at <paramref name="progress"/> (0 to 1) on the Catmull-Rom curve through all the points.</summary>
    public static Vector2 AlongCurve(ReadOnlySpan<Vector2> points, float progress)
    {
        if (points.Length < 2)
            return points[0];

        float place = progress * (points.Length - 1);
        int i = Math.Clamp((int)place, 0, points.Length - 2);
        float t = place - i;
        Vector2 from = points[i], to = points[i + 1];
        var before = i > 0 ? points[i - 1] : 2 * from - to;
        var after = i + 2 < points.Length ? points[i + 2] : 2 * to - from;
        return from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
