/*
 * Fades the images and the label found in Awake to the colours of each new state, all in one tween
 * sequence that runs in real time.
 */
namespace Vexmoor.Core.Widgets;

/// <summary>A button that recolours each of its images and its label, rather than tinting itself as a whole.</summary>
public sealed class MultiImageButton : Button
{
    Image[] m_ChildImages = [];
    Label? m_Text;
    Tween? m_Fade;

    protected override void Awake()
    {
        // Images inactive at this moment are left out for good, even if they are activated later.
        m_ChildImages = [.. Node.GetAll<Image>().Where(image => image.Node.Active)];
        m_Text = Node.GetInChildren<Label>();
    }

    protected override Color TintOf(ButtonState state) => Color.White;

    protected override void DoStateTransition(ButtonState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (m_ChildImages.Length == 0)
            return;

        // An unfinished fade would go on writing to the same colours as the new one.
        m_Fade?.Kill();
        var fade = Tween.Sequence(Node);
        foreach (var image in m_ChildImages)
            fade.Join(image.ColorTo(Colors[state] * Colors.Multiplier, Colors.FadeSeconds, Ease.Linear));
        if (m_Text != null)
            fade.Join(m_Text.ColorTo(Colors[state], Colors.FadeSeconds, Ease.Linear));
        m_Fade = fade.InRealTime();
        // Completing the sequence puts the final colours on at once.
        if (instant)
            m_Fade.Kill(complete: true);
    }
}
