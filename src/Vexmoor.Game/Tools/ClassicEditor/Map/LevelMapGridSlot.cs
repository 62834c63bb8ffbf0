/*
 * Shows one place of the level map in the editor and reports the touches on it. A Grid record goes
 * in through SetMeta, which discards the old bubble, builds a new one from the record's layers and
 * settles whether the mark for a chance colour replaces its sprite; SetLayers takes the same path
 * with the slot's own position. Touches run the other way: the nested control calls OnClicked or
 * OnEnter, and both hand the slot to the map without changing its border. Awake has to build the
 * mark and the border before SetMeta, Select or Deselect use them.
 */
using Vexmoor.Classic.Bosses;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tools.ClassicEditor.Map;

/// <summary>One place of the edited map, with what stands on it.</summary>
public sealed class LevelMapGridSlot(LevelMapEditor map) : ClassicMapGrid
{
    const float Diameter = 2 * BattleMeta.bubbleRadius, Pixels = Diameter * Screen.PixelsPerUnit;

    Node selectBorder = null!, m_RandomMark = null!;

    /// <summary>
    /// The keys are the names that SetMeta and ShowTrackNode pass to DynamicResourceManager.Create,
    /// so a key has to change together with its caller.
    /// </summary>
    public static Dictionary<string, Func<Node>> Templates => new()
    {
        ["LevelEditorBubble"] = () => new Node("Bubble").With(new LevelEditorBubble()),
        ["LevelEditorBossTrackNode"] = () => Kit.Icon(Plates.Circle, Pixels - 8).InPixels().Tinted(Palette.Edge(Tone.Purple)),
    };

    /// <summary>The tracks whose head is here.</summary>
    public List<BossReliveTrack> bossTracks { get; } = [];

    /// <summary>The marker that is here while a track passes.</summary>
    public Node? bossTrackNode { get; private set; }

    public bool IsBlank => bubble == null && bossTracks.Count == 0 && bossTrackNode == null;

    public bool isSelected => selectBorder.Active;

    public static Vector2 LevelEditorGetRenderPosFromLogicPos(Vector2 logicPos) => GetPlainRenderPos(logicPos);

    /// <summary>The picture of a bubble whose colour is left to chance.</summary>
    public static Node RandomBubble(float size) => Kit.Box(size, size,
        Kit.Icon(Plates.Circle, size * 0.96f).Tinted(Palette.Edge(Tone.Grey)),
        Kit.Icon("specials/Spc110", size),
        Kit.Icon(Icons.Help, size * 0.56f));

    public override void SetMeta(Grid record)
    {
        meta = record;
        RefreshPlace();
        Node.LocalPosition = LevelEditorGetRenderPosFromLogicPos(logicPos);
        // The old bubble's node has to go before the field is overwritten below, which drops this
        // slot's reference to it.
        bubble?.Node.Discard();
        extraStuffs.Clear();
        bubble = record.bubbles is { Count: > 0 } ? DynamicResourceManager.Create("LevelEditorBubble", Node).Require<Bubble>() : null;
        if (bubble != null)
            ShowLayers(bubble, record.bubbles!);
        m_RandomMark.Active = bubble is { type: BubbleType.Normal, color: BubbleColor.Random };
        // The mark is active only if the pattern above matched a bubble, so the access below can't
        // meet null. The sprite is switched off because the mark is drawn in its place.
        if (m_RandomMark.Active)
            bubble!.Behaviour.spriteRenderer.Enabled = false;
        RefreshZorder();
    }

    /// <summary>Shows other layers in the same place; null leaves it without a bubble.</summary>
    public void SetLayers(List<Grid.GBubble>? layers) => SetMeta(new Grid { position = logicPos, bubbles = layers });

    public override LevelMapGridSlot? GetAroundGrid(int direction) => map.GetGridSlot(aroundGridLogicPoses[direction]);

    public void Select() => selectBorder.Active = true;

    public void Deselect() => selectBorder.Active = false;

    public void OnClicked() => map.OnSlotSelected(this);

    /// <summary>
    /// Entering counts as selecting only while the pointer is held down, so a sweep selects slot
    /// after slot and mere hovering does nothing.
    /// </summary>
    public void OnEnter()
    {
        if (Pointer.IsDown)
            map.OnSlotSelected(this);
    }

    /// <summary>
    /// Calls may repeat: showing keeps a marker that is already there, and hiding without one just
    /// leaves null.
    /// </summary>
    public void ShowTrackNode(bool isShown)
    {
        if (!isShown)
            bossTrackNode?.Destroy();
        bossTrackNode = isShown ? bossTrackNode ?? DynamicResourceManager.Create("LevelEditorBossTrackNode", Node) : null;
    }

    protected override void Awake() => Node.Containing(
        Kit.Icon(Plates.Circle, Pixels - 8).Named("Slot").InPixels().Faded(0.14f).With(new Touch(this) { HitMargin = 2 }),
        RandomBubble(Pixels).InPixels().Sorted(DrawOrder.TopLine).Keep(out m_RandomMark),
        Kit.Icon(Fx.Ring, Pixels * 1.25f).Containing(Kit.Icon(Fx.Ring, Pixels * 1.15f))
            .InPixels().Tinted(Palette.Sunlight).Sorted(DrawOrder.HigherThanBubbles).Hidden().Keep(out selectBorder));

    /// <summary>
    /// The first pass settles the bubble's own type and colours, where a later layer overwrites an
    /// earlier one; the second adds the covers.
    /// </summary>
    void ShowLayers(Bubble shown, List<Grid.GBubble> layers)
    {
        foreach (var layer in layers)
        {
            if (layer.type == BubbleType.Normal)
            {
                shown.Become(layer.color);
            }
            else if (IsSpecialBubbleType(layer.type))
            {
                (shown.type, shown.leftColor, shown.rightColor) = (layer.type, layer.leftColor, layer.rightColor);
                // Type and side colours are set before this refresh, and special is read after it.
                // The level counts directions one higher than the rocket does: 1 becomes 0, 2
                // becomes 1, and 0 wraps round to DirectionCount - 1. The random value is tested
                // first, so that it skips this arithmetic.
                shown.Refresh();
                (shown.special as SpecialItemRocket)?.direction = layer.rocketDirection == Grid.GBubble.RandomRocketDirection
                    ? SpecialItemRocket.RandomDirection
                    : (layer.rocketDirection + DirectionCount - 1) % DirectionCount;
            }
            else if (IsExtraStuffType(layer.type) && layer.color != BubbleColor.Random)
            {
                shown.color = layer.color;
            }
        }

        // The covers come last, because a bird takes the colour that its bubble has by then.
        shown.Redraw();
        foreach (var layer in layers)
            AddExtraStuff(layer.type);
    }

    // It keeps every drag, which would otherwise scroll the map instead of sweeping over its slots.
    sealed class Touch(LevelMapGridSlot slot) : Control
    {
        protected override void OnClick(PointerEvent pointer) => slot.OnClicked();

        protected override void OnEnter() => slot.OnEnter();

        protected override bool ClaimsDrag(Vector2 travel) => true;
    }
}
