namespace Vexmoor.Core.Motion;

/// <summary>Angles in degrees, and tweened moves along curves and circles.</summary>
public static class RotationHelper
{
    public static Vector2 VectorRotate(Vector2 v, float r) => v.Rotated(r);

    /// <summary>The signed difference, above −180 and up to 180.</summary>
    public static float AngleDiff(float degree1, float degree2) => Maths.Repeat(degree1 - degree2, 360) switch
    {
        > 180 and var turn => turn - 360,
        var turn => turn,
    };

    public static float Vector2AngleInDegree(Vector2 v) => v.Angle();

    public static Vector2 AngleInDegree2Vector(float degree) => Maths.Direction(degree);

    /// <summary>Moves on a smooth curve through <paramref name="midPos"/> or, when that is zero, a random point near the middle.</summary>
    public static Tween RandomLerpMove(Node obj, Vector2 fromPos, Vector2 toPos, float time, Ease easeType,
        CallFunc? callback = null, Vector2 midPos = default, bool islocal = false) =>
        RandomLerpMoveHash(obj, fromPos, toPos, time, easeType, callback, midPos, islocal).Start();

    /// <summary>The same move as <see cref="RandomLerpMove"/>, not yet started.</summary>
    public static PathMove RandomLerpMoveHash(Node obj, Vector2 fromPos, Vector2 toPos, float time, Ease easeType,
        CallFunc? callback = null, Vector2 midPos = default, bool islocal = false)
    {
        if (midPos == default)
            midPos = (fromPos + toPos) / 2 + new Vector2(Runtime.Random.Range(-1, 1), Runtime.Random.Range(-1, 1));
        Vector2[] points = [fromPos, midPos, toPos];
        return new PathMove(obj, t => Maths.AlongCurve(points, t), time, easeType, callback, islocal);
    }

    /// <summary>Moves on a circle about the origin of the world or, with <paramref name="islocal"/>, of the parent.</summary>
    public static Tween MoveAroundCircle(Node obj, float radius, float fromAngle, float toAngle, float time, Ease easeType,
        CallFunc? callback = null, bool islocal = false)
    {
        Vector2 OnCircle(float t) => radius * Maths.Direction(float.Lerp(fromAngle, toAngle, Maths.Clamp01(t)));
        return new PathMove(obj, OnCircle, time, easeType, callback, islocal).Start();
    }

    public static AudioSource PlayAudio(Node obj, AudioClip clip)
    {
        var source = obj.Must<AudioSource>();
        source.Clip = clip;
        source.Play();
        return source;
    }
}

/// <summary>A move along a path, given as the point for each share of the way.</summary>
public sealed record PathMove(Node Node, Func<float, Vector2> Path, float Seconds, Ease Ease, CallFunc? Callback, bool IsLocal)
{
    public Tween Start() => Tween.Over(Node, Seconds, Place, Ease).Then(Callback);

    void Place(float progress)
    {
        if (IsLocal)
            Node.LocalPosition = Path(progress);
        else
            Node.Position = Path(progress);
    }
}
