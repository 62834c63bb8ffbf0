using Vexmoor.Framework.Entities;

namespace Vexmoor.Core.Entities;

/// <summary>The base of the game's entities, which takes its place from its <see cref="EntityData"/>.</summary>
public abstract class Entity : EntityLogic
{
    public EntityData? Data { get; private set; }

    public Animator? CachedAnimation { get; private set; }

    protected override void OnInit(object? userData) => CachedAnimation = Node.Get<Animator>();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = userData as EntityData;
        if (Data != null)
            Node.Named($"[Entity {Id}]").At(Data.Position).Rotated(Data.Rotation).Scaled(1);
    }
}

/// <summary>An entity that hides itself when its time is up.</summary>
public sealed class Effect : Entity
{
    float m_ElapseSeconds;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_ElapseSeconds = 0;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_ElapseSeconds += elapseSeconds;
        if (Data is EffectData data && m_ElapseSeconds >= data.KeepTime)
            GameEntry.Entity.HideEntity(this);
    }
}

/// <summary>Hides the entities that leave the collider on its node, and destroys anything else that does.</summary>
public sealed class HideByBoundary : Component
{
    protected override void Awake() => Node.Require<Collider>().Exited += other =>
    {
        if (other.Node.Get<Entity>() is { } entity)
            GameEntry.Entity.HideEntity(entity);
        else
            other.Node.Destroy();
    };
}
