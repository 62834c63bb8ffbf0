namespace Vexmoor.Tiles.Views;

/// <summary>A score and the world point at which it was earned.</summary>
public readonly record struct ScoreEffectData(Vector2 Position, int Score);

/// <summary>The score that floats up from a merge.</summary>
public sealed class ShowScoreEffect : Component
{
    const float RiseSeconds = 0.5f;

    public static ShowScoreEffect Create(Node parent) => new Node("MatchEffect", parent)
        .Containing(Kit.Text("Score", TextStyles.Prize).Scaled(0.4f).Hidden())
        .Add<ShowScoreEffect>();

    public void ShowScore(ScoreEffectData data)
    {
        var score = Node.Require<Label>();
        Node.Position = data.Position;
        score.Text = $"{data.Score}";
        score.Node.Active = true;
        score.Node.ScaleTo(1, RiseSeconds);
        score.Node.MoveTo(data.Position + Vector2.UnitY, RiseSeconds).Then(Node.Destroy);
    }
}
