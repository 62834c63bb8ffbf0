namespace Vexmoor.Core.Widgets;

/// <summary>Keeps its node's label on the text of a key, in the current language. An empty key leaves the label alone.</summary>
public sealed class LangTextSetter(string textId = "") : Component
{
    readonly Subscriptions m_Subscriptions = new();
    bool m_IsListening;

    /// <summary>The key; another one shows at once.</summary>
    public string TextId
    {
        get;
        set
        {
            field = value;
            SetText();
        }
    } = textId;

    public void SetText()
    {
        if (TextId.Length == 0 || Node?.Get<Label>() is not { } label)
            return;
        if (!m_IsListening)
            m_Subscriptions.Add<ChangeLanguageEventArgs>(_ => SetText());
        m_IsListening = true;

        // The marker of a missing key is better than a blank, but not better than what the label already says.
        string text = GameEntry.Language.GetString(TextId);
        if (label.Text.Length == 0 || (text.Length > 0 && text != $"#{TextId}#"))
            label.Text = text;
    }

    protected override void Awake() => SetText();

    protected override void OnDestroy() => m_Subscriptions.Clear();
}
