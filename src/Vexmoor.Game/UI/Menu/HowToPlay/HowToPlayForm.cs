/*
 * Shows a mode's rules as pages of pictures beside a live game board. Each sealed form's Build
 * hands its pages to Book, which lays out the scroll view, the arrows, one dot per page and the
 * board, under the names that OnInit, OnOpen and MarkPage look up. Arrows and swipes both move
 * m_Pages, whose PageChanged brings MarkPage to update dots and arrows. The theme is switched
 * globally while the form is open, so OnOpen and OnClose must stay a pair.
 */
using Vexmoor.Tiles.Pairs;

namespace Vexmoor.UI.Menu.HowToPlay;

/// <summary>Pages that teach a mode by pictures.</summary>
public abstract class HowToPlayForm : GameForm
{
    const int DemonstrationTheme = 1;
    const float PageHeight = 860;

    ScrollView m_Pages = null!;
    /// <summary>
    /// Set by each OnOpen before the switch and read back by OnClose; saving it after the switch
    /// would leave the player with the demonstration theme.
    /// </summary>
    int m_PlayersTheme;

    public static UIFormId OfCurrentMode =>
        GameEntry.PlayerData.GameMode == GameMode.MJGame ? UIFormId.Form_125_mj_gameplay : UIFormId.Form_025_gameplay;

    protected static Node Book(params (Node Picture, string Key)[] pages) => Kit.Popup("howto.title", close: "ButtonClose", content: Kit.Column(gap: 10,
        Kit.Box(Kit.ContentWidth, PageHeight).Named("Scroll View").With(new ScrollView(Axis.Horizontal, Kit.Row(gap: 0, pages.Select(page =>
            Kit.Box(Kit.ContentWidth, PageHeight, Kit.Column(gap: 26, page.Picture, Kit.Label(page.Key, TextStyles.Body, 720, lines: 4))))))
        {
            Snaps = true,
        }),
        Kit.Row(gap: 40,
            Kit.RoundButton("ButtonPrevPage", Icons.Left),
            Kit.Row(gap: 16, pages.Select(_ => Kit.Icon(Plates.Circle, 30))).Named("Dots"),
            Kit.RoundButton("ButtonNextPage", Icons.Right))))
        .Containing(GameBoard.Create("GameBoard1"));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Pages = Bind<ScrollView>("Scroll View");
        m_Pages.PageChanged += MarkPage;
        OnClick("ButtonClose", () => Close());
        // No clamping here: MarkPage disables this arrow on the first page and the other on the
        // last.
        OnClick("ButtonPrevPage", () => m_Pages.GoToPage(m_Pages.Page - 1));
        OnClick("ButtonNextPage", () => m_Pages.GoToPage(m_Pages.Page + 1));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_PlayersTheme = GameEntry.Theme.CurrentThemeId;
        GameEntry.Theme.SelectTheme(DemonstrationTheme);
        GameEntry.UI.Run(Bind<GameBoard>("GameBoard1").InitGameplayNew());
        m_Pages.GoToPage(0, animated: false);
        // Called outright so that a reopened form has the right dots and arrows even if going to
        // page 0 raises no PageChanged.
        MarkPage(0);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Theme.SelectTheme(m_PlayersTheme);
        base.OnClose(isShutdown, userData);
    }

    void MarkPage(int page)
    {
        var dots = Bind("Dots").Children;
        foreach (var (index, dot) in dots.Index())
            dot.Tinted(index == page ? Palette.Red : Palette.Sand);
        Bind<Button>("ButtonPrevPage").Interactable = page > 0;
        // Book makes one dot per page, so the dots give the page count: with four pages this arrow
        // goes dead at page 3.
        Bind<Button>("ButtonNextPage").Interactable = page < dots.Count - 1;
    }
}

/// <summary>How to play the spin mode.</summary>
public sealed class Form_025_gameplay : HowToPlayForm
{
    public static Node Build() => Book(
        (Lessons.SpinMatch(), "howto.spin.match"),
        (Lessons.SpinCenter(), "howto.spin.center"),
        (Lessons.PenaltyBalls(), "howto.spin.penalty"),
        (Lessons.Items(Icons.Laser, Icons.Spin), "howto.spin.items"));
}

/// <summary>How to play the classic mode.</summary>
public sealed class Form_125_mj_gameplay : HowToPlayForm
{
    public static Node Build() => Book(
        (Lessons.ClassicMatch(), "howto.classic.match"),
        (Lessons.ClassicBounce(), "howto.classic.bounce"),
        (Lessons.Items("hud/goal-bubbles", "hud/goal-ghost", "creatures/IconBird", "creatures/IconBoss"), "howto.classic.goals"),
        (Lessons.Items(Icons.Bomb, Icons.Rainbow, Icons.Rocket, Icons.Lightning), "howto.classic.items"));
}
