/*
 * Runs at most one procedure at a time out of a fixed set. The constructor gives each its Owner
 * before OnInit; ChangeState leaves the current one and enters the next, and Shutdown leaves it
 * and then destroys them all. Data slots outlast a change of state, so one procedure can leave
 * values for another.
 */
namespace Vexmoor.Framework.Procedures;

/// <summary>A state machine of procedures, with named data slots.</summary>
public sealed class ProcedureMachine
{
    readonly ProcedureBase[] m_States;
    readonly Dictionary<string, object> m_Data = [];

    internal ProcedureMachine(IEnumerable<ProcedureBase> states)
    {
        m_States = [.. states];
        foreach (var state in m_States)
        {
            state.Owner = this;
            state.OnInit();
        }
    }

    public ProcedureBase? Current { get; private set; }

    public T Get<T>() where T : ProcedureBase =>
        m_States.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The machine has no {typeof(T).Name}.");

    public void ChangeState<T>() where T : ProcedureBase
    {
        // Looked up first, so that a missing type throws while the current procedure is still in
        // place.
        var next = Get<T>();
        Leave(isShutdown: false);
        Current = next;
        next.OnEnter();
    }

    /// <summary>
    /// Throws when the slot is missing or holds another type.
    /// </summary>
    public T GetData<T>(string name) => (T)m_Data[name];

    public void SetData(string name, object value) => m_Data[name] = value;

    public void RemoveData(string name) => m_Data.Remove(name);

    internal void Shutdown()
    {
        Leave(isShutdown: true);
        foreach (var state in m_States)
            state.OnDestroy();
    }

    void Leave(bool isShutdown)
    {
        if (Current is not { } left)
            return;
        // Cleared before OnLeave, so a procedure no longer listens while it winds up.
        left.Subscriptions.Clear();
        Log.Guard(() => left.OnLeave(isShutdown));
        Current = null;
    }
}
