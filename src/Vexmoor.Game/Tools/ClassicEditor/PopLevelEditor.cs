using Vexmoor.Data.Levels.Classic;
using Vexmoor.Tools.ClassicEditor.Map;
using Vexmoor.Tools.ClassicEditor.Settings;
using Vexmoor.Tools.Shared;

namespace Vexmoor.Tools.ClassicEditor;

/// <summary>The editor of classic levels: the level in hand, its panels, the alerts and the log. Only a development build has it.</summary>
public sealed partial class PopLevelEditor : Singleton<PopLevelEditor>, IUpdatable
{
    const int KeptLogLines = 200;

    Label outputText = null!;
    ScrollView outputScrollView = null!;
    readonly Queue<string> m_Log = [];
    readonly Queue<DialogParams> m_Alerts = [];

    /// <summary>The level being edited. The widgets are written into it only by a save, a commit or a trial.</summary>
    public LevelConfigInfo? levelMeta { get; set; }

    public LevelInfoEditor infoEditor { get; private set; } = null!;

    public LevelMapEditor mapEditor { get; private set; } = null!;

    /// <summary>The editor, for its own panels, which can't exist without it.</summary>
    internal static PopLevelEditor Root => Instance!;

    /// <summary>Shows the editor in place of the current screen; false in a release build and during the start-up.</summary>
    public static bool Open()
    {
        if (GameEntry.MJLevel.mPopLevelEditorObj is { Active: true })
            return true;
        if (!Runtime.IsDevelopmentBuild || !ProcedureToolStage.CanEnter)
            return false;
        GameEntry.MJLevel.mPopLevelEditorObj ??= new Node("PopLevelEditor", GameEntry.UI.Node).With(new PopLevelEditor());
        GameEntry.MJLevel.mPopLevelEditorObj.Active = true;
        return true;
    }

    /// <summary>Returns to the game. What is being edited stays until the editor is opened again.</summary>
    public static void Close() => GameEntry.MJLevel.mPopLevelEditorObj?.Active = false;

    public void OnClickClose() => Close();

    public void ShowAlert(string title, string message)
    {
        if (title.Length == 0 && message.Length == 0)
            return;
        Output(title.Length > 0 && message.Length > 0 ? $"{title} : {message}" : title + message);
        m_Alerts.Enqueue(new DialogParams { Mode = 2, Title = title, Message = message, ConfirmText = "确定", CancelText = "sure" });
    }

    public void ShowErrorAlert(string message) => ShowAlert("错误", message);

    /// <summary>Shows the error and answers false, for a check to end with.</summary>
    public bool Refuse(string message)
    {
        ShowErrorAlert(message);
        return false;
    }

    public void Output(string text)
    {
        m_Log.Enqueue($"[{Runtime.Clock.GetLocalNow().DateTime}] {text}\n");
        if (m_Log.Count > KeptLogLines)
            m_Log.Dequeue();
        outputText.Text = string.Concat(m_Log).TrimEnd('\n');
        outputScrollView.Content.Size = outputScrollView.Content.Size.WithY(outputText.TextSize.Y);
        outputScrollView.Offset = outputScrollView.MaxOffset;
    }

    // There is only one dialog, so an alert waits for the one before it instead of getting lost.
    public void Update()
    {
        if (m_Alerts.TryPeek(out var alert) && GameEntry.UI.OpenUIForm(UIFormId.DialogForm, alert) != null)
            m_Alerts.Dequeue();
    }

    protected override void Awake()
    {
        base.Awake();
        BuildLayout();
        ReadSettings();
    }

    protected override void OnEnable() => ProcedureToolStage.Enter(Node);

    protected override void OnDisable()
    {
        if (!Runtime.IsQuitting)
            infoEditor.StopTrial();
    }
}
