using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;

namespace Vexmoor.Classic.Launcher;

/// <summary>One place of the launcher's ring, which carries what waits to be fired.</summary>
public sealed class ShooterSlot : Component
{
    public const float RingRadius = 0.526f;

    const float ExchangeSeconds = 0.3f, WinExchangeSeconds = 0.15f, ArrivalSeconds = 0.6f;
    const float WaitingScale = 0.75f;

    float m_ExchangeSeconds = ExchangeSeconds;
    Node m_Circle = null!;

    /// <summary>0 is the front, 1 the back and 2 the place where the bomb's slot is parked.</summary>
    public int currentIndex { get; private set; }

    /// <summary>The slot is on its way to another place, or its content is still appearing.</summary>
    public bool isMoving { get; set; }

    public bool IsReady => bubble != null && !isMoving;

    public IShootable? bubble
    {
        get;
        set
        {
            field = value;
            m_Circle.Active = value != null;
            if (value is not Bubble)
                return;
            Node.Flex = Vector2.Zero;
            Node.FlexTo(Vector2.One, ArrivalSeconds, Ease.OutElastic);
        }
    }

    public static float GetAngleInCircle(int index) => index switch { 0 => 90, 1 => 330, 2 => 210, _ => 0 };

    public void EnterWinActionMode() => m_ExchangeSeconds = WinExchangeSeconds;

    public void ExitWinActionMode() => m_ExchangeSeconds = ExchangeSeconds;

    /// <summary>Stands at a place of the ring at once, dropping any move that was under way.</summary>
    public void ResetTransform(int index)
    {
        Node.KillTweens();
        (currentIndex, isMoving, Node.Flex) = (index, false, Vector2.One);
        Node.At(Maths.Direction(GetAngleInCircle(index)) * RingRadius).Scaled(ScaleAt(index));
    }

    /// <summary>Swings along the ring, the short way, to another place. An empty slot jumps there and calls back a frame later.</summary>
    public void ExchangeTo(int index, CallFunc? callback)
    {
        if (bubble == null)
        {
            ResetTransform(index);
            Tween.Sequence(Node).Then(() => callback?.Invoke());
            return;
        }

        float from = GetAngleInCircle(currentIndex);
        float to = from + RotationHelper.AngleDiff(GetAngleInCircle(index), from);
        (currentIndex, isMoving) = (index, true);
        Node.ScaleTo(ScaleAt(index), m_ExchangeSeconds);
        Tween.Between(Node, from, to, m_ExchangeSeconds, angle => Node.At(Maths.Direction(angle) * RingRadius), Ease.OutBack).Then(() =>
        {
            isMoving = false;
            callback?.Invoke();
        });
    }

    /// <summary>Destroys the content, also one that is still flying in.</summary>
    public void Clear()
    {
        Node.DiscardChildren(except: m_Circle);
        bubble = null;
    }

    protected override void Awake() => m_Circle = new Node("Circle", Node).With(new SpriteRenderer("classic/SlotCircle")).Hidden();

    static float ScaleAt(int index) => index == 0 ? 1 : WaitingScale;
}
