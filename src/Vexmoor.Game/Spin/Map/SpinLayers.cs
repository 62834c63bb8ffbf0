namespace Vexmoor.Spin.Map;

/// <summary>The physics layers of the spin field.</summary>
public static class SpinLayers
{
    public const int Ball = 8, BallCenter = 9, Wall = 10, FlyBall = 11;

    public static readonly LayerMask Walls = LayerMask.Of(Wall);

    /// <summary>Everything that turns: the balls and the centre.</summary>
    public static readonly LayerMask Cluster = LayerMask.Of(Ball, BallCenter);

    public static readonly LayerMask Solid = LayerMask.Of(Ball, BallCenter, Wall);
}
