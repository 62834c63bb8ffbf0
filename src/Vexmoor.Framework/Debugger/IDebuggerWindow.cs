namespace Vexmoor.Framework.Debugger;

/// <summary>A page of the debugger. It lives from its registration to the end of the run, and is updated only while it is shown.</summary>
public interface IDebuggerWindow
{
    void Initialize(params object[] args) { }

    void Shutdown() { }

    void OnEnter() { }

    void OnLeave() { }

    void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Builds the page afresh each time it is shown.</summary>
    Node OnDraw();
}
