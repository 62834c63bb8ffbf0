namespace Vexmoor.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>A clipped window on something longer, moved by drag, inertia and wheel. Offsets count from the top or the left.</summary>
public abstract class Scroller(Axis axis) : Control, ILateUpdatable
{
    const float WheelPixels = 190, Friction = 2.6f, GlideRate = 11, RubberBand = 0.35f, RestSpeed = 8, FlickSpeed = 350, Arrived = 0.5f;

    double m_Offset, m_Shown = double.NaN, m_OffsetLastFrame;
    double? m_Goal;
    float m_Speed;
    bool m_IsHeld;
    int m_PageAtPress, m_ReportedPage;

    public event Action? Scrolled;

    public event Action<int>? PageChanged;

    public Axis Axis => axis;

    /// <summary>Counts from the bottom or the right instead.</summary>
    public bool IsReversed { get; init; }

    /// <summary>Whether it comes to rest only on whole pages.</summary>
    public bool Snaps { get; init; }

    /// <summary>The length of a page; that of the window unless set.</summary>
    public float PageLength
    {
        get => field > 0 ? field : ViewLength;
        set;
    }

    public double Offset
    {
        get => m_Offset;
        set
        {
            (m_Offset, m_Goal, m_Speed) = (Math.Clamp(value, 0, MaxOffset), null, 0);
            Refresh();
        }
    }

    public double MaxOffset => Math.Max(ContentLength - ViewLength, 0);

    /// <summary>The page that the window is on: unless a kind of scroller tells it otherwise, the one nearest to the window's start.</summary>
    public int Page => PageAt(m_Offset);

    public bool IsMoving => m_IsHeld || m_Goal != null || m_Speed != 0;

    protected float ViewLength => axis == Axis.Horizontal ? Node.Size.X : Node.Size.Y;

    protected abstract double ContentLength { get; }

    /// <summary>The direction in which the content goes on.</summary>
    protected Vector2 Forward => (axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * (IsReversed ? -1 : 1);

    public void GlideTo(double offset) => (m_Goal, m_Speed) = (Math.Clamp(offset, 0, MaxOffset), 0);

    public void GoToPage(int page, bool animated = true)
    {
        if (animated)
            GlideTo((double)page * PageLength);
        else
            Offset = (double)page * PageLength;
    }

    public void LateUpdate()
    {
        if (m_IsHeld)
            m_Speed = float.Lerp(m_Speed, (float)(m_Offset - m_OffsetLastFrame) / Time.RealDelta, 0.4f);
        else
            Coast();
        m_OffsetLastFrame = m_Offset;
        if (m_Offset != m_Shown)
            Refresh();
    }

    /// <summary>Places the content for the current <see cref="Offset"/>.</summary>
    protected abstract void Show();

    /// <summary>Puts a node with its leading edge that far from the window's start.</summary>
    protected void Place(Node node, double distance)
    {
        var start = Anchor.Center - Forward / 2;
        float lead = Vector2.Dot((node.Pivot - start) * node.Size, Forward);
        node.At(start, 0, 0).At(Forward * (float)(distance + lead));
    }

    protected override void Awake() => Node.ClipsChildren = true;

    protected override void Start() => Refresh();

    protected internal override bool ClaimsDrag(Vector2 travel) => MathF.Abs(travel.X) > MathF.Abs(travel.Y) == (axis == Axis.Horizontal);

    protected internal override void OnPress(PointerEvent pointer) => (m_IsHeld, m_Goal, m_Speed, m_PageAtPress) = (true, null, 0, Page);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var moved = Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.Position - pointer.Delta / Screen.PixelsPerUnit);
        m_Offset -= Vector2.Dot(moved, Forward) * (m_Offset < 0 || m_Offset > MaxOffset ? RubberBand : 1);
    }

    protected internal override void OnRelease(PointerEvent pointer) => OnCancel();

    protected internal override void OnCancel()
    {
        m_IsHeld = false;
        if (Snaps)
            GoToPage(Page == m_PageAtPress && MathF.Abs(m_Speed) > FlickSpeed ? Page + MathF.Sign(m_Speed) : Page);
    }

    protected internal override bool OnWheel(float notches)
    {
        float onwards = IsReversed ? notches : -notches;
        if (Snaps)
            GoToPage(PageAt(m_Goal ?? m_Offset) + MathF.Sign(onwards));
        else
            GlideTo((m_Goal ?? m_Offset) + onwards * WheelPixels);
        return MaxOffset > 0;
    }

    /// <summary>The page that the window is on at this offset.</summary>
    protected virtual int PageAt(double offset) => PageLength > 0 ? (int)Math.Round(Math.Clamp(offset, 0, MaxOffset) / PageLength) : 0;

    void Coast()
    {
        if (m_Goal == null && (m_Offset < 0 || m_Offset > MaxOffset))
            GlideTo(m_Offset);

        if (m_Goal is { } goal)
        {
            m_Offset = double.Lerp(m_Offset, goal, 1 - Math.Exp(-GlideRate * Time.RealDelta));
            if (Math.Abs(goal - m_Offset) < Arrived)
                (m_Offset, m_Goal) = (goal, null);
            return;
        }

        m_Offset += m_Speed * Time.RealDelta;
        m_Speed = MathF.Abs(m_Speed) < RestSpeed ? 0 : m_Speed * MathF.Exp(-Friction * Time.RealDelta);
    }

    void Refresh()
    {
        m_Shown = m_Offset;
        Show();
        Scrolled?.Invoke();
        if (Page != m_ReportedPage)
        {
            m_ReportedPage = Page;
            PageChanged?.Invoke(Page);
        }
    }
}
