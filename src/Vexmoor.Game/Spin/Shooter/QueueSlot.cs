/*
 * Moves and recolours one picture by tweens, and measures each move from the place and scale read
 * at construction, so the node must be placed and scaled before it is wrapped.
 */
namespace Vexmoor.Spin.Shooter;

/// <summary>The picture of one queued ball, which always returns to the place and size that it was made with.</summary>
sealed class QueueSlot(Node node)
{
    readonly SpriteRenderer m_Picture = node.Hidden().Add(new SpriteRenderer());
    readonly Vector2 m_Rest = node.LocalPosition, m_RestScale = node.LocalScale;

    public Node Node => m_Picture.Node;

    /// <summary>Shows a colour at rest, or nothing.</summary>
    public void Show(int? color)
    {
        // A tween left running would pull the node away again from the rest values set next.
        Node.KillTweens();
        (Node.LocalPosition, Node.LocalScale, Node.Alpha, Node.Active) = (m_Rest, m_RestScale, 1, color != null);
        m_Picture.Sprite = color is { } code ? GameEntry.Theme.GetSpinColorSprite(code) : null;
    }

    public void Rise(float depth, float seconds)
    {
        Node.At(Below(depth)).Faded(0).FadeTo(1, seconds);
        Node.MoveLocalTo(m_Rest, seconds);
    }

    /// <summary>
    /// Only the picture moves; the slot keeps its own rest, and the next Show puts it back there.
    /// </summary>
    public void SlideTo(QueueSlot other, float seconds)
    {
        Node.MoveLocalTo(other.m_Rest, seconds);
        Node.ScaleTo(other.m_RestScale, seconds);
    }

    public IEnumerator<Wait> CoSwap(int color, float depth)
    {
        Node.KillTweens(complete: true);
        Node.MoveLocalTo(Below(depth), 0.1f);
        // Waits longer than the 0.1 seconds of the drop, so the colour changes while the ball is
        // down.
        yield return Wait.Seconds(0.15f);
        m_Picture.Sprite = GameEntry.Theme.GetSpinColorSprite(color);
        yield return Node.MoveLocalTo(m_Rest, 0.2f);
    }

    Vector2 Below(float depth) => m_Rest - new Vector2(0, depth);
}
