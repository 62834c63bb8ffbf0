namespace Vexmoor.Core.Motion;

/// <summary>Holds its node on one sorting layer and order, whoever else changes them.</summary>
public sealed class MeshSortingOrder(SortLayer layerName, int order) : Component, IUpdatable
{
    public void Update() => Node.Sorted(layerName, order);

    protected override void Awake() => Update();
}

/// <summary>Gives the node's emitter another picture.</summary>
public sealed class ParticleTexture : Component
{
    public Sprite? particelTexture { get; init; }

    protected override void Start()
    {
        if (particelTexture != null)
            Node.Get<ParticleEmitter>()?.Sprite = particelTexture;
    }
}

/// <summary>Widens or narrows the trails under its node.</summary>
public sealed class ParticleScaler : Component
{
    public void ScaleTrailRenderers(float factor)
    {
        foreach (var trail in Node.GetAll<LineRenderer>())
            trail.Width *= factor;
    }
}
