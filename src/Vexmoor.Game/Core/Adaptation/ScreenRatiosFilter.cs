namespace Vexmoor.Core.Adaptation;

/// <summary>Tells its handlers, once, whether the screen has the listed aspect ratios.</summary>
public sealed class ScreenRatiosFilter : Component
{
    public enum FitType { Everyone, Anyone }

    const float Tolerance = 0.01f;

    /// <summary>Each written as width and height, such as (9, 16).</summary>
    public IReadOnlyList<Vector2> ratios { get; init; } = [];

    public FitType fitType { get; init; }

    public List<ScreenRatiosHandler> hanlders { get; init; } = [];

    public bool Fits(Vector2 screen)
    {
        bool Matches(Vector2 ratio) => MathF.Abs(screen.X / screen.Y - ratio.X / ratio.Y) <= Tolerance;
        return fitType == FitType.Anyone ? ratios.Any(Matches) : ratios.All(Matches);
    }

    public void Fit() => hanlders.ForEach(handler => handler.OnFit());

    public void Unfit() => hanlders.ForEach(handler => handler.OnUnfit());

    protected override void Awake()
    {
        Log.Info($"Screen.width = {Screen.Width}");
        Log.Info($"Screen.height = {Screen.Height}");
        if (Fits(Screen.Size))
            Fit();
        else
            Unfit();
    }
}
