namespace Vexmoor.Content.Levels.Design;

/// <summary>Straight lines through some points, from left to right, and level beyond the last.</summary>
public sealed class Curve(params (int X, int Y)[] points)
{
    public int this[int x]
    {
        get
        {
            int leg = Array.FindIndex(points, 1, point => point.X >= x);
            if (leg < 0)
                return points[^1].Y;
            var (from, to) = (points[leg - 1], points[leg]);
            return from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);
        }
    }
}
