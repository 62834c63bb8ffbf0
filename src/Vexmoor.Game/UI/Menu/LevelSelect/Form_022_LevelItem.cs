using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.LevelSelect;

/// <summary>A level's tile in level select; the current one pulses.</summary>
public sealed class Form_022_LevelItem : LevelMapItem
{
    const float PulseScale = 1.1f, PulseSeconds = 0.7f;

    public static Node Build() => Assemble(
        face: Kit.Box(176, 176).With(new Image()),
        starsY: -54,
        current: Kit.Glow(380),
        gift: LevelGiftButton.Build(size: 76).At(70, 74)).With(new Form_022_LevelItem());

    public override void Refresh(int levelId, bool isEditor)
    {
        base.Refresh(levelId, isEditor);
        var content = Node.Child("ButtonLevel/Content")!;
        content.Scaled(1).KillTweens();
        if (IsCurrent)
            content.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).Yoyo();
    }

    protected override Sprite FaceOf(Tone tone) => Sprite.Get(Kit.ButtonSprite(tone));
}
