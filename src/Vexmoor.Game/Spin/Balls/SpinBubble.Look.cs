/*
 * Draws a ball as two stacked sprites: the body in mSprRenderer and, just in front, a mask layer
 * for ice, bombs, paint wells and animations. Awake calls BuildView once, and SetBallType then
 * calls Dress at each change of kind, which must set afresh whatever the previous kind left on the
 * layers. LateUpdate carries on what Dress begins: it thickens new ice, turns the ice bomb's mask
 * and keeps the picture upright.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Balls;

public sealed partial class SpinBubble : ILateUpdatable
{
    /// <summary>Brings a ball's picture, whose outline lies a little inside its 128 pixels, to the width of a slot.</summary>
    public const float PictureScale = GameMap.BallDiameter * Screen.PixelsPerUnit / 124;

    /// <summary>
    /// Ice thickens from an alpha of 0.1 to 1 at 2 a second, which takes 0.45 seconds.
    /// </summary>
    const float ThinIce = 0.1f, FreezeRate = 2, IceBombTurnRate = 20, PaintWellScale = 0.66f;
    const float FrameSeconds = 0.1f;
    const int SplitFrames = 5, ChangingFrames = 11;

    /// <summary>
    /// Indexed by colour code, so the order matters. The codes 1 to GameMap.HighestColorCode need
    /// an entry each, after the one for 0.
    /// </summary>
    static readonly Color[] mBallTypeColor =
    [
        new(0, 0, 0), new(0.0705f, 0.5803f, 0.847f), new(0.8745f, 0.7607f, 0.1764f), new(0.7411f, 0.1333f, 0.8588f),
        new(0.3254f, 0.8549f, 0.0666f), new(0.8549f, 0.1921f, 0.0666f), new(0.8666f, 0.4431f, 0.0705f),
        new(0.46666667f, 0.31764707f, 0.33333334f), new(0.9411765f, 0.5254902f, 0.2f),
        new(0.9490196f, 0.75686276f, 0.7529412f), new(0.96862745f, 0.8745098f, 0.7647059f),
    ];

    SpriteRenderer mSprRenderer = null!, m_MaskLayer = null!;
    FrameAnim? m_MaskLayerFramAnim;
    Node? m_SelectionBox;

    /// <summary>Everything that is drawn; scaling it leaves the collider alone.</summary>
    public Node View => mSprRenderer.Node;

    /// <summary>Draws a box around the ball, for the editor.</summary>
    public bool mSelected
    {
        get => m_SelectionBox is { Active: true };
        // The first assignment makes the box, even when the value is false; later ones only switch
        // it on or off.
        set => (m_SelectionBox ??= new Node("Selection", Node) { Z = -1 }.With(new SelectionBox(mSprRenderer))).Active = value;
    }

    public static Color GetBallColor(int color) => mBallTypeColor[color];

    /// <summary>
    /// Five frames of 0.1 seconds, played forwards and backwards.
    /// </summary>
    public void SetupSplitBallImageFrames() => Animate("spin/split_", SplitFrames, FrameAnim.EAnimEndAction.PingPong);

    public void SetupChangingBallImageFrames() => Animate("spin/changing_", ChangingFrames, FrameAnim.EAnimEndAction.Loop);

    public void LateUpdate()
    {
        // The light comes from above, however the cluster has turned.
        if (Node.Rotation != 0)
            Node.Rotation = 0;
        // Covers that Dress starts at full alpha skip this; only a thin one grows.
        if (m_MaskLayer.Node.Alpha < 1)
            m_MaskLayer.Node.Alpha = MathF.Min(m_MaskLayer.Node.Alpha + FreezeRate * Time.Delta, 1);
        // Turns the mask relative to the body, so levelling the ball's own node above doesn't undo
        // it.
        if (IsIceBomb)
            m_MaskLayer.Node.LocalRotation += IceBombTurnRate * Time.Delta;
    }

    static Sprite? Picture(int id) => GameEntry.Theme.GetSpinBubbleSprite(id);

    /// <summary>
    /// The mask is a child of View, so scaling or fading View takes both layers along.
    /// </summary>
    void BuildView()
    {
        mSprRenderer = new Node("View", Node).Scaled(PictureScale).Add(new SpriteRenderer());
        m_MaskLayer = new Node("Mask", View) { Z = -0.005f }.Add(new SpriteRenderer());
    }

    void Dress()
    {
        // Stays the body under most covers. Paint swaps the layers: its own picture is the body,
        // and the colour becomes the small well on top. Spliting and Changing take the last arm,
        // with no mask sprite, because their frames are added below.
        var color = GameEntry.Theme.GetSpinColorSprite(mColorType);
        (mSprRenderer.Sprite, m_MaskLayer.Sprite) = mBallType switch
        {
            BallType.Ice => (color, Picture(BallSpriteId.Ice)),
            BallType.RainbowIce => (color, Picture(BallSpriteId.RainbowIce)),
            BallType.GreenIce => (color, Picture(BallSpriteId.GreenIce)),
            BallType.DoubleIce => (Picture(BallSpriteId.DoubleIce), Picture(BallSpriteId.DoubleIce)),
            BallType.Bomb => (color, Picture(BallSpriteId.Bomb)),
            BallType.IceBomb => (color, Sprite.Get("spin/ice_bomb")),
            BallType.Paint => (Picture(BallSpriteId.Paint), color),
            BallType.Stone => (Picture(BallSpriteId.Stone), null),
            BallType.Skull => (Picture(BallSpriteId.Skull), null),
            BallType.Zombie => (Picture(BallSpriteId.Zombie), null),
            BallType.Honey => (Picture(BallSpriteId.Honey), null),
            BallType.Cloud => (Picture(BallSpriteId.Cloud), null),
            BallType.WoodenCrate => (Picture(BallSpriteId.WoodenCrate), null),
            _ => (color, null),
        };
        // Clears the angle that an ice bomb may have left and the smaller scale of a paint ball.
        m_MaskLayer.Node.Rotated(0).Scaled(mBallType == BallType.Paint ? PaintWellScale : 1);
        // DoubleIce isn't among these and shows at once. When its outer layer breaks it becomes
        // Ice, whose mask starts thin and freezes over again.
        m_MaskLayer.Node.Alpha = IsIce || IsRainbowIce || IsGreenIce ? ThinIce : 1;

        // Must come before the new animation is chosen, or a ball that has stopped splitting or
        // changing would keep its old frames running.
        StopAnimating();
        if (IsSpliting)
            SetupSplitBallImageFrames();
        else if (IsChanging)
            SetupChangingBallImageFrames();
    }

    void Animate(string prefix, int frameCount, FrameAnim.EAnimEndAction atEnd)
    {
        StopAnimating();
        // Frames are numbered from 0, so a count of 5 with "spin/split_" loads split_0 to split_4.
        m_MaskLayerFramAnim = m_MaskLayer.Node.Add(new FrameAnim
        {
            mFrames = [.. Enumerable.Range(0, frameCount).Select(frame => Sprite.Get($"{prefix}{frame}"))],
            mFrameTime = FrameSeconds,
            mEndActionType = atEnd,
        });
    }

    void StopAnimating()
    {
        if (m_MaskLayerFramAnim != null)
            m_MaskLayer.Node.Remove(m_MaskLayerFramAnim);
        m_MaskLayerFramAnim = null;
    }
}
