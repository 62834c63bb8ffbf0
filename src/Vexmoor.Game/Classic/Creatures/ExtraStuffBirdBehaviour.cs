/*
 * Animates the bird on its bubble with clips that move one set of parts, and hands over to a
 * second figure when the bird is saved. Remove fades the bird out in place and shows a BirdObjAnim
 * from the controller's pool at the same spot, passing it the last real colour. That figure runs
 * its own coroutine and disables itself through its pool element, so it can outlive the bird's
 * node.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Creatures;

/// <summary>Draws a bird, lets it call and glint, and sends its figure off when it is saved.</summary>
public sealed class ExtraStuffBirdBehaviour : ExtraStuffFlyDropBehaviour
{
    const string Calling = "zoom", Glinting = "light", Leaving = "remove";
    const float RemoveSeconds = 0.5f, FoldedWings = -38;

    Node m_Bird = null!, m_Body = null!, m_CloseUp = null!, m_Eyes = null!, m_Glint = null!;
    Limbs m_Wings;
    BubbleColor m_Color = BubbleColor.RED;

    public void SetColor(BubbleColor color)
    {
        // Random only turns the body grey: the sprites stay as they are and m_Color keeps its
        // former value, RED at first, which is the colour FlyFree later gets.
        if (color == BubbleColor.Random)
        {
            m_Body.Tint = Color.Grey(0.5f);
            return;
        }
        m_Color = color;
        m_Body.Draw($"creatures/Bird{(int)color}");
        m_CloseUp.Draw($"creatures/BirdZoom{(int)color}");
        m_Wings.Draw($"creatures/BirdWing{(int)color}");
    }

    public void Zoom() => PlayWhenIdle(Calling);

    public void Light() => PlayWhenIdle(Glinting);

    public override void Remove(CallFunc? callback)
    {
        var place = ClassicMapGrid.GetWorldRenderPosFromLogicPos(Creature.grid.logicPos);
        StopFlight();
        this.CallDelay(RemoveSeconds, callback);
        animator.Play(Leaving);
        CreatureSounds.PlayAlone(Constant.Sound.BirdChirp);
        Controller.birdFigurePool.Show(place)?.Require<BirdObjAnim>().FlyFree(m_Color);
        Controller.birdRemoveEffectPool.Show(place);
    }

    protected override float GetFlyTime() => Runtime.Random.Range(2, 2.2f);

    protected override Vector2 GetMidPos(Vector2 destination) => default;

    protected override void Awake()
    {
        Node.Sorted(1).Containing(Rig.OnBubble(
            Rig.Part("creatures/Bird1").Keep(out m_Body).Containing(Rig.Part("creatures/BirdEyes", 0, 20).Keep(out m_Eyes)),
            Rig.Part("creatures/BirdZoom1").Keep(out m_CloseUp),
            Rig.Pair("creatures/BirdWing1", 42, -6, out m_Wings),
            Rig.Part(Fx.Spark, -34, 40).Keep(out m_Glint)).Keep(out m_Bird));
        // In the middle of a call Hump is 1, so the wings swing about -38 + 60 = 22 degrees,
        // between -8 and 52, and at both ends they are folded. Leaving takes a quarter of
        // RemoveSeconds, 0.125, so the bird has faded before the callback comes.
        animator = Node.Add(new Animator(
            new Clip(Idle, 1, _ => Pose(FoldedWings + 6 * Rig.Wave(0.7f, Phase))) { Loops = true },
            new Clip(Calling, 0.9f, t => Pose(FoldedWings + Rig.Hump(t) * (60 + 30 * Rig.Wave(6)), swell: Rig.Hump(t))) { Next = Idle },
            new Clip(Glinting, 0.7f, t => Pose(FoldedWings, glint: Rig.Hump(t))) { Next = Idle },
            new Clip(Flapping, 1, _ => Pose(25 + 45 * Rig.Wave(7, Phase))) { Loops = true },
            new Clip(Leaving, RemoveSeconds / 4, t => m_Bird.Alpha = 1 - t)));
    }

    void PlayWhenIdle(string state)
    {
        // A gesture must not cut into flapping, leaving or another gesture; one asked for
        // meanwhile is dropped, not queued.
        if (animator.State == Idle)
            animator.Play(state);
    }

    void Pose(float wingDegrees, float swell = 0, float glint = 0)
    {
        // With any swell the close-up stands in for the body, and at full swell the figure is 1.22
        // times as large. A glint of 0 scales the spark to nothing.
        m_CloseUp.Active = swell > 0;
        m_Body.Active = swell <= 0;
        m_Bird.Flex = Rig.Squash(0.025f * Rig.Wave(0.7f, Phase)) * (1 + 0.22f * swell);
        m_Glint.Scaled(1.2f * glint).Rotated(90 * glint);
        m_Wings.Raise(wingDegrees);
        m_Eyes.Blink(Phase);
    }
}

/// <summary>The figure of a saved bird: it springs up, cheers for a moment and flies off.</summary>
public sealed class BirdObjAnim : Component, IUpdatable
{
    const float SpringSeconds = 0.3f, CheerSeconds = 0.5f, FlightSeconds = 1;
    const float CheerScale = 0.5f, NearScale = 1.2f;

    Node m_Body = null!;
    Limbs m_Wings;

    public static Node RemoveEffect() => new Node("BirdRemoveEffect").Lasting(1.2f).Emit(
        Bursts.Flash(Bursts.Gold, 1.6f), Bursts.Shockwave(Color.White, 1.5f), Bursts.Sparks(10, 3.5f, Bursts.Gold, Color.White),
        Bursts.Debris(7, Color.Hex(0xfff8e6)) with { Sprite = Fx.Confetti, Drag = 4, Gravity = 2.5f, Size = 0.08f, Lifetime = 1.1f });

    public void FlyFree(BubbleColor color)
    {
        m_Body.Draw($"creatures/BirdZoom{(int)color}");
        m_Wings.Draw($"creatures/BirdWing{(int)color}");
        Run(CoFlyFree());
    }

    public void Update() => m_Wings.Raise(25 + 45 * Rig.Wave(7));

    protected override void Awake() => Node.Sorted(1).Containing(
        Rig.OnBubble(Rig.Pair("creatures/BirdWing1", 46, 0, out m_Wings), Rig.Part("creatures/BirdZoom1").Keep(out m_Body)));

    protected override void OnDisable() => Node.KillTweens();

    IEnumerator<Wait> CoFlyFree()
    {
        // The figure is used again from a pool, and a finished flight leaves it faded out and at
        // NearScale, so both are reset first.
        yield return Node.Faded(1).Scaled(0).ScaleTo(CheerScale, SpringSeconds, Ease.OutBack);
        yield return Wait.Seconds(CheerSeconds);
        // Not waited for: the growth runs alongside the escape, which has the same length.
        Node.ScaleTo(NearScale, FlightSeconds, Ease.InQuad);
        yield return ExtraStuffFlyDropBehaviour.Escape(Node, FlightSeconds);
        Node.Require<GameObjectPoolElement>().Disable();
    }
}
