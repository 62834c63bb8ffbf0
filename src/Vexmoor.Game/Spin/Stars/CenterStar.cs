/*
 * Drives one star through an animator and, at a time, either an idle loop or a swim. Awake starts
 * the idle loop; MoveTo ends it through Cheer, sends the star off and calls back on arrival; Rest
 * brings back the resting look and the idle loop. The trail and the glow are shown in turn, to
 * match the state.
 */
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Stars;

/// <summary>A star creature: it bobs in the centre, now and then blinks or dances, and swims to where it is sent.</summary>
public sealed class CenterStar(int index) : Component
{
    const float StartSpeed = 2, TopSpeed = 5, Acceleration = 5, ArrivalDistance = 0.5f;
    const float FirstIdlePause = 1, IdlePause = 5;

    Animator m_Animatior = null!;
    Node m_ObjsForSwim = null!, m_ObjsForStayInCenter = null!;

    public int mIndex => index;

    public bool mIsSwiming { get; private set; }

    public bool IsRotate => mIsSwiming;

    public void MoveTo(Node destination, float delay, Action? arrived)
    {
        // Has to come before Run, because Cheer stops the component's routines and would end the
        // swim as well.
        Cheer();
        mIsSwiming = true;
        Run(CoSwim(destination, delay, arrived));
    }

    /// <summary>Drops whatever it was doing and takes on its travelling look.</summary>
    public void Cheer()
    {
        // An idle loop left running would later play a dance over the swimming clip.
        StopRoutines();
        (m_ObjsForSwim.Active, m_ObjsForStayInCenter.Active) = (true, false);
        m_Animatior.Play("Swim");
    }

    public void Rest()
    {
        (m_ObjsForSwim.Active, m_ObjsForStayInCenter.Active) = (false, true);
        // Appear leads on to Idle1 by itself, so the star settles without another call.
        m_Animatior.Play("Appear");
        Run(CoIdle(IdlePause));
    }

    protected override void Awake()
    {
        m_ObjsForSwim = SpinEffects.StarTrail().Under(Node).Hidden();
        m_ObjsForStayInCenter = new Node("Glow", Node) { Tint = Color.Hex(0xffe680, 0.7f) }.Scaled(1.7f).With(new SpriteRenderer(Fx.Glow));
        var body = new Node("Body", Node).With(new SpriteRenderer("spin/star_body"));
        m_Animatior = Node.Add(BuildAnimator(body, body.Add(new SpriteRenderer())));
        Run(CoIdle(FirstIdlePause));
    }

    static Animator BuildAnimator(Node body, SpriteRenderer face)
    {
        Sprite smile = Face("smile"), blink = Face("blink"), joy = Face("joy"), wow = Face("wow");
        // Over t from 0 to 1 the looping clips make whole waves, so they end in the pose they
        // began with. Idle2 fades its tilt by 1 - t and swells for half a wave, to 1.08 and back,
        // so it too ends level and at full size.
        return new Animator(
            new Clip("Appear", 0.5f, t => Pose(wow, size: Ease.OutBack.At(t))) { Next = "Idle1" },
            new Clip("Idle1", 3, t => Pose(t > 0.95f ? blink : smile, tilt: 5 * Wave(t, 1), lift: 0.025f * Wave(t, 2))) { Loops = true },
            new Clip("Idle2", 1.2f, t => Pose(joy, tilt: 20 * Wave(t, 3) * (1 - t), size: 1 + 0.08f * Wave(t, 0.5f))) { Next = "Idle1" },
            new Clip("Idle3", 1, t => Pose(t < 0.5f ? wow : joy, tilt: 360 * Ease.InOutBack.At(t))) { Next = "Idle1" },
            new Clip("Swim", 0.5f, t => Pose(joy, tilt: 8 * Wave(t, 1))) { Loops = true });

        void Pose(Sprite look, float tilt = 0, float lift = 0, float size = 1)
        {
            face.Sprite = look;
            body.Rotated(tilt).At(0, lift).Scaled(size);
        }

        static Sprite Face(string name) => Sprite.Get($"spin/face_{name}");

        static float Wave(float t, float cycles) => MathF.Sin(t * cycles * MathF.Tau);
    }

    IEnumerator<Wait> CoIdle(float pause)
    {
        // The pause passed in counts only for the first round; later rounds use IdlePause.
        for (; ; pause = IdlePause)
        {
            yield return Wait.Seconds(pause + Runtime.Random.Range(1, 10));
            m_Animatior.Play(Runtime.Random.Next(100) <= 50 ? "Idle3" : "Idle2");
        }
    }

    // It sets out a little to the side of its goal, and once it is past, spirals in on it.
    IEnumerator<Wait> CoSwim(Node destination, float delay, Action? arrived)
    {
        // Measured before the delay, and kept as the fixed line against which the turn and the
        // scale are judged.
        var way = destination.Position - Node.Position;
        float speed = StartSpeed, startScale = Node.LocalScale.X;
        bool isPast = false;
        yield return Wait.Seconds(delay);

        // The time limit makes sure that the swim ends and arrived is called even if the star
        // keeps circling: a way of 4 units allows 10 seconds. A way of no length skips the loop,
        // and with it the divisions by that length.
        for (float elapsed = 0; elapsed < way.Length() * TopSpeed / StartSpeed; elapsed += Time.Delta)
        {
            var left = destination.Position - Node.Position;
            if (left.Length() <= ArrivalDistance)
                break;
            // Stays true once set. A dot product below 0.1 means that the goal lies more than
            // about 84 degrees off the first direction.
            isPast |= Vector2.Dot(left.Normalized(), way.Normalized()) < 0.1f;
            // Past the goal, the heading is turned from it by 87 degrees less 2 for each second
            // swum, but never by less than 5. At 3 seconds that is 81, so the star circles while
            // it slowly closes in.
            var heading = isPast ? left.Rotated(90 + MathF.Max(-3 - 2 * elapsed, -85)) : way.Rotated(15);
            Node.Rotation = heading.Angle();
            Node.Position += heading.Normalized() * speed * Time.Delta;
            Node.Scaled(float.Lerp(startScale, destination.LocalScale.X, Maths.Clamp01(1 - left.Length() / way.Length())));
            // Goes from 2 to the top speed of 5 in 0.6 seconds.
            speed = MathF.Min(speed + Acceleration * Time.Delta, TopSpeed);
            yield return Wait.NextFrame;
        }
        mIsSwiming = false;
        arrived?.Invoke();
    }
}
