/*
 * Sheds the bubbles that touch a trigger strip under the field. A touch only notes the bubble's
 * cell; the scheduled update then takes the noted cells together with those related to them,
 * removes them from the field and sheds them in one go. The controller enables the shield for
 * levels with a ghost, and disabling it drops whatever was still waiting.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Shields;

/// <summary>The lower limit of a ghost's level. Bubbles that reach it are shed, with all that they held up.</summary>
public sealed class Shield : Component, IUpdateSchedulable
{
    /// <summary>Low enough to spare a shot that lands under the last row before the field has made room for it.</summary>
    const float LineY = -0.25f;

    const float Width = 8, Depth = 0.5f;
    const float PulseFadeSeconds = 3, PulseSeconds = 4, FaintAlpha = 0.3f, FlashSeconds = 0.2f;

    readonly List<ClassicMapGrid> m_WillDropGrids = [];
    readonly Dictionary<ClassicMapGrid, List<ClassicMapGrid>> m_WillRelatedDropGrids = [];
    Node m_Picture = null!, collisionSprite = null!;

    public static Shield Create(Node parent) => new Node("Shield", parent).Hidden().Add<Shield>();

    public void AddWillDropGrid(ClassicMapGrid grid)
    {
        if (!m_WillDropGrids.Contains(grid))
            m_WillDropGrids.Add(grid);
    }

    /// <summary>Has a cell fall together with the one below the limit that held it up.</summary>
    public void AddWillRelatedDropGrid(ClassicMapGrid willDrop, ClassicMapGrid related)
    {
        // TryAdd keeps a list that is already there, so one cell can bring down several others.
        // The entry waits until willDrop itself falls or the shield is disabled.
        m_WillRelatedDropGrids.TryAdd(willDrop, []);
        m_WillRelatedDropGrids[willDrop].Add(related);
    }

    public void DropAllWillDropGrids()
    {
        if (m_WillDropGrids.Count == 0)
            return;

        GameEntry.Sound.PlaySound(Constant.Sound.ShieldDrop);
        // A second drop within the 0.2 seconds must end the running fade first, or two tweens
        // would set the same alpha.
        collisionSprite.KillTweens();
        collisionSprite.Faded(1).FadeTo(0, FlashSeconds, Ease.Linear);

        // The array is filled before the waiting list is cleared, as the query reads that list.
        // Each cell is followed by its related ones, and Distinct drops repeats: if A and B wait
        // and A relates to C and B, the result is A, C, B. Relations of C are not followed.
        ClassicMapGrid[] doomed = [.. m_WillDropGrids.Order(BubbleBox.GridComparer.defaultComparer)
            .SelectMany(grid => m_WillRelatedDropGrids.Remove(grid, out var related) ? related.Prepend(grid) : [grid]).Distinct()];
        m_WillDropGrids.Clear();
        Array.ForEach(doomed, Box.RemoveGrid);
        BubbleBox.ShedGrids(doomed);
    }

    public void ScheduledUpdate() => DropAllWillDropGrids();

    protected override void Awake()
    {
        Node.At(0, LineY).Sorted(DrawOrder.TopLine).Containing(
            Rig.Part("creatures/Shield").Keep(out m_Picture), Rig.Part("creatures/ShieldFlash").Faded(0).Keep(out collisionSprite));
        // The offset puts the top edge of the strip on the line itself, so it spans -0.25 to -0.75
        // in the parent's units.
        var trigger = Node.Add(new BoxCollider { Size = new(Width, Depth), Offset = new(0, -Depth / 2), Layer = ClassicLayers.Shield });
        trigger.Watches = LayerMask.Of(ClassicLayers.ActiveBubble);
        trigger.Entered += OnTouched;
    }

    protected override void OnEnable()
    {
        UpdateManager.ScheduleUpdate(this);
        Run(CoPulse());
    }

    /// <summary>
    /// The endless pulse has to be stopped here, since the next OnEnable starts another. Clearing
    /// both collections keeps cells of an ended level from falling in the next.
    /// </summary>
    protected override void OnDisable()
    {
        UpdateManager.UnscheduleUpdate(this);
        m_Picture.KillTweens();
        m_WillDropGrids.Clear();
        m_WillRelatedDropGrids.Clear();
    }

    void OnTouched(Collider other)
    {
        // Passes over a bubble without a cell, one already leaving, and a cell the field no longer
        // holds.
        if (other.Node.Get<Bubble>()?.grid is { IsLeaving: false } grid && Box.Holds(grid))
            AddWillDropGrid(grid);
    }

    IEnumerator<Wait> CoPulse()
    {
        // The picture fades in over 3 seconds and rests for 1, then loops through 8 seconds: down
        // to 0.3 in 3, rest 1, up in 3, rest 1.
        m_Picture.Alpha = 0;
        m_Picture.FadeTo(1, PulseFadeSeconds, Ease.InOutQuad);
        yield return Wait.Seconds(PulseSeconds);
        Tween.Sequence(m_Picture)
            .Append(Fade(1, FaintAlpha)).Pause(PulseSeconds - PulseFadeSeconds)
            .Append(Fade(FaintAlpha, 1)).Pause(PulseSeconds - PulseFadeSeconds)
            .Loop();

        Tween Fade(float from, float to) => Tween.Between(m_Picture, from, to, PulseFadeSeconds, alpha => m_Picture.Alpha = alpha, Ease.InOutQuad);
    }
}
