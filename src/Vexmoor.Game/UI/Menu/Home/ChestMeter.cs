using cfg;
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Home;

/// <summary>The star chest or the level chest in the home screen's top bar: how full it is, and the way to open it.</summary>
public sealed class ChestMeter(bool isStarChest) : Component
{
    const float PulseScale = 1.12f, PulseSeconds = 0.8f;

    readonly string m_Kind = KindOf(isStarChest);

    int Progress => isStarChest ? GameEntry.PlayerData.StarChestProgress : GameEntry.PlayerData.LevelChestProgress;

    int Target => GameEntry.GameData.Tables.TbChestConfig[isStarChest ? ChestConfig.StarChest : ChestConfig.LevelChest].TargetNum;

    public static Node Build(bool isStarChest)
    {
        string kind = KindOf(isStarChest);
        return Kit.Box(340, 170,
            Kit.Box(230, 150,
                // The caption runs past the bar on the right, but stays clear of the chest on its left; a long name takes a second line above.
                Kit.Label($"home.{kind}", TextStyles.HudCaption.Sized(30), 220, lines: 2).Aligned(Anchor.Bottom).At(31, 65),
                Kit.FillBar($"Image{kind}Progress", 230, isStarChest ? Tone.Ad : Tone.Go, onWater: true, height: 60).At(0, -16),
                Kit.Text($"Text{kind}Progress", TextStyles.Small, 170).At(10, -14))
                .Named($"Button{kind}2").With(new MultiImageButton()).At(44, 0),
            Kit.Box(140, 140,
                Kit.Glow(260).Containing(Kit.Sparkles(130, 120)),
                Kit.Icon(isStarChest ? "chests/star-closed" : "chests/level-closed", 148)).Pressable($"Button{kind}").At(-108, 0))
            .Named(kind).With(new ChestMeter(isStarChest));
    }

    public void Refresh()
    {
        var chest = Node.Require($"Button{m_Kind}");
        bool isFull = Progress >= Target;
        Node.Require<Label>($"Text{m_Kind}Progress").Text = $"{Progress}/{Target}";
        Node.Require<Image>($"Image{m_Kind}Progress").Fill = Maths.Clamp01((float)Progress / Target);
        chest.SetChildActive("Glow", isFull);
        chest.Scaled(1).KillTweens();
        if (isFull)
            chest.ScaleTo(PulseScale, PulseSeconds, Ease.InOutSine).Yoyo();
    }

    protected override void Awake()
    {
        foreach (var button in Node.GetAll<Button>())
            button.AddClickListener(OnClick);
    }

    static string KindOf(bool isStarChest) => isStarChest ? "StarChest" : "LevelChest";

    void OnClick()
    {
        if (Progress >= Target)
            GameEntry.UI.OpenUIForm(UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(isStarChest));
        else
            Form_028_tips.ShowRawString(string.Format(GameEntry.Language.GetString($"tips.{m_Kind}Require"), Progress, Target - Progress));
    }
}
