/*
 * Holds the state that the boards read from a tile and draws its two kinds of feedback. Dimming
 * recolours the two images, while the hint scales the tile's own node through Flex, so one can run
 * without disturbing the other. A derived tile must build children named ImageBase and ImageTile,
 * because Awake looks them up and the colour and sprite methods rely on them.
 */
namespace Vexmoor.Tiles.Views;

/// <summary>What the tiles of both boards share: an id, a place, a base with a face on it, dimming and the hint pulse.</summary>
public abstract class TileView : Component
{
    const float HintScale = 0.8f;
    const float HintSeconds = 1;

    static readonly ButtonColors s_Colors = new() { Disabled = Color.Hex(0x9fb4e6) };

    Tween? m_HintTween;

    public int TileId { get; set; }

    public int LayerIndex { get; set; }

    public int GridX { get; set; }

    public int GridY { get; set; }

    public bool IsCleared { get; set; }

    public bool IsLocked { get; set; }

    public bool IsHinting => m_HintTween is { IsDone: false };

    public bool IsDimmed { get; private set; }

    public Image ImageBase { get; private set; } = null!;

    public Image ImageTile { get; private set; } = null!;

    /// <summary>False for tiles that never dim or pulse.</summary>
    protected virtual bool ShowsFeedback => true;

    public void SetBaseSprite(Sprite? sprite) => ImageBase.Sprite = sprite;

    public void SwitchToDisabledColor(bool crossFade = false) => SetDimmed(true, crossFade);

    public void SwitchToNormalColor(bool crossFade = false) => SetDimmed(false, crossFade);

    public void StartHint()
    {
        // Ends an earlier pulse and returns to full size, so that the new one starts from 1 and
        // not from wherever the old one was.
        StopHint();
        if (ShowsFeedback)
            m_HintTween = Node.FlexTo(new Vector2(HintScale), HintSeconds, Ease.InOutSine).Yoyo();
    }

    public void StopHint()
    {
        m_HintTween?.Kill();
        // A killed tween leaves the scale where it stopped, so it is set back by hand.
        Node.Flex = Vector2.One;
    }

    protected override void Awake()
    {
        ImageBase = Node.Require<Image>("ImageBase");
        ImageTile = Node.Require<Image>("ImageTile");
    }

    void SetDimmed(bool isDimmed, bool crossFade)
    {
        // Leaves before IsDimmed is set, so a tile without feedback keeps reporting false.
        if (!ShowsFeedback)
            return;

        IsDimmed = isDimmed;
        var color = (isDimmed ? s_Colors.Disabled : s_Colors.Normal) * s_Colors.Multiplier;
        foreach (var image in (ReadOnlySpan<Image>)[ImageBase, ImageTile])
        {
            // A fade still running from an earlier call would go on writing over the new colour.
            image.Node.KillTweens();
            if (crossFade)
                image.ColorTo(color, s_Colors.FadeSeconds, Ease.Linear).InRealTime();
            else
                image.Color = color;
        }
    }
}
