namespace Vexmoor.Core.Forms;

/// <summary>The base of every screen and pop-up: it fades in, sorts itself within its group and knows three ways to close.</summary>
public abstract class GameForm : UIFormLogic
{
    public const int DepthFactor = 100;

    const float FadeTime = 0.3f;
    const float PopupCloseTime = 0.5f;

    readonly List<Action> m_Debts = [];
    PopupDialog? m_PopupDialog;
    Action? m_OnCloseCallback;
    Routine? m_Transition;

    /// <summary>The sorting order that the layout gave the form's root.</summary>
    public int OriginalDepth { get; set; }

    public int Depth => Node.SortOrder;

    /// <summary>True from <see cref="Close"/> until the next opening. A closing form still blocks the pointer but doesn't answer it.</summary>
    public bool IsClosing => !Node.Interactable;

    UIReferenceCollector References => field ??= Node.Get<UIReferenceCollector>() ?? Node.Add<UIReferenceCollector>();

    public static void SetMainFont(FontSet? font) => FontSet.Current = font ?? FontSet.Current;

    /// <summary>Slides a pop-up out; any other form closes at once or, on request, after a fade. A second call changes nothing.</summary>
    public void Close(bool ignoreFade = true)
    {
        if (!Available || IsClosing)
            return;

        StopRoutines();
        Node.Interactable = false;
        if (m_PopupDialog != null)
            Transition(CloseDialogCo());
        else if (ignoreFade)
            GameEntry.UI.CloseUIForm(this);
        else
            Transition(CloseCo());
    }

    public void PlayUISound(int uiSoundId) => GameEntry.Sound.PlayUISound(uiSoundId);

    /// <summary>The callback runs at every closing until it is replaced.</summary>
    public void SetCloseCallback(Action? callback) => m_OnCloseCallback = callback;

    /// <summary>What the automated test loop does with this form.</summary>
    public virtual void RunAutoTestAction() { }

    /// <summary>The node of the layout with that key. A missing key fails the form's opening.</summary>
    protected Node Bind(string key) => References.Get<Node>(key) ?? throw new KeyNotFoundException($"{GetType().Name} has no control '{key}'.");

    /// <summary>The component on or under the node with that key.</summary>
    protected T Bind<T>(string key) where T : Component => Bind(key).Require<T>();

    /// <summary>Binds a button and has it run the action, with the click sound.</summary>
    protected Button OnClick(string key, Action action)
    {
        var button = Bind<Button>(key);
        button.AddClickListener(action);
        return button;
    }

    /// <summary>Notes something that the player has paid for. The returned action grants it once; closing the form does at the latest.</summary>
    protected Action Owe(Action grant)
    {
        void Pay()
        {
            if (m_Debts.Remove(Pay))
                grant();
        }

        m_Debts.Add(Pay);
        return Pay;
    }

    protected void SetText(string key, object text) => Bind<Label>(key).Text = $"{text}";

    protected override void OnInit(object? userData)
    {
        OriginalDepth = Node.SortOrder;
        Node.Stretched().SortLayer = SortLayer.UI;
        m_PopupDialog = Node.GetAll<PopupDialog>().FirstOrDefault(panel => panel.Node.IsActiveInScene);
    }

    protected override void OnOpen(object? userData)
    {
        Node.Interactable = true;
        base.OnOpen(userData);
        FadeIn();
        m_PopupDialog?.OnOpen();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_Transition?.Stop();
        while (m_Debts.Count > 0)
            Log.Guard(m_Debts[0]);
        base.OnClose(isShutdown, userData);
        m_OnCloseCallback?.Invoke();
    }

    protected override void OnResume()
    {
        base.OnResume();
        if (!IsClosing)
            FadeIn();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Node.SortOrder = FormGroupHelper.DepthFactor * uiGroupDepth + DepthFactor * depthInUIGroup + OriginalDepth;

    void FadeIn()
    {
        StopRoutines();
        Node.Alpha = 0;
        Transition(UIExtension.FadeToAlpha(Node, 1, FadeTime, inRealTime: true));
    }

    // Hosted on the UI component and in real time, so that neither the form's own routines nor a paused game can strand it.
    void Transition(IEnumerator<Wait> steps)
    {
        m_Transition?.Stop();
        m_Transition = GameEntry.UI.Run(steps);
    }

    IEnumerator<Wait> CloseCo()
    {
        yield return Wait.For(UIExtension.FadeToAlpha(Node, 0, FadeTime, inRealTime: true));
        GameEntry.UI.CloseUIForm(this);
    }

    IEnumerator<Wait> CloseDialogCo()
    {
        m_PopupDialog!.OnClose();
        yield return Wait.RealSeconds(PopupCloseTime);
        GameEntry.UI.CloseUIForm(this);
    }
}
