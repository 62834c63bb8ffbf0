namespace Vexmoor.Framework.Forms;

/// <summary>Opens, updates and closes forms. Its node is the root of the UI: the size of the screen, in virtual pixels.</summary>
public sealed class UIComponent : FrameworkComponent, IUpdatable
{
    readonly List<UIGroup> m_Groups = [];
    readonly Dictionary<int, string> m_Loading = [];
    readonly List<UIFormLogic> m_Updating = [];
    // Forms made ahead, built and hidden, whose setting up waits for the next frame.
    readonly Dictionary<string, (Node Node, UIGroup Group)> m_Built = [];
    int m_LastSerialId;

    /// <summary>Back to front.</summary>
    public IEnumerable<UIFormLogic> OpenForms => m_Groups.SelectMany(group => group.Forms);

    static EventComponent Events => ComponentRegistry.Get<EventComponent>();

    static ObjectPoolComponent Pool => ComponentRegistry.Get<ObjectPoolComponent>();

    /// <summary>Adds a group in front of those that are there.</summary>
    public UIGroup AddUIGroup(string name)
    {
        var group = new UIGroup(name, m_Groups.Count, new Node(name, Node).Stretched());
        m_Groups.Add(group);
        return group;
    }

    public UIGroup? GetUIGroup(string name) => m_Groups.Find(group => group.Name == name);

    public bool IsLoadingUIForm(string assetName) => m_Loading.ContainsValue(assetName);

    public UIFormLogic? GetUIForm(string assetName) => OpenForms.FirstOrDefault(form => form.AssetName == assetName);

    public UIFormLogic? GetUIFormBySerialId(int serialId) => OpenForms.FirstOrDefault(form => form.SerialId == serialId);

    /// <summary>Begins to load a form, which opens in a later update; an event tells how that went.</summary>
    /// <returns>The serial id of this opening.</returns>
    public int OpenUIForm(string assetName, string groupName, int priority, bool pauseCoveredUIForm, object? userData)
    {
        var opening = new Opening(++m_LastSerialId, assetName, pauseCoveredUIForm, userData);
        var group = GetUIGroup(groupName) ?? throw new ArgumentException($"There is no form group '{groupName}'.");
        m_Loading.Add(opening.SerialId, assetName);
        ComponentRegistry.Get<ResourceComponent>().LoadTemplate(assetName, priority, create => Open(opening, group, create), reason =>
        {
            if (m_Loading.Remove(opening.SerialId))
                Fail(opening, reason);
        });
        return opening.SerialId;
    }

    /// <summary>Makes a form that isn't open or made yet and keeps it hidden, so that opening it later has only its opening to do.</summary>
    public void PrepareUIForm(string assetName, string groupName)
    {
        var group = GetUIGroup(groupName) ?? throw new ArgumentException($"There is no form group '{groupName}'.");
        if (!IsUnmade(assetName))
            return;
        ComponentRegistry.Get<ResourceComponent>().LoadTemplate(assetName, priority: 0, create =>
        {
            // An opening may have come first while the template was loading.
            if (!IsUnmade(assetName))
                return;
            // Building a large form and setting it up are each about a frame's work, so they are done a frame apart.
            m_Built[assetName] = (create().Under(group.Node).Hidden(), group);
            Run(SetUpAhead(assetName));
        }, reason => Log.Warning($"The form '{assetName}' can't be made ahead: {reason}"));
    }

    bool IsUnmade(string assetName) =>
        !IsLoadingUIForm(assetName) && GetUIForm(assetName) == null && !Pool.Holds(assetName) && !m_Built.ContainsKey(assetName);

    IEnumerator<Wait> SetUpAhead(string assetName)
    {
        yield return Wait.NextFrame;
        SetUpBuilt(assetName);
    }

    /// <summary>Sets up a form built ahead that still waits for it, an opening being the sooner, and keeps it ready to open.</summary>
    void SetUpBuilt(string assetName)
    {
        if (!m_Built.Remove(assetName, out var built))
            return;
        built.Node.Active = true;
        var form = SetUp(built.Node, new Opening(0, assetName, false, null), built.Group);
        form.Node.Active = false;
        Pool.Unspawn(assetName, form);
    }

    /// <summary>Closes the form of that opening, or keeps it from opening if it is still loading.</summary>
    public void CloseUIFormBySerialId(int serialId)
    {
        if (!m_Loading.Remove(serialId) && GetUIFormBySerialId(serialId) is { } form)
            CloseUIForm(form);
    }

    /// <summary>Closes a form at once; one that isn't open is left alone.</summary>
    public void CloseUIForm(UIFormLogic form, object? userData = null)
    {
        if (!form.Available)
            return;

        Withdraw(form, userData);
        Events.Fire(this, new CloseUIFormCompleteEventArgs(form.SerialId, form.AssetName));
        Pool.Unspawn(form.AssetName, form);
        Log.Guard(form.OnRecycle);
    }

    public void Update()
    {
        foreach (var group in m_Groups)
            m_Updating.AddRange(group.Forms);
        foreach (var form in m_Updating)
        {
            if (form is { Available: true, IsPausedByGroup: false })
                Log.Guard(static form => form.OnUpdate(Time.Delta, Time.RealDelta), form);
        }
        m_Updating.Clear();
    }

    protected override void Awake()
    {
        Node.InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.UI);
        Runtime.Quitting += () => OpenForms.Reverse().ToList().ForEach(form => CloseUIForm(form));
    }

    static UIFormLogic Create(Func<Node> create, Opening opening, UIGroup group) => SetUp(create().Under(group.Node), opening, group);

    static UIFormLogic SetUp(Node node, Opening opening, UIGroup group)
    {
        var form = node.Require<UIFormLogic>();
        (form.AssetName, form.Group) = (opening.AssetName, group);
        try
        {
            form.OnInit(opening.UserData);
            return form;
        }
        catch
        {
            node.Hidden().Destroy();
            throw;
        }
    }

    static void Withdraw(UIFormLogic form, object? userData)
    {
        form.Available = false;
        form.Group.Remove(form);
        form.Subscriptions.Clear();
        Log.Guard(() => form.OnClose(Runtime.IsQuitting, userData));
        form.Node.Active = false;
        form.Group.Refresh();
    }

    void Open(Opening opening, UIGroup group, Func<Node> create)
    {
        if (!m_Loading.Remove(opening.SerialId))
            return;

        UIFormLogic? form = null;
        try
        {
            SetUpBuilt(opening.AssetName);
            form = Pool.Spawn<UIFormLogic>(opening.AssetName) ?? Create(create, opening, group);
            (form.SerialId, form.PausesCovered, form.Available) = (opening.SerialId, opening.PausesCovered, true);
            form.IsPausedByGroup = form.IsCoveredInGroup = false;
            group.Add(form);
            // Fired first, so that a form which closes itself at once is still reported in order.
            Events.Fire(this, new OpenUIFormSuccessEventArgs(form, opening.SerialId, opening.UserData));
            form.OnOpen(opening.UserData);
            group.Refresh();
        }
        catch (Exception exception)
        {
            if (form != null)
                CloseUIForm(form);
            Fail(opening, exception.ToString());
        }
    }

    void Fail(Opening opening, string reason)
    {
        Log.Error($"The form '{opening.AssetName}' can't be opened: {reason}");
        Events.Fire(this, new OpenUIFormFailureEventArgs(opening.SerialId, opening.AssetName, reason, opening.UserData));
    }

    sealed record Opening(int SerialId, string AssetName, bool PausesCovered, object? UserData);
}
