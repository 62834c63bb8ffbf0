namespace Vexmoor.Core.Adaptation;

/// <summary>Makes a node that was laid out for another resolution cover the screen.</summary>
public sealed class CanvasScaler(Vector2 referenceResolution) : Component
{
    /// <summary>From 0, which keeps the reference width, to 1, which keeps the reference height.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            var ratio = Screen.Size / referenceResolution;
            float scale = MathF.Pow(ratio.X, 1 - value) * MathF.Pow(ratio.Y, value);
            Node.Scaled(scale).Size = Screen.Size / scale;
        }
    }

    protected override void Awake() => Match = 0;
}
