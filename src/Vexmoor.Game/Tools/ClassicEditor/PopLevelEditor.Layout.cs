/*
 * Builds the editor's nodes: three pages under a row of tabs, the log at the bottom, and a bar
 * that stays when the desk is hidden. BuildLayout runs once from Awake and also fills the fields
 * that the rest of the class uses, such as the input fields, the log's label and its scroll view.
 * It therefore has to come before ReadSettings, which writes to them.
 */
using Vexmoor.Services.Ads;
using Vexmoor.Tools.ClassicEditor.Map;
using Vexmoor.Tools.ClassicEditor.Settings;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.ClassicEditor;

public sealed partial class PopLevelEditor
{
    /// <summary>The room of each of the three pages.</summary>
    public const float PageHeight = 1320;

    /// <summary>
    /// Tops are distances from the upper edge, negated where they are used. A page thus reaches
    /// from 326 down to 326 + 1320 = 1646.
    /// </summary>
    const float TabsTop = 240, PageTop = 326, LogHeight = 166, TabWidth = 338;

    /// <summary>Above the pop-ups and under the dialogs.</summary>
    const int SortOrder = FormGroupHelper.DepthFactor * 6 / 5;

    /// <summary>Everything but the top bar; a trial hides it to show the field.</summary>
    public Node Desk { get; private set; } = null!;

    void BuildLayout()
    {
        (infoEditor, mapEditor) = (new LevelInfoEditor(), new LevelMapEditor());
        // The order has to match the tabs in Tabs, which pairs the two by position. Only the first
        // page starts visible, as the first tab is the one switched on.
        Node[] pages = [Page().With(mapEditor), Page().With(infoEditor).Hidden(), FolderPage().Hidden()];
        Desk = Kit.Form(Kit.Cover("Shade", Palette.Deep.WithAlpha(0.8f)), Tabs(pages), LogCard()).Containing(pages);
        Node.Stretched().Sorted(SortOrder).Containing(Desk, infoEditor.BuildBar(close: OnClickClose));
    }

    static Node Page(params IEnumerable<Node> children) =>
        Kit.Box(CardWidth, PageHeight, children).Pivoted(Anchor.Top).At(Anchor.Top, 0, -PageTop);

    static Node Tabs(Node[] pages)
    {
        var row = Kit.Row(Gap,
            Choice("TabMap", "地图", TabWidth, out var map),
            Choice("TabSettings", "关卡设置", TabWidth, out var settings),
            Choice("TabFolder", "路径与SVN", TabWidth, out var folder));
        Toggle[] tabs = [map, settings, folder];
        MakeExclusive(tabs);
        // Each tab shows its own page and hides the others.
        foreach (var (tab, page) in tabs.Zip(pages))
            tab.Changed += _ => Array.ForEach(pages, other => other.Active = other == page);
        // Set silently, because the pages already start in the matching state.
        map.SetSilently(true);
        return row.Pivoted(Anchor.Top).At(Anchor.Top, 0, -TabsTop);
    }

    Node FolderPage()
    {
        const float InputWidth = 740, ButtonWidth = 320, Height = 500;
        var card = Card(Height, Kit.Column(2 * Gap,
            Heading("关卡文件与版本控制"),
            Field("InputFolder", "关卡文件路径", out levelConfigFilePathInputField, InnerWidth, InputWidth),
            Field("InputUsername", "SVN用户名", out svnUsernameInputField, InnerWidth, InputWidth),
            Field("InputPassword", "SVN密码", out svnPasswordInputField, InnerWidth, InputWidth),
            Kit.Row(Gap,
                Button("ButtonSaveSettings", "保存设置", OnSaveButtonClicked, ButtonWidth, Tone.Go),
                Button("ButtonUpdateAll", "更新全部关卡", OnUpdateAllLevelsButtonClicked, ButtonWidth),
                Button("ButtonCommitAll", "提交全部关卡", OnCommitAllLevelsButtonClicked, ButtonWidth, Tone.Ad))));
        svnPasswordInputField.IsSecret = true;
        return Page(card.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
    }

    Node LogCard()
    {
        outputText = new Label("", TextStyles.HudCaption.Sized(26)) { Alignment = Anchor.TopLeft };
        // The height starts at 0 because Output sets the scroll content to the height of the text
        // whenever a line is added, and then scrolls to the end.
        var text = Kit.Box(InnerWidth, 0).Named("TextOutput").With(outputText).At(Anchor.Top, 0, 0);
        return Kit.Plate(Plates.CardDark, CardWidth, LogHeight,
                Kit.Scroll("Output", InnerWidth, LogHeight - 46, Kit.Box(InnerWidth, 0, text)).Having(out outputScrollView))
            .Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, HouseBanner.Height + Gap);
    }
}
