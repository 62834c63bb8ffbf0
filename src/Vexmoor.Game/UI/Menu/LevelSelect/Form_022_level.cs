using Vexmoor.UI.Menu.Map;

namespace Vexmoor.UI.Menu.LevelSelect;

/// <summary>Lists every level of the mode in pages, to play one or, for the editor, to edit one.</summary>
public sealed partial class Form_022_level : GameForm
{
    const int PageButtons = 10;

    static readonly Color s_CurrentPageColor = new(0, 0, 1);

    Form_022_LevelPagesView m_Pages = null!;
    InputField m_PageInput = null!;
    Label m_TotalPages = null!;
    (Label Number, Image Face)[] m_PageButtons = [];
    bool m_IsLevelEditor;

    /// <param name="ActiveLevelId">The level whose page opens first.</param>
    public sealed record OpenParam(bool IsLevelEditor, int ActiveLevelId);

    int CurrentPage => m_Pages.SelectedIndex;

    int FirstPageButton => CurrentPage / PageButtons * PageButtons;

    public void OnButtonDevClick() => GameEntry.UI.OpenUIForm(UIFormId.DevForm);

    public void OnToggleEditor(bool isOn)
    {
        m_IsLevelEditor = isOn;
        RebuildPages();
        if (GameEntry.PlayerData.GameMode == GameMode.MJGame)
            GameEntry.MJLevel.mPopLevelEditorObj?.Active = isOn;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Pages, m_PageInput, m_TotalPages) = (Bind<Form_022_LevelPagesView>("PagesView"), Bind<InputField>("InputFieldPage"), Bind<Label>("TextTotalPage"));
        m_PageButtons = [.. Bind("PageGroup").Children.Select(button => (button.Require<Label>(), button.Require<Image>()))];
        m_Pages.SelectionChanged += _ => RefreshPager();
        // The form is made ahead of its first opening; its cells come a frame later, so that neither frame is a long one.
        GameEntry.UI.Run(MakeCellsAhead());
        OnClick("ButtonReturn", () => Close());
        OnClick("ButtonNextPage", () => GoToPage(CurrentPage + 1));
        OnClick("ButtonPrevPage", () => GoToPage(CurrentPage - 1));
        OnClick("ButtonNextPage10", () => GoToPage(CurrentPage + PageButtons));
        OnClick("ButtonPrevPage10", () => GoToPage(CurrentPage - PageButtons));
        OnClick("ButtonGo", () => GoToTypedPage(m_PageInput.Text));
        foreach (var (place, button) in Bind("PageGroup").Children.Index())
            button.Require<Button>().AddClickListener(() => GoToPage(FirstPageButton + place));

        // A phone's keyboard takes the focus from the game, which is no reason for an ad when it comes back.
        m_PageInput.Changed += _ => GameEntry.AD.IgnoreNextInsAdOnAppFocus();
        m_PageInput.Submitted += _ => GameEntry.AD.IgnoreNextInsAdOnAppFocus();
        m_PageInput.Submitted += GoToTypedPage;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_IsLevelEditor, int activeLevelId) = (OpenParam)userData!;
        GameEntry.Sound.PlayMusic(Constant.Music.LevelSelect);
        Bind<Toggle>("ToggleEditor").SetSilently(m_IsLevelEditor);
        Listen<PlayLevelCommandArgs>(_ => Close());
        Listen<EditLevelCommandArgs>(_ => Close());
        Listen<OpenLevelGiftEventArgs>(_ => m_Pages.RefreshCells());
        Bind<Label>("TextStar").Text = $"{GameEntry.PlayerData.AllLevelStars()}";
        RebuildPages();
        GoToPage((activeLevelId - 1) / Form_022_LevelPage.ITEMS_PER_PAGE);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
            GameEntry.Sound.PlayMusic(Constant.Music.Menu);
    }

    /// <summary>
    /// Makes the two cells in the two frames after the form, and fills them a frame later with the page that the home screen opens, that
    /// of the player's level, and has its texts set, so that the opening only finds what changed since.
    /// </summary>
    IEnumerator<Wait> MakeCellsAhead()
    {
        for (int count = 1; count <= 2; count++)
        {
            yield return Wait.NextFrame;
            m_Pages.MakeCellsAhead(count);
        }
        yield return Wait.NextFrame;
        if (Node.Active)
            yield break;
        RebuildPages();
        m_Pages.JumpToCell((GameEntry.PlayerData.MaxActiveLevelId - 1) / Form_022_LevelPage.ITEMS_PER_PAGE);
        RefreshPager();
        SceneDrawer.ReadyAhead(Node);
    }

    void RebuildPages()
    {
        int count = LevelPagesView.CountPages(Form_022_LevelPage.ITEMS_PER_PAGE);
        m_Pages.UpdateData([.. Enumerable.Range(0, count).Select(page => new PageItemData(page, m_IsLevelEditor))]);
    }

    void GoToTypedPage(string text)
    {
        if (int.TryParse(text, out int number))
            GoToPage(Math.Max(number, 1) - 1);
    }

    void GoToPage(int page)
    {
        m_Pages.SelectCell(Math.Clamp(page, 0, m_Pages.PageCount - 1));
        RefreshPager();
    }

    // Swiping calls this for every page, so it sets only what changed and makes no text it made before.
    void RefreshPager()
    {
        m_PageInput.Text = NumberTexts.Of(CurrentPage + 1);
        m_TotalPages.Text = NumberTexts.Of(m_Pages.PageCount);
        for (int place = 0; place < m_PageButtons.Length; place++)
        {
            int page = FirstPageButton + place;
            var (label, face) = m_PageButtons[place];
            (label.Text, label.Color) = (NumberTexts.Of(page + 1), page == CurrentPage ? s_CurrentPageColor : Color.Black);
            face.Sprite = Sprite.Get(page == CurrentPage ? Plates.CardGold : Plates.CardLight);
        }
    }
}
