/*
 * Holds the geometry behind colliders: distance to a point, overlap of two shapes and the sweep of
 * a disc. Each question is turned into the box's own axes by Unturn, where the box is upright and
 * centered on zero; this keeps lengths, provided that Right is a unit vector. Touching counts as
 * overlapping throughout.
 */
namespace Vexmoor.Engine.Physics;

/// <summary>A turned box grown by a radius, in world units: a disc when the box is empty, a plain box when the radius is 0.</summary>
readonly record struct Shape(Vector2 Center, Vector2 Right, Vector2 HalfSize, float Radius)
{
    bool IsDisc => HalfSize == default;

    Vector2 Up => new(-Right.Y, Right.X);

    /// <summary>How far the point lies outside the surface (negative inside), and the outward direction there.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var local = Unturn(point - Center);
        // Zero for a point within the box. With a half size of (3, 1), local (6, 5) gives (3, 4),
        // so a distance of 5 before the radius is taken off.
        var outside = local - Vector2.Clamp(local, -HalfSize, HalfSize);
        float distance = outside.Length();
        if (distance > 0)
        {
            normal = (Right * outside.X + Up * outside.Y) / distance;
            return distance - Radius;
        }

        // Inside, the nearest face decides: with a half size of (3, 1), local (2, 0.5) has depths
        // (1, 0.5), so the normal is Up and the result -0.5 less the radius.
        var depth = HalfSize - Vector2.Abs(local);
        normal = depth.X < depth.Y ? Right * MathF.CopySign(1, local.X) : Up * MathF.CopySign(1, local.Y);
        return -MathF.Min(depth.X, depth.Y) - Radius;
    }

    public bool Overlaps(in Shape other)
    {
        if (IsDisc)
            return other.DistanceTo(Center, out _) <= Radius;
        if (other.IsDisc)
            return other.Overlaps(this);
        // Two boxes are apart exactly when one of their four side directions separates them. The
        // radius is left out here; BoxCollider measures with a radius of 0.
        return !Separates(Right, other) && !Separates(Up, other) && !Separates(other.Right, other) && !Separates(other.Up, other);
    }

    /// <summary>How far a disc travels along a unit direction before it touches: 0 if it already does, infinity if it never will.</summary>
    public float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        float reach = Radius + radius;
        if (IsDisc)
            return RayToDisc(origin - Center, direction, reach);
        if (DistanceTo(origin, out _) <= radius)
            return 0;

        Vector2 from = Unturn(origin - Center), along = Unturn(direction);
        // Sweeping a disc equals sweeping a point against the box grown by reach with rounded
        // corners. That outline is two boxes, each widened along one axis, and a disc at each
        // corner, so the nearest hit among them is the first touch.
        float nearest = MathF.Min(
            RayToBox(from, along, HalfSize + new Vector2(reach, 0)), RayToBox(from, along, HalfSize + new Vector2(0, reach)));
        foreach (var corner in (ReadOnlySpan<Vector2>)[HalfSize, -HalfSize, HalfSize.WithX(-HalfSize.X), HalfSize.WithY(-HalfSize.Y)])
            nearest = MathF.Min(nearest, RayToDisc(from - corner, along, reach));
        return nearest;
    }

    static float RayToDisc(Vector2 from, Vector2 along, float radius)
    {
        float gap = from.LengthSquared() - radius * radius;
        if (gap <= 0)
            return 0;
        float approach = -Vector2.Dot(from, along);
        // From (-5, 0) along (1, 0) with radius 2, gap is 21, approach 5 and square 4, so the
        // travel is 3. A negative square means that the line misses.
        float square = approach * approach - gap;
        return approach > 0 && square >= 0 ? approach - MathF.Sqrt(square) : float.PositiveInfinity;
    }

    static float RayToBox(Vector2 from, Vector2 along, Vector2 halfSize)
    {
        // A zero component of along divides to infinities, which leave the decision to the other
        // axis when the start lies between the sides. On a side it gives 0 / 0, where MinNumber
        // and MaxNumber prefer the number to the NaN.
        Vector2 one = (-halfSize - from) / along, other = (halfSize - from) / along;
        Vector2 near = Vector2.MinNumber(one, other), far = Vector2.MaxNumber(one, other);
        float enter = MathF.Max(near.X, near.Y), leave = MathF.Min(far.X, far.Y);
        return enter <= leave && leave >= 0 ? MathF.Max(enter, 0) : float.PositiveInfinity;
    }

    Vector2 Unturn(Vector2 vector) => new(Vector2.Dot(vector, Right), Vector2.Dot(vector, Up));

    float ReachAlong(Vector2 axis) => Vector2.Dot(Vector2.Abs(Unturn(axis)), HalfSize);

    bool Separates(Vector2 axis, in Shape other) =>
        MathF.Abs(Vector2.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);
}
