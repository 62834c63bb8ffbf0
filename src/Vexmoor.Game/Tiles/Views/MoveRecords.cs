namespace Vexmoor.Tiles.Views;

/// <summary>A curve from a start to an end, pulled toward a control point.</summary>
public class QuadraticBezierCurve(Vector2 start, Vector2 control, Vector2 end)
{
    public Vector2 StartPoint => start;

    public Vector2 ControlPoint => control;

    public Vector2 EndPoint => end;

    public Vector2 GetPoint(float t) => (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;
}

/// <summary>Moves a node within its parent, along a curve or straight.</summary>
public class TileMoveInfo(Node node, Vector2 start, Vector2 control, Vector2 end, float duration)
    : QuadraticBezierCurve(start, control, end)
{
    float m_PassedTime;

    /// <summary>With its control point halfway, the curve is a straight line travelled at a steady speed.</summary>
    public TileMoveInfo(Node node, Vector2 start, Vector2 end, float duration) : this(node, start, (start + end) / 2, end, duration) { }

    public Node Node => node;

    public bool IsFinished => m_PassedTime >= duration;

    public virtual void Advance(float deltaTime)
    {
        m_PassedTime += deltaTime;
        Place(IsFinished ? EndPoint : GetPoint(m_PassedTime / duration));
    }

    protected virtual void Place(Vector2 point) => node.LocalPosition = point;
}

/// <summary>Moves a node through the world along a curve, after a delay.</summary>
public sealed class StarMoveInfo(Node node, Action? onComplete, Vector2 start, Vector2 control, Vector2 end, float duration)
    : TileMoveInfo(node, start, control, end, duration)
{
    public float Delay { get; set; }

    public Action? OnComplete => onComplete;

    public override void Advance(float deltaTime)
    {
        Delay -= deltaTime;
        if (Delay <= 0)
            base.Advance(deltaTime);
    }

    protected override void Place(Vector2 point) => Node.Position = point;
}
