namespace Vexmoor.Engine.UI;

/// <summary>Scrolls one child, whose size is the content's length. With <see cref="Scroller.Snaps"/> it is a page view.</summary>
public sealed class ScrollView(Axis axis, Node content) : Scroller(axis)
{
    public Node Content => content;

    protected override double ContentLength => Axis == Axis.Horizontal ? content.Size.X : content.Size.Y;

    protected override void Awake()
    {
        base.Awake();
        // With its pivot on the leading edge the content stays put when it grows.
        content.Under(Node).Pivoted(Anchor.Center - Forward / 2);
        Show();
    }

    protected override void Show() => Place(content, -Offset);
}
