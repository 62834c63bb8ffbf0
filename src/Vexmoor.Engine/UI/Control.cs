namespace Vexmoor.Engine.UI;

/// <summary>Where the pointer is and how far it has just moved, in virtual pixels.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 Delta)
{
    /// <summary>In the world.</summary>
    public Vector2 Position => Camera.ScreenToWorld(ScreenPosition);
}

/// <summary>A component that takes pointer hits on its node's rectangle. Nothing else does.</summary>
public abstract class Control : Component
{
    /// <summary>While false, the control still stops the pointer but doesn't answer it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Node != null)
                OnInteractableChanged();
        }
    } = true;

    /// <summary>How far beyond its rectangle the control can be hit.</summary>
    public float HitMargin { get; set; }

    public bool AcceptsInput
    {
        get
        {
            var node = Node;
            while (node is { Interactable: true })
                node = node.Parent;
            return node == null && Interactable && IsRunning;
        }
    }

    /// <summary>Every running control, in no particular order.</summary>
    public static IReadOnlyList<Control> All => PerRun.Get<Running>();

    internal Control? Outer => Node.Parent?.GetInParents<Control>();

    /// <summary>The control that is drawn uppermost at a world point.</summary>
    public static Control? At(Vector2 worldPoint)
    {
        Control? best = null;
        long bestKey = -1;
        foreach (var control in PerRun.Get<Running>())
        {
            if (!control.Contains(worldPoint) || DrawState.Of(control.Node) is var state && !state.Clip.Contains(worldPoint))
                continue;
            if (state.SortKey > bestKey || (state.SortKey == bestKey && ComesLater(control.Node, best!.Node)))
                (best, bestKey) = (control, state.SortKey);
        }
        return best;
    }

    public virtual bool Contains(Vector2 worldPoint) =>
        // Leaving the flex out keeps a button that squashes from slipping out from under the pointer.
        Node.World.GetDeterminant() != 0 && Node.Rect.Grown(HitMargin).Contains(Node.ToLocal(worldPoint) * Node.Flex);

    protected internal virtual void OnEnter() { }

    protected internal virtual void OnExit() { }

    protected internal virtual void OnPress(PointerEvent pointer) { }

    /// <summary>The pointer moved while this control holds it.</summary>
    protected internal virtual void OnDrag(PointerEvent pointer) { }

    /// <summary>The press ended, wherever the pointer is.</summary>
    protected internal virtual void OnRelease(PointerEvent pointer) { }

    /// <summary>Follows <see cref="OnRelease"/> when the pointer is still on the control.</summary>
    protected internal virtual void OnClick(PointerEvent pointer) { }

    /// <summary>The press was taken away: by a scroll view, or because the control stopped accepting input.</summary>
    protected internal virtual void OnCancel() { }

    /// <summary>Whether a drag in that direction is this control's, even when it began on a control inside it.</summary>
    protected internal virtual bool ClaimsDrag(Vector2 travel) => false;

    /// <returns>False to pass the turn on to the control around this one.</returns>
    protected internal virtual bool OnWheel(float notches) => false;

    protected virtual void OnInteractableChanged() { }

    private protected override void OnRunningChanged()
    {
        if (IsRunning)
            PerRun.Get<Running>().Add(this);
        else
            PerRun.Get<Running>().Remove(this);
    }

    static bool ComesLater(Node node, Node other)
    {
        if (node.IsWithin(other) || other.IsWithin(node))
            return node.IsWithin(other);
        while (!other.IsWithin(node.Parent!))
            node = node.Parent!;
        while (other.Parent != node.Parent)
            other = other.Parent!;
        return node.SiblingIndex > other.SiblingIndex;
    }

    sealed class Running : List<Control>;
}

/// <summary>Stops the pointer from reaching what lies behind it.</summary>
public sealed class Blocker : Control;

/// <summary>Reports presses, drags and releases on its rectangle.</summary>
public sealed class PointerArea : Control
{
    public event Action<PointerEvent>? Pressed, Dragged, Released, Clicked;

    public event Action? Cancelled;

    protected internal override void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnCancel() => Cancelled?.Invoke();

    protected internal override bool ClaimsDrag(Vector2 travel) => Dragged != null;
}
