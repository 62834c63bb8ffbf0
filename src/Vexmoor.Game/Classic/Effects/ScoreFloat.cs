using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Effects;

/// <summary>A score that springs up where it was earned and floats away.</summary>
public sealed class ScoreFloat(Label label) : Component
{
    const float Seconds = 0.85f, SpringShare = 0.25f, ShrinkShare = 0.18f, RiseDistance = 0.5f;
    const int BigScore = 1000;
    const float BigScale = 1.4f;

    /// <summary>The part of the world between the HUD and the booster bar; a score from outside is shown at its edge.</summary>
    static readonly Rect s_Visible = new(new Vector2(-2.95f, -4.55f), new Vector2(2.95f, 4.1f));

    static readonly TextStyle s_Style = new(37, Color.Hex(0xfff6c2)) { Outline = Color.Hex(0x9a4a00), OutlineWidth = 4, Drop = 2 };

    public static Node Template()
    {
        var node = new Node("Score").Sorted(DrawOrder.Score - DrawOrder.Effect);
        return node.With(new ScoreFloat(new Node("Text", node).InPixels().Add(new Label("", s_Style))));
    }

    public void Rise(int score)
    {
        label.Text = $"{score}";
        var start = Vector2.Clamp(Node.Position, s_Visible.Min, s_Visible.Max);
        float size = score >= BigScore ? BigScale : 1;
        Node.Scaled(0);
        Tween.Over(Node, Seconds, t =>
        {
            Node.Position = start + new Vector2(0, RiseDistance * Ease.OutQuad.At(t));
            Node.Scaled(size * Ease.OutBack.At(Maths.Clamp01(t / SpringShare)) * Maths.Clamp01((1 - t) / ShrinkShare));
        }, Ease.Linear).Then(Node.Require<GameObjectPoolElement>().Disable);
    }
}
