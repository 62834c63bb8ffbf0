namespace Vexmoor.Framework.Procedures;

/// <summary>Makes the state machines, updates them every frame and shuts them down with the run.</summary>
public sealed class FsmComponent : FrameworkComponent, IUpdatable
{
    readonly List<ProcedureMachine> m_Machines = [];

    public ProcedureMachine Create(params IEnumerable<ProcedureBase> states)
    {
        var machine = new ProcedureMachine(states);
        m_Machines.Add(machine);
        Runtime.Quitting += machine.Shutdown;
        return machine;
    }

    public void Update()
    {
        for (int i = 0; i < m_Machines.Count; i++)
            m_Machines[i].Current?.OnUpdate(Time.Delta, Time.RealDelta);
    }
}

/// <summary>The machine of the application's own procedures.</summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    public ProcedureMachine? Machine { get; private set; }

    public ProcedureBase? CurrentProcedure => Machine?.Current;

    /// <summary>Sets the machine up and enters <typeparamref name="TFirst"/>.</summary>
    public void Launch<TFirst>(params IEnumerable<ProcedureBase> procedures) where TFirst : ProcedureBase
    {
        Machine = ComponentRegistry.Get<FsmComponent>().Create(procedures);
        Machine.ChangeState<TFirst>();
    }
}
