using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.LevelSelect;

/// <summary>A level's tile in level select; the current one pulses.</summary>
public sealed class Form_022_LevelItem : LevelMapItem
{
    const float PulseScale = 1.1f, PulseSeconds = 0.7f;

    Node m_Content = null!;
    Tween? m_Pulse;

    public static Node Build() => Assemble(
        face: Kit.Box(176, 176).With(new Image()),
        starsY: -54,
        current: Kit.Glow(380),
        gift: LevelGiftButton.Build(size: 76).At(70, 74)).With(new Form_022_LevelItem());

    public override void Refresh(int levelId, bool isEditor)
    {
        base.Refresh(levelId, isEditor);
        if (IsCurrent && m_Pulse is { IsDone: false })
            return;
        m_Content.Scaled(1).KillTweens();
        if (!IsCurrent)
            return;
        // Cells are filled anew as the pages scroll by, so the one pulse is played again rather than made again.
        if (m_Pulse is { Target.IsGone: false } pulse)
            pulse.Replay();
        else
            m_Pulse = m_Content.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).Yoyo();
    }

    protected override void Awake()
    {
        base.Awake();
        m_Content = Node.Require("Content");
    }

    protected override Sprite FaceOf(Tone tone) => Sprite.Get(Kit.ButtonSprite(tone));
}
