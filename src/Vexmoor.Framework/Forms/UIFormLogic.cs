namespace Vexmoor.Framework.Forms;

/// <summary>The behaviour of a form, on the root of its layout. A form is made once and opened many times.</summary>
public abstract class UIFormLogic : Component
{
    /// <summary>Names the current opening.</summary>
    public int SerialId { get; internal set; }

    public string AssetName { get; internal set; } = "";

    public UIGroup Group { get; internal set; } = null!;

    /// <summary>True from the opening to the closing.</summary>
    public bool Available { get; internal set; }

    internal bool PausesCovered { get; set; }

    internal bool IsPausedByGroup { get; set; }

    internal bool IsCoveredInGroup { get; set; }

    internal Subscriptions Subscriptions { get; } = new();

    /// <summary>Runs once, before the first opening.</summary>
    protected internal virtual void OnInit(object? userData) { }

    /// <summary>The closed form has gone back to the pool.</summary>
    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnOpen(object? userData) => InternalSetVisible(true);

    protected internal virtual void OnClose(bool isShutdown, object? userData) => InternalSetVisible(false);

    /// <summary>A form that pauses what it covers has opened above this one in its group.</summary>
    protected internal virtual void OnPause() => InternalSetVisible(false);

    protected internal virtual void OnResume() => InternalSetVisible(true);

    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    protected virtual void InternalSetVisible(bool visible) => Node.Active = visible;

    /// <summary>Subscribes until the form closes.</summary>
    protected void Listen<T>(Action<T> handler) where T : GameEventArgs<T> => Subscriptions.Add(handler);
}
