namespace Vexmoor.Spin.Map;

/// <summary>The physics layers of the spin field.</summary>
public static class SpinLayers
{
    public const int Ball = 8, BallCenter = 9, Wall = 10, FlyBall = 11;

    public static LayerMask Walls => LayerMask.Of(Wall);

    /// <summary>Everything that turns: the balls and the centre.</summary>
    public static LayerMask Cluster => LayerMask.Of(Ball, BallCenter);

    public static LayerMask Solid => LayerMask.Of(Ball, BallCenter, Wall);
}
