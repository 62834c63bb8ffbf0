/*
 * Lays out level select: backdrop, pages, top bar and the pager panel at the bottom. The other
 * half of the class finds these nodes by name, and the page buttons by their order within
 * PageGroup, so names and order must change together with OnInit and OnOpen.
 */
namespace Vexmoor.UI.Menu.LevelSelect;

public sealed partial class Form_022_level
{
    public static Node Build() => Kit.Form(
        LagoonBackdrop.Create().With(new Blocker()),
        Form_022_LevelPagesView.Build().At(0, 96),
        Kit.HudBar(
            Kit.IconButton("ButtonReturn", Icons.Back, size: 128).At(Anchor.Left, 84, 10),
            Kit.Label("022.title", TextStyles.Large, 460).At(0, 12),
            Kit.Counter("TextStar", Icons.Star, 250).At(Anchor.Right, -150, 10)),
        Kit.Plate(Plates.CardDark, 1050, 300,
            Kit.Row(gap: 6, Enumerable.Range(0, PageButtons).Select(PageButton)).Named("PageGroup").At(0, 74),
            Kit.Row(gap: 8,
                StepButton("ButtonPrevPage10", Icons.Left, isTen: true),
                StepButton("ButtonPrevPage", Icons.Left),
                Kit.Input("InputFieldPage", 170),
                Kit.Text("", TextStyles.Light, 36, text: "/"),
                Kit.Text("TextTotalPage", TextStyles.Light, 110),
                Kit.TextButton("ButtonGo", "022.go", Tone.Go, 170, 116),
                StepButton("ButtonNextPage", Icons.Right),
                StepButton("ButtonNextPage10", Icons.Right, isTen: true)).At(0, -62)).At(Anchor.Bottom, 0, 256),
        Kit.IconButton("ButtonDev", Icons.Settings, size: 110).At(Anchor.TopLeft, 220, -110).Hidden(),
        Kit.IconToggle("ToggleEditor", Icons.Edit, size: 110).At(Anchor.TopLeft, 340, -110).Hidden());

    /// <summary>
    /// OnInit takes the label and image out of each button, and RefreshPager fills them; place
    /// counts from 0 within the ten shown, not from the first page.
    /// </summary>
    static Node PageButton(int place) => Kit.Plate(Plates.CardLight, 94, 104,
        Kit.Text("", TextStyles.Body.Sized(40) with { Color = Color.White }, 76).At(0, 3)).Pressable($"ButtonPage{place}");

    /// <summary>
    /// A step of ten shows two arrows that overlap: 64 + 64 - 38 makes 90, which fits the width of
    /// 116.
    /// </summary>
    static Node StepButton(string name, string arrow, bool isTen = false) => Kit.ButtonWith(name, Tone.Plain, 116, 116, isTen
        ? Kit.Row(gap: -38, Kit.Icon(arrow, 64), Kit.Icon(arrow, 64))
        : Kit.Icon(arrow, 64));
}
