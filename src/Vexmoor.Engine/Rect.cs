/*
 * Plain value arithmetic on two corners, which no constructor puts in order, so a negative width
 * or height is possible.
 */
namespace Vexmoor.Engine;

/// <summary>An upright rectangle, from its lower left corner to its upper right.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Edges count as inside, whereas Overlaps leaves them out: rectangles that only share an edge
    /// don't overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Min.X <= other.Min.X && Min.Y <= other.Min.Y && Max.X >= other.Max.X && Max.Y >= other.Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give an inverted result: x from 0 to 1 and from 3 to 4 yields Min
    /// 3, Max 1 and a width of -2.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright rectangle that encloses this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(Size);
        // Adds up how far both transformed sides reach along each axis: a 4 by 2 rectangle turned
        // by 90 degrees becomes 2 by 4.
        var enclosing = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * size.X + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * size.Y;
        return Around(Vector2.Transform(Center, matrix), enclosing);
    }
}
