namespace Vexmoor.Engine.Scene;

/// <summary>A component that is called every frame while it is running.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component that is called every frame after all updates, routines and tweens.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>A behaviour on a node. It wakes when added, is enabled next, and starts before its first update.</summary>
public abstract class Component
{
    bool m_Enabled = true;
    bool m_IsAwake;
    bool m_IsEnded;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, and on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsGone => m_IsEnded || Node.IsGone;

    internal bool HasStarted { get; private set; }

    internal Stage.Lists Listed { get; set; }

    /// <summary>Routines remember this number and end when it changes.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine's first step now and the rest over the coming frames, for as long as the node stays active.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Lets the engine's own kinds of component join and leave their registries without relying on base calls.</summary>
    private protected virtual void OnRunningChanged() { }

    internal void Begin(Node node)
    {
        if (Node != null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{Node}'.");

        Node = node;
        Log.Guard(static component => component.Awake(), this);
        m_IsAwake = true;
        RefreshActivity();
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Log.Guard(static component => component.Start(), this);
    }

    internal void End()
    {
        if (m_IsEnded)
            return;
        m_IsEnded = true;
        RefreshActivity();
        Log.Guard(static component => component.OnDestroy(), this);
    }

    internal void RefreshActivity()
    {
        if (!m_IsAwake)
            return;

        bool isPresent = Node.IsActiveInScene && !m_IsEnded;
        if (!isPresent)
            StopRoutines();
        if (IsRunning == (isPresent && m_Enabled))
            return;

        IsRunning = !IsRunning;
        OnRunningChanged();
        if (IsRunning)
        {
            Stage.Enlist(this);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }
}
