namespace Vexmoor.Framework.Procedures;

/// <summary>One state of the application, such as loading or the menu.</summary>
public abstract class ProcedureBase
{
    internal Subscriptions Subscriptions { get; } = new();

    /// <summary>The machine that runs this procedure, with the data that procedures hand to each other.</summary>
    protected internal ProcedureMachine Owner { get; internal set; } = null!;

    /// <summary>Runs once, when the machine is set up.</summary>
    protected internal virtual void OnInit() { }

    protected internal virtual void OnEnter() { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(bool isShutdown) { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Leaves this procedure and enters the other, before the call returns.</summary>
    protected void ChangeState<T>() where T : ProcedureBase => Owner.ChangeState<T>();

    /// <summary>Subscribes until this procedure is left.</summary>
    protected void Listen<T>(Action<T> handler) where T : GameEventArgs<T> => Subscriptions.Add(handler);
}
