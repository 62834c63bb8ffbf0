/*
 * Shows a bubble's sprite and animates it. Awake makes a child node for the picture; Wobble flexes
 * that child while Remove scales the bubble's own node, so the two can overlap. Bubble calls
 * SetTypeAndColor on each redraw, and the colour stored there later tints the burst.
 */
using Vexmoor.Classic.Effects;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

/// <summary>Draws a bubble and plays its wobble and its pop.</summary>
public sealed class BubbleBehaviour : Component
{
    /// <summary>
    /// Two steps of 0.1 seconds put the burst and the callback 0.2 seconds after the delay.
    /// </summary>
    const float PopStepSeconds = 0.1f, SwollenScale = 1.1f, ShrunkScale = 0.5f;
    const float WobbleSeconds = 0.4f, WobbleSquash = 0.17f, WobbleSwings = 3;

    BubbleColor m_CurColor;

    /// <summary>The bubble's own picture. It has a node of its own, so that wobbling never bends the collider.</summary>
    public SpriteRenderer spriteRenderer { get; private set; } = null!;

    public void SetTypeAndColor(BubbleType type, BubbleColor color, BubbleColor leftColor, BubbleColor rightColor)
    {
        m_CurColor = color;
        bool isColourless = type == BubbleType.Normal && color == BubbleColor.Random;
        // White also clears the grey left from a time when the bubble had no colour yet.
        spriteRenderer.Color = isColourless ? Color.Grey(0.5f) : Color.White;
        string? name = type switch
        {
            BubbleType.Normal => isColourless ? null : $"NormalBubble{(int)color}",
            BubbleType.Taichi => $"Taichi_{(int)leftColor}_{(int)rightColor}",
            _ => ClassicMapGrid.IsSpecialBubbleType(type) ? $"Spc{(int)type}" : null,
        };
        // Without a name the present sprite stays, which on a new bubble is the one set in Awake.
        if (name != null)
            spriteRenderer.Sprite = ResourceCarrier.GetSpriteByName(name);
    }

    /// <summary>Jiggles like jelly, with a strength from 0 to 1.</summary>
    public void Wobble(float strength, float delay)
    {
        var picture = spriteRenderer.Node;
        Tween.Over(picture, WobbleSeconds, t =>
        {
            // Three half waves under a falling envelope. At full strength the first peak, at t =
            // 1/6, is about 0.14, so the picture is 1.14 wide and 0.86 high; at t = 1 it is back
            // in shape.
            float squash = WobbleSquash * strength * MathF.Sin(t * MathF.PI * WobbleSwings) * (1 - t);
            picture.Flex = new Vector2(1 + squash, 1 - squash);
        }, Ease.Linear).Delayed(delay);
    }

    /// <summary>Swells, shrinks and bursts after a delay.</summary>
    public void Remove(float delay, CallFunc callback) => Tween.Sequence(Node).Pause(delay)
        .Append(Node.ScaleTo(SwollenScale * ClassicMapGrid.defaultScale, PopStepSeconds))
        .Append(Node.ScaleTo(ShrunkScale * ClassicMapGrid.defaultScale, PopStepSeconds))
        .Then(() =>
        {
            // The burst comes before the callback, because Bubble.OnPopped destroys this node. If
            // the pool gives nothing, the pop still completes.
            Controller.removeEffectPool.Show(Node.Position)?.Require<ExploseBehaviour>().SetColor(m_CurColor);
            callback();
        });

    protected override void Awake()
    {
        Node.Scaled(ClassicMapGrid.defaultScale).Sorted(DrawOrder.Bubble);
        spriteRenderer = new Node("Picture", Node).Add(new SpriteRenderer(ResourceCarrier.GetSpriteByName("NormalBubble1")));
    }
}
