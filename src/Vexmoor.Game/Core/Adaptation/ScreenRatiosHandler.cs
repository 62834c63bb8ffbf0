namespace Vexmoor.Core.Adaptation;

/// <summary>Reacts to the verdict of a <see cref="ScreenRatiosFilter"/>.</summary>
public abstract class ScreenRatiosHandler : Component
{
    public virtual void OnUnfit() { }

    public abstract void OnFit();
}

/// <summary>Shows or hides its node.</summary>
public sealed class ScreenRatiosSetActiveHandler : ScreenRatiosHandler
{
    public bool activeOnFit { get; init; } = true;

    public override void OnUnfit() => Node.Active = !activeOnFit;

    public override void OnFit() => Node.Active = activeOnFit;
}

/// <summary>Chooses which side of the screen a canvas follows.</summary>
public sealed class ScreenRatiosSetCanvasMatchHandler(CanvasScaler scaler, float matchOnFit) : ScreenRatiosHandler
{
    public override void OnFit() => scaler.Match = matchOnFit;
}

/// <summary>Scales its node when it starts, if the screen fitted.</summary>
public sealed class ScreenRatiosSetScaleHandler(Vector2 scaleOnFit) : ScreenRatiosHandler
{
    bool m_Fits;

    public override void OnFit() => m_Fits = true;

    protected override void Start()
    {
        if (m_Fits)
            Node.LocalScale = scaleOnFit;
    }
}
