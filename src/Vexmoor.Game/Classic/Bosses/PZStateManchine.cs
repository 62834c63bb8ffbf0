namespace Vexmoor.Classic.Bosses;

/// <summary>Hears of each state that an animator enters, stays in and leaves.</summary>
public interface PZStateObserver
{
    void OnStateUpdate(string state);

    void OnStateEnter(string state);

    void OnStateExit(string state);
}

/// <summary>Passes an animator's states on to an observer.</summary>
public sealed class PZStateManchine(Animator animator) : Component, IUpdatable
{
    public PZStateObserver? observer { get; set; }

    public void Update() => observer?.OnStateUpdate(animator.State);

    protected override void Awake() => animator.Exited += left =>
    {
        observer?.OnStateExit(left);
        observer?.OnStateEnter(animator.State);
    };
}
