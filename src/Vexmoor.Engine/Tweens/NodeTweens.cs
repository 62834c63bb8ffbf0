namespace Vexmoor.Engine.Tweens;

/// <summary>One-line tweens of nodes and renderers. Each starts from the value that it finds on its first frame.</summary>
public static class NodeTweens
{
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    /// <summary>Kills the tweens of every node beneath this one, in one pass however many nodes there are.</summary>
    /// <param name="except">A node beneath this one whose tweens, and those beneath it, go on.</param>
    public static void KillTweensBeneath(this Node node, Node? except = null) =>
        Tween.KillAll(target => target != node && target.IsWithin(node) && (except == null || !target.IsWithin(except)), complete: false);

    public static ValueTween MoveTo(this Node node, Vector2 worldPosition, float seconds, Ease ease = default) =>
        To(node, () => node.Position, value => node.Position = value, worldPosition, seconds, ease);

    public static ValueTween MoveLocalTo(this Node node, Vector2 localPosition, float seconds, Ease ease = default) =>
        To(node, () => node.LocalPosition, value => node.LocalPosition = value, localPosition, seconds, ease);

    public static ValueTween MoveAnchoredTo(this Node node, Vector2 anchoredPosition, float seconds, Ease ease = default) =>
        To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, anchoredPosition, seconds, ease);

    public static ValueTween MoveLocalBy(this Node node, Vector2 offset, float seconds, Ease ease = default)
    {
        Vector2 from = default;
        return Tween.Over(node, seconds, t => node.LocalPosition = from + offset * t, ease).OnBegin(() => from = node.LocalPosition);
    }

    /// <summary>Moves on a smooth curve from where the node is through each of the world points.</summary>
    public static ValueTween MoveThrough(this Node node, ReadOnlySpan<Vector2> worldPoints, float seconds, Ease ease = default)
    {
        Vector2[] points = [default, .. worldPoints];
        return Tween.Over(node, seconds, t => node.Position = Maths.AlongCurve(points, t), ease).OnBegin(() => points[0] = node.Position);
    }

    public static ValueTween ScaleTo(this Node node, Vector2 scale, float seconds, Ease ease = default) =>
        To(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds, ease);

    public static ValueTween ScaleTo(this Node node, float scale, float seconds, Ease ease = default) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static ValueTween FlexTo(this Node node, Vector2 flex, float seconds, Ease ease = default) =>
        To(node, () => node.Flex, value => node.Flex = value, flex, seconds, ease);

    public static ValueTween ResizeTo(this Node node, Vector2 size, float seconds, Ease ease = default) =>
        To(node, () => node.Size, value => node.Size = value, size, seconds, ease);

    /// <summary>Turns through the whole difference, also when that is more than a full circle.</summary>
    public static ValueTween RotateTo(this Node node, float localDegrees, float seconds, Ease ease = default) =>
        To(node, () => node.LocalRotation, value => node.LocalRotation = value, localDegrees, seconds, ease);

    public static ValueTween RotateBy(this Node node, float degrees, float seconds, Ease ease = default)
    {
        float from = 0;
        return Tween.Over(node, seconds, t => node.LocalRotation = from + degrees * t, ease).OnBegin(() => from = node.LocalRotation);
    }

    /// <summary>Fades the node with everything under it.</summary>
    public static ValueTween FadeTo(this Node node, float alpha, float seconds, Ease ease = default) =>
        To(node, () => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

    public static ValueTween ColorTo(this Renderer renderer, Color color, float seconds, Ease ease = default) =>
        To(renderer.Node, () => renderer.Color, value => renderer.Color = value, color, seconds, ease, Color.Lerp);

    public static ValueTween FillTo(this Image image, float fill, float seconds, Ease ease = default) =>
        To(image.Node, () => image.Fill, value => image.Fill = value, fill, seconds, ease);

    public static ValueTween SlideTo(this Slider slider, float value, float seconds, Ease ease = default) =>
        To(slider.Node, () => slider.Value, shown => slider.Value = shown, value, seconds, ease);

    /// <summary>Swells the node by a share of its size and lets it spring back.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings to the other side.</param>
    public static ValueTween Punch(this Node node, float amount, float seconds = 0.3f, int vibrato = 10, float elasticity = 1)
    {
        int swings = Math.Max((int)(vibrato * seconds), 1);
        return Tween.Over(node, seconds, t =>
        {
            float swing = MathF.Sin(t * MathF.PI * swings) * MathF.Min((1 - t) * 2 * swings / (2 * swings - 1), 1);
            node.Flex = new Vector2(1 + amount * (swing < 0 ? swing * elasticity : swing));
        }, Ease.Linear);
    }

    /// <summary>Rattles the node about its place, by at most <paramref name="distance"/> in its parent's units.</summary>
    public static ValueTween Shake(this Node node, float distance, float seconds)
    {
        Vector2 applied = default;
        return Tween.Over(node, seconds, t =>
        {
            var offset = Camera.Jitter(t * seconds) * distance * (1 - t);
            node.AnchoredPosition += offset - applied;
            applied = offset;
        }, Ease.Linear);
    }

    static ValueTween To(Node node, Func<float> read, Action<float> write, float to, float seconds, Ease ease) =>
        To(node, read, write, to, seconds, ease, float.Lerp);

    static ValueTween To(Node node, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds, Ease ease) =>
        To(node, read, write, to, seconds, ease, Vector2.Lerp);

    static ValueTween To<T>(Node node, Func<T> read, Action<T> write, T to, float seconds, Ease ease, Func<T, T, float, T> blend)
    {
        var from = to;
        return Tween.Over(node, seconds, t => write(t == 1 ? to : blend(from, to, t)), ease).OnBegin(() => from = read());
    }
}
