namespace Vexmoor.Core.Motion;

/// <summary>Ends an effect's life: destroys its node, or hands it to an action such as the way back into its pool.</summary>
public class DeadTrigger : Component
{
    public bool destroyOnDead { get; set; } = true;

    public Action? onDeadEvent { get; set; }

    /// <summary>
    /// Gives the node back to its pool instead of destroying it; a copy that came from no pool is destroyed all the same.
    /// </summary>
    public bool ReturnsToPool { get; init; }

    public virtual void OnDead()
    {
        if (ReturnsToPool)
            Node.Must<GameObjectPoolElement>().Disable();
        else if (destroyOnDead)
            Node.Destroy();
        onDeadEvent?.Invoke();
    }
}

/// <summary>Ends an effect once no emitter on or under its node is alive.</summary>
public sealed class ParticleDeadTrigger : DeadTrigger, ILateUpdatable
{
    public void LateUpdate()
    {
        if (!HasLiveEmitter(Node))
            OnDead();
    }

    static bool HasLiveEmitter(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter { IsAlive: true })
                return true;
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (HasLiveEmitter(node.Children[i]))
                return true;
        }
        return false;
    }
}

/// <summary>Ends an effect a fixed time after each enabling.</summary>
public sealed class TimerDeadTrigger : DeadTrigger
{
    /// <summary>In seconds.</summary>
    public float lifeTime { get; init; }

    protected override void OnEnable() => this.CallDelay(lifeTime, OnDead);

    protected override void OnDisable() => StopRoutines();
}
