namespace Vexmoor.Framework.Debugger;

/// <summary>The debugger's pages and which of them is shown. F12 opens and closes it; in a release build nothing does.</summary>
public sealed class DebuggerComponent : FrameworkComponent, IUpdatable
{
    readonly OrderedDictionary<string, IDebuggerWindow> m_Windows = [];

    /// <summary>Raised when the debugger has opened, closed or turned to another page.</summary>
    public event Action? Changed;

    public IEnumerable<string> Paths => m_Windows.Keys;

    /// <summary>The page that is shown, or will be at the next opening.</summary>
    public string? SelectedPath { get; private set; }

    /// <summary>Null while the debugger is closed.</summary>
    public IDebuggerWindow? ShownWindow { get; private set; }

    public bool IsOpen => ShownWindow != null;

    public void RegisterDebuggerWindow(string path, IDebuggerWindow window, params object[] args)
    {
        m_Windows.Add(path, window);
        SelectedPath ??= path;
        window.Initialize(args);
    }

    public void Open(string path)
    {
        if (!Runtime.IsDevelopmentBuild)
            return;
        Show(m_Windows[SelectedPath = path]);
    }

    public void Close() => Show(null);

    public void Update()
    {
        if (ShownWindow is { } window)
            window.OnUpdate(Time.Delta, Time.RealDelta);
        if (!Keyboard.WentDown(Key.F12))
            return;
        if (IsOpen)
            Close();
        else if (SelectedPath != null)
            Open(SelectedPath);
    }

    protected override void Awake() => Runtime.Quitting += () =>
    {
        Close();
        foreach (var window in m_Windows.Values)
            window.Shutdown();
    };

    void Show(IDebuggerWindow? window)
    {
        if (window == ShownWindow)
            return;
        ShownWindow?.OnLeave();
        ShownWindow = window;
        window?.OnEnter();
        Changed?.Invoke();
    }
}
