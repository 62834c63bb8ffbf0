/*
 * Plays up to four tweens on one node at each enabling and kills them at disabling. Each nested
 * type ties one property to the shared TweenAnimationParameters: Begin writes the start value,
 * GetTween builds the tween to the target, and Animate adds looping and delay.
 */
namespace Vexmoor.Core.Motion;

/// <summary>Tweens its node's position, rotation, scale and size whenever it is enabled; a set whose target is zero is left out.</summary>
public sealed class AnimateTransform : Component
{
    public Move position { get; init; } = new();

    public Rotate rotation { get; init; } = new();

    public Scale scale { get; init; } = new();

    public Size sizeDelta { get; init; } = new();

    protected override void OnEnable()
    {
        foreach (var set in (TweenAnimationParameters[])[position, rotation, scale, sizeDelta])
        {
            // A zero target means "not set", which is also the default. A scale target of (0, 0,
            // 0) therefore leaves the scale alone and does not shrink the node.
            if (set.targetValue == default)
                continue;
            // GetTween passes on only the target, so the start value must be on the node first; it
            // also shows during the delay.
            set.Begin(Node);
            set.Animate(Node);
        }
    }

    /// <summary>
    /// Stops looping tweens too; the next enabling starts over from the start values.
    /// </summary>
    protected override void OnDisable() => Node.KillTweens();

    public sealed class Move : TweenAnimationParameters
    {
        public override void Begin(Node node) => node.AnchoredPosition = startValue.AsVector2();

        public override ValueTween GetTween(Node node) => node.MoveLocalTo(targetValue.AsVector2(), duration, easeType);
    }

    /// <summary>Turns about z.</summary>
    public sealed class Rotate : TweenAnimationParameters
    {
        public override void Begin(Node node) => node.Rotation = startValue.Z;

        public override ValueTween GetTween(Node node) => node.RotateTo(targetValue.Z, duration, easeType);
    }

    public sealed class Scale : TweenAnimationParameters
    {
        public override void Begin(Node node) => node.LocalScale = startValue.AsVector2();

        public override ValueTween GetTween(Node node) => node.ScaleTo(targetValue.AsVector2(), duration, easeType);
    }

    public sealed class Size : TweenAnimationParameters
    {
        public override void Begin(Node node) => node.Size = startValue.AsVector2();

        public override ValueTween GetTween(Node node) => node.ResizeTo(targetValue.AsVector2(), duration, easeType);
    }
}

/// <summary>How one property of a node is tweened.</summary>
public abstract class TweenAnimationParameters
{
    public enum LoopType { Restart, Yoyo }

    /// <summary>
    /// Zero unless set: a scale set with only a target of 1 grows from nothing.
    /// </summary>
    public Vector3 startValue { get; init; }

    public Vector3 targetValue { get; init; }

    public float duration { get; init; } = 1;

    public float delay { get; init; }

    public Ease easeType { get; init; } = Ease.Linear;

    public bool loop { get; init; }

    /// <summary>
    /// Counts only when loop is true.
    /// </summary>
    public LoopType loopType { get; init; }

    /// <summary>Puts the property at its start value.</summary>
    public abstract void Begin(Node node);

    public abstract ValueTween GetTween(Node node);

    public void Animate(Node node)
    {
        var tween = GetTween(node);
        (!loop ? tween : loopType == LoopType.Yoyo ? tween.Yoyo() : tween.Loop()).Delayed(delay);
    }
}
