namespace Vexmoor.UI.Level.Shared;

public static partial class Hud
{
    const float AdviceWidth = 700;

    /// <summary>The lagoon's guide fish with a speech bubble, which lets the pointer through.</summary>
    public static Node Advice(Node words)
    {
        const float FishRoom = 190;
        var bubble = Kit.Speech(words);
        bubble.Require("Tail").Rotated(-90).At(Anchor.Left, 14, -6);
        return Kit.Box(bubble.Size.X + FishRoom, bubble.Size.Y,
            bubble.At(FishRoom / 2, 0),
            Kit.Picture("hud/guide-fish").Swaying(5).Floating(8).At(Anchor.Left, 62, -8)).PoppingIn();
    }

    public static Node Advice(string key, int lines = 2) => Advice(Kit.Label(key, TextStyles.Body, AdviceWidth, lines));

    /// <summary>Advice whose words the form sets on the label of that name.</summary>
    public static Node AdviceText(string name) => Advice(Kit.Text(name, TextStyles.Body, AdviceWidth, lines: 2));

    /// <summary>Dims everything but a copy of the item's button, and says what the item does.</summary>
    static Node ItemGuide(LevelItem item) => Kit.Overlay(
            new Node().At(0, 260).Containing(Kit.Rays(900).Faded(0.6f), Kit.Icon(item.Icon, 300).Floating(), Kit.Sparkles(420, 420)).PoppingIn(),
            Kit.Label($"item.{item.Id}.title", TextStyles.Prize).At(0, 540).PoppingIn(0.1f),
            Advice(Kit.Column(gap: 8,
                Kit.Label($"guide.{item.Id}", TextStyles.Body, AdviceWidth, lines: 3),
                Kit.Label("guide.try", TextStyles.Link, AdviceWidth))).At(0, -190),
            new Node(item.GuideSpotKey).Containing(
                Kit.Glow(400),
                Form_004_ItemButton.Create(item, isGuideButton: true),
                Kit.TappingHand("Hand").Rotated(180).At(-6, 46)))
        .Named(item.GuideKey).Hidden();
}
