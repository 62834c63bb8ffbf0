namespace Vexmoor.UI.Level.Popups;

/// <summary>A pop-up that only tells something: a picture, a few words and a button that closes it.</summary>
public abstract class NoticePopup : GameForm
{
    protected static Node Notice(string title, Node picture, Node words) =>
        Kit.Popup(title, Kit.Column(gap: 26, picture, words, Kit.PrimaryButton("ButtonClose", "notice.ok")));

    protected static Node Porthole(params IEnumerable<Node> children) => Kit.Picture("popups/porthole").Containing(children);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonClose", () => Close());
    }
}

/// <summary>The spin mode's tip on penalty balls and walls.</summary>
public sealed class Form_042_gameplay_tip1 : NoticePopup
{
    public static Node Build() => Notice("tip.title", Menu.HowToPlay.Lessons.PenaltyBalls(), Kit.Paragraph("howto.spin.penalty", lines: 4));
}

/// <summary>Explains the hammer tile.</summary>
public sealed class Form_004_guide_hammer : NoticePopup
{
    public static Node Build() =>
        Notice("guide.hammer.title", Porthole(Kit.Icon(Icons.Hammer, 250).Swaying(16, period: 1.2f)), Kit.Paragraph("guide.hammer"));
}
