/*
 * Draws the debugger page that opens the level editors, opens or closes forms by id, and lists
 * replays. Every ToolButton goes through OnceReady, which holds its action back until the game has
 * started, and WithNumber checks typed numbers. Refusals appear in the label at the bottom of the
 * page. Forms report through events, which are subscribed from OnEnter to OnLeave and matched by
 * serial id.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Framework.Debugger;
using Vexmoor.Tools.ClassicEditor;
using Vexmoor.Tools.Shared;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Debugging;

/// <summary>The way to the tools that no control of the game reaches. The debugger closes once a tool is up, or says why it isn't.</summary>
public sealed partial class ToolsDebuggerWindow : IDebuggerWindow
{
    const float ColumnWidth = (InnerWidth - 2 * Gap) / 3, NumberWidth = 170;

    readonly Subscriptions m_Subscriptions = new();
    InputField m_LevelId = null!, m_FormId = null!;
    Label m_Refusal = null!;
    /// <summary>
    /// The serial id of the form last asked for, or null if that request was turned down; the event
    /// handlers use it to ignore other forms.
    /// </summary>
    int? m_Opening;

    static bool IsGameReady => ProcedureToolStage.CanEnter && GameEntry.PlayerData.IsLoadingFinished;

    public void OnEnter()
    {
        m_Subscriptions.Add<OpenUIFormSuccessEventArgs>(OnFormOpened);
        m_Subscriptions.Add<OpenUIFormFailureEventArgs>(OnFormFailed);
    }

    public void OnLeave() => m_Subscriptions.Clear();

    public Node OnDraw() => DebuggerPanel.Page(List(
        Heading("Editors"),
        Kit.Row(Gap,
            NumberField("InputSpinLevel", "Level", "1", out m_LevelId),
            ToolButton("ButtonSpinEditor", "Spin editor", OpenSpinEditor),
            ToolButton("ButtonClassicEditor", "Classic editor", OpenClassicEditor)),
        Divider(),
        Heading("Forms"),
        Kit.Row(Gap,
            NumberField("InputFormId", "Form id", "", out m_FormId),
            ToolButton("ButtonOpenForm", "Open", () => WithNumber(m_FormId, OpenForm), Tone.Go),
            ToolButton("ButtonCloseForm", "Close", () => WithNumber(m_FormId, CloseForm), Tone.Red)),
        ToolButton("ButtonDevForm", "Developer form", () => OpenForm((int)UIFormId.DevForm)),
        Divider(),
        Heading("Replays"),
        ReplayRows(),
        Divider(),
        Kit.Text("TextRefusal", ToolKit.Body with { Color = Palette.Red }, InnerWidth, lines: 4)
            .Aligned(Anchor.TopLeft).Having(out m_Refusal)));

    static Node Divider() => Kit.Box(InnerWidth, 44, Kit.Divider(InnerWidth));

    /// <summary>
    /// Accepts five digits at most, so 99999 is the highest number that can be typed.
    /// </summary>
    static Node NumberField(string name, string caption, string text, out InputField field)
    {
        var row = Field(name, caption, out field, ColumnWidth, NumberWidth);
        (field.Accepts, field.MaxLength, field.Text) = (char.IsAsciiDigit, 5, text);
        return row;
    }

    Node ToolButton(string name, string text, Action action, Tone tone = Tone.Plain) =>
        Button(name, text, OnceReady(action), ColumnWidth, tone);

    /// <summary>
    /// The old refusal is cleared before the action runs, so that whatever the action writes there
    /// stays visible.
    /// </summary>
    Action OnceReady(Action action) => () =>
    {
        m_Refusal.Text = IsGameReady ? "" : "The game is still starting.";
        if (IsGameReady)
            action();
    };

    /// <summary>
    /// Digits alone can still be empty or 0, and both are refused here.
    /// </summary>
    void WithNumber(InputField field, Action<int> action)
    {
        if (int.TryParse(field.Text, out int number) && number > 0)
            action(number);
        else
            m_Refusal.Text = "Type a number above 0.";
    }

    /// <summary>
    /// The level comes from the Level field, whichever button led here.
    /// </summary>
    void OpenSpinEditor() => WithNumber(m_LevelId, levelId =>
    {
        if (GameEntry.UI.HasUIForm(UIFormId.LevelEditorForm))
        {
            m_Refusal.Text = "The spin editor is open already.";
            return;
        }

        // The editor belongs to the spin mode, whose menu carries out the command.
        ProcedureToolStage.Vacate();
        // The order matters: the menu must be the current state before the command is fired,
        // because FireNow delivers it at once and the menu is what carries it out.
        GameEntry.PlayerData.EnterGameMode(GameMode.MainGame);
        GameEntry.Procedure.Machine!.ChangeState<ProcedureMenu>();
        GameEntry.Event.FireNow(this, new EditLevelCommandArgs(levelId));
        GameEntry.Debugger.Close();
    });

    static void OpenClassicEditor()
    {
        PopLevelEditor.Open();
        GameEntry.Debugger.Close();
    }

    /// <summary>
    /// The spin editor's form needs a level and the right game mode, so its id is sent to
    /// OpenSpinEditor. For other ids, a null serial id means that nothing was opened, and HasUIForm
    /// tells an open form from an unknown one.
    /// </summary>
    void OpenForm(int id)
    {
        if (id == (int)UIFormId.LevelEditorForm)
            OpenSpinEditor();
        else if ((m_Opening = GameEntry.UI.OpenUIForm(id)) == null)
            m_Refusal.Text = GameEntry.UI.HasUIForm(id) ? $"Form {id} is open already." : $"There is no form {id}.";
    }

    /// <summary>
    /// The debugger closes along with the form, but stays to show the refusal if no such form is
    /// open.
    /// </summary>
    void CloseForm(int id)
    {
        if (GameEntry.UI.GetUIForm(id) is not { } form)
        {
            m_Refusal.Text = $"Form {id} is not open.";
            return;
        }
        form.Close();
        GameEntry.Debugger.Close();
    }

    // A form that throws while it opens is reported as opened first, and is closed again by then.
    void OnFormOpened(OpenUIFormSuccessEventArgs e)
    {
        // The second check makes sure that the form is still there; without it the debugger would
        // close over a failed opening and hide the message.
        if (e.SerialId == m_Opening && GameEntry.UI.GetUIFormBySerialId(e.SerialId) != null)
            GameEntry.Debugger.Close();
    }

    void OnFormFailed(OpenUIFormFailureEventArgs e)
    {
        if (e.SerialId == m_Opening)
            m_Refusal.Text = "The form did not open; it may need data from its caller. The log has the reason.";
    }
}
