namespace Vexmoor.Core.Forms;

/// <summary>A toast: a short message that takes no input and fades away by itself.</summary>
public sealed class Form_028_tips : GameForm
{
    const float Margin = 56;

    Label m_Text = null!;
    float m_LeftTime;

    /// <param name="content">A text key or, with <paramref name="isRawString"/>, the text itself.</param>
    /// <param name="duration">Seconds; with 0 or less the toast stays until it is closed.</param>
    public sealed record TipsParam(string content, float duration, bool isRawString);

    public static Node Build() => Kit.Form(
        Kit.Plate(Plates.Toast, 0, 0, Kit.Text("Text", TextStyles.Light.Sized(46), 860, lines: 4).At(0, 5)).Named("Toast")
            .At(0, 260).PoppingIn());

    public static void Show(string key, float duration = 2) => Open(new TipsParam(key, duration, isRawString: false));

    public static void ShowRawString(string text, float duration = 2) => Open(new TipsParam(text, duration, isRawString: true));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Text = Bind<Label>("Text");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var tips = (TipsParam)userData!;
        m_LeftTime = tips.duration;
        m_Text.Text = tips.isRawString ? tips.content : GameEntry.Language.GetString(tips.content);
        Bind("Toast").Size = m_Text.TextSize + new Vector2(2 * Margin, 1.4f * Margin);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_LeftTime > 0 && (m_LeftTime -= elapseSeconds) <= 0)
            Close(ignoreFade: false);
    }

    static void Open(TipsParam tips) => GameEntry.UI.OpenUIForm(UIFormId.Form_028_tips, tips);
}
