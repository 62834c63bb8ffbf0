namespace Vexmoor.Classic.Field;

public partial class Bubble
{
    /// <summary>How many rings the ripple of a landing shot runs through.</summary>
    public const int RippleRings = 6;

    const float ScaleBackSeconds = 0.1f;

    /// <summary>Is pushed away from a world point and springs back; a higher level lies nearer to the ripple's centre.</summary>
    public void Crashed(int level, Vector2 from, CrashFactors factors)
    {
        int ring = RippleRings - level;
        float seconds = factors.timeFactor * ring + factors.timeConstant;
        float scale = factors.scaleFactor * level + factors.scaleConstant;
        var push = (grid!.position - from).Normalized() * (factors.moveFactor * level + factors.moveConstant);

        if (scale != 1)
        {
            Tween.Sequence(Node).Pause(factors.delayFactor * ring + factors.delayConstant)
                .Append(Node.ScaleTo(scale * ClassicMapGrid.defaultScale, seconds))
                .Append(Node.ScaleTo(ClassicMapGrid.defaultScale, ScaleBackSeconds, Ease.InQuad));
        }
        if (push != Vector2.Zero)
            Node.MoveLocalBy(push, seconds).Then(() => Node.MoveLocalTo(Vector2.Zero, seconds, Ease.InQuad));
        Behaviour.Wobble((float)level / (RippleRings + 2), factors.delayFactor * 2 * ring);
    }

    /// <summary>How a ripple shakes a bubble: each figure is its constant plus its factor for every ring or level.</summary>
    public sealed record CrashFactors(
        float delayFactor = 0, float delayConstant = 0.1f, float timeFactor = 0, float timeConstant = 0,
        float moveFactor = 0, float moveConstant = 0, float scaleFactor = 0, float scaleConstant = 1)
    {
        public static readonly CrashFactors defaultFactors = new(delayFactor: 0.02f, timeConstant: 0.05f, moveFactor: 0.01f);
        public static readonly CrashFactors fairyFactors = new(delayFactor: 0.04f, timeConstant: 0.1f, moveFactor: 0.02f);
        public static readonly CrashFactors assitantBombFactors = new(delayConstant: 0, timeConstant: 0.7f, moveConstant: 0.2f);
    }
}
