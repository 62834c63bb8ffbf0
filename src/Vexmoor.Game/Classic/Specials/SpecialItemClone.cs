using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Specials;

/// <summary>A colourless bubble that takes the colour of a group that bursts beside it.</summary>
public sealed class SpecialItemClone : SpecialItem
{
    const float RecolourSeconds = 0.75f, FlashFadeSeconds = 1;

    /// <summary>The tint of the swirl, by the new colour from red to green.</summary>
    static readonly Color[] cloneAnimColors =
    [
        Color.Hex(0xff241e), Color.Hex(0xffd129), Color.Hex(0x37b5fb), Color.Hex(0xda31f0),
        Color.Hex(0xff851b), Color.Hex(0x42e3e6), Color.Hex(0x65ec24),
    ];

    Node highlight = null!;
    bool m_IsCloned;

    public static Node AnimTemplate() => new Node("CloneAnim")
        .Containing(Rig.Part(Fx.Ring).Keep(out var swirl))
        .Emit(Bursts.Sparks(10, -1.6f, Color.White) with { Radius = (0.4f, 0.6f), Size = (0.12f, 0.22f) })
        .With(new Animator(new Clip("Close", RecolourSeconds, t => swirl.Scaled(2.8f - 1.4f * Ease.OutCubic.At(t)).Faded(Rig.Hump(t)))));

    /// <summary>Claims the clones next to a bursting cell that no other has claimed yet.</summary>
    public static void BuildCloneGrids(ClassicMapGrid removed, ICollection<ClassicMapGrid> cloneGrids)
    {
        if (removed.bubble is null or { color: BubbleColor.Random })
            return;
        foreach (var neighbour in removed.Neighbours())
        {
            if (neighbour.bubble!.special is not SpecialItemClone { m_IsCloned: false } clone)
                continue;
            clone.m_IsCloned = true;
            cloneGrids.Add(neighbour);
        }
    }

    /// <summary>Counts as a plain bubble of the colour at once, and calls back when it also looks like one.</summary>
    public void Clone(BubbleColor otherColor, CallFunc? callback)
    {
        (bubble.type, bubble.color) = (BubbleType.Normal, otherColor);

        CreatureSounds.PlayAlone(Constant.Sound.Swirl);
        new Node("NewColor", Node).With(new SpriteRenderer(ResourceCarrier.GetSpriteByName($"NormalBubble{(int)otherColor}")))
            .Faded(0).FadeTo(1, RecolourSeconds, Ease.InOutQuad);
        var swirl = Controller.cloneAnimPool.Show(CellPosition)?.Under(bubble.Node).At(Vector2.Zero).Sorted(DrawOrder.HigherThanBubbles);
        swirl?.Require<SpriteRenderer>().Color = cloneAnimColors[(int)otherColor - 1];

        Controller.CallDelay(RecolourSeconds, () =>
        {
            swirl?.Require<GameObjectPoolElement>().Disable();
            if (!bubble.IsGone)
                bubble.Refresh();
            callback?.Invoke();
        });
    }

    protected override void Awake() => Node.Containing(Rig.OnBubble(Rig.Part("specials/CloneHighlight").Faded(0).Keep(out highlight)));

    protected override void Start() => Run(CoFlash());

    IEnumerator<Wait> CoFlash()
    {
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(2, 3));
            highlight.FadeTo(1, FlashFadeSeconds, Ease.Linear).Yoyo(2);
        }
    }
}
