namespace Vexmoor.UI;

/// <summary>
/// The parts that every form is built from. Each method returns a node, sized in virtual pixels and ready to be nested, placed with
/// <c>At</c> or named with <c>Named</c>. A <c>name</c> is what the form looks a control up by; a <c>key</c> is a text key.
/// </summary>
public static partial class Kit
{
    public const float PanelWidth = 920;

    /// <summary>The room for content across a panel of the usual width.</summary>
    public const float ContentWidth = 760;

    /// <summary>The height of the solid part of <see cref="HudBar"/>.</summary>
    public const float HudHeight = 222;

    const float RibbonHeight = 170;

    /// <summary>The root of a form that fills the screen; the pointer passes through wherever it has no control.</summary>
    public static Node Form(params IEnumerable<Node?> children) => Box(Screen.Width, Screen.Height, children).Named("Form");

    /// <summary>The root of a form whose children float on a dimmed screen that blocks the pointer.</summary>
    public static Node Overlay(params IEnumerable<Node?> children) => Form(Backdrop()).Containing(children);

    /// <summary>The root of a pop-up: a <see cref="Panel"/> named "Panel" that slides in over a dimmed screen.</summary>
    /// <param name="title">The ribbon's text key; "" for a title that the form sets on "TextTitle", null for no ribbon.</param>
    /// <param name="close">The name of a close button on the panel's corner, if there is to be one.</param>
    /// <param name="behind">What lies between the backdrop and the panel, such as <see cref="Celebration"/>.</param>
    /// <param name="y">The height of the panel's middle above the screen's.</param>
    public static Node Popup(string? title, Node content, string? close = null, Node? behind = null, float width = PanelWidth, float y = 0)
    {
        var backdrop = Backdrop().Containing(behind);
        return Form(backdrop, Panel(title, content, close, width).At(0, y).With(new PopupDialog(backdrop)));
    }

    /// <summary>A cream panel with a gold rim that keeps itself as tall as its content.</summary>
    public static Node Panel(string? title, Node content, string? close = null, float width = PanelWidth)
    {
        const float RibbonInset = 60, TopUnderRibbon = 140, Top = 84, Bottom = 104;
        float top = title == null ? Top : TopUnderRibbon;
        return Plate(Plates.Panel, width, 0,
                content.Pivoted(Anchor.Top).At(Anchor.Top, 0, -top),
                title == null ? null : Ribbon(title, width - 2 * RibbonInset - (close == null ? 0 : 30)).At(Anchor.Top, 0, -18),
                close == null ? null : CloseButton(close).At(Anchor.TopRight, -26, -34))
            .Named("Panel").With(new HeightFollower(content, top + Bottom));
    }

    /// <summary>A title banner; its label is named "TextTitle".</summary>
    public static Node Ribbon(string key, float width = 780) => Plate(Plates.Ribbon, width, RibbonHeight,
        Label(key, TextStyles.Title, width - 190).Named("TextTitle").At(0, 20)).Named("Ribbon");

    /// <summary>Dims and blocks everything behind it.</summary>
    public static Node Backdrop() => Cover("Backdrop", Palette.Dim);

    /// <summary>Fills its parent with a colour and blocks the pointer; fade it through its node's alpha.</summary>
    public static Node Cover(string name, Color color) => new Node(name).Stretched().With(new ColorBox(color)).With(new Blocker());

    /// <summary>The navy bar along the top of the screen, which takes the pointer.</summary>
    public static Node HudBar(params IEnumerable<Node?> children) =>
        Plate(Plates.HudBar, Screen.Width, HudHeight + 18, children).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0).With(new Blocker());

    /// <summary>An invisible rectangle to place things in.</summary>
    public static Node Box(float width, float height, params IEnumerable<Node?> children) =>
        new Node().Sized(width, height).Containing(children);

    /// <summary>One of the <see cref="Plates"/> stretched to a size, with children on it.</summary>
    public static Node Plate(string sprite, float width, float height, params IEnumerable<Node?> children) =>
        new Node().Sized(width, height).With(new Image(sprite)).Containing(children);

    /// <summary>A sunken field within a panel.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node?> children) => Plate(Plates.Card, width, height, children);

    /// <summary>A sprite at its own size and with its own pivot.</summary>
    public static Node Picture(string sprite)
    {
        var image = new Image(sprite);
        return new Node().With(image).Pivoted(image.Sprite!.Pivot);
    }

    /// <summary>A sprite fitted into a square; with null, an empty image for the form to fill.</summary>
    public static Node Icon(string? sprite, float size = 128) =>
        Box(size, size).With(new Image(sprite == null ? null : Sprite.Get(sprite)) { KeepsAspect = true });

    /// <summary>Stacks its active children downwards and takes their size.</summary>
    public static Node Column(float gap, params IEnumerable<Node?> children) =>
        new Node().Containing(children).With(new StackLayout(Axis.Vertical, gap));

    /// <summary>Lines its active children up from the left and takes their size.</summary>
    public static Node Row(float gap, params IEnumerable<Node?> children) =>
        new Node().Containing(children).With(new StackLayout(Axis.Horizontal, gap));

    /// <summary>Rows of equal cells, a short last row centred.</summary>
    public static Node Grid(int columns, float gap, params IEnumerable<Node?> children) =>
        new Node().Containing(children).With(new GridLayout(columns, gap, gap) { CentersLastRow = true });

    /// <summary>Extra room in a row or a column.</summary>
    public static Node Space(float length) => Box(length, length);

    /// <summary>A thin line across a panel.</summary>
    public static Node Divider(float width = ContentWidth) => Box(width, 6).With(new ColorBox(Palette.Sand, cornerRadius: 3));

    /// <summary>A window that scrolls over a column, a row or a grid.</summary>
    public static Node Scroll(string name, float width, float height, Node content, Axis axis = Axis.Vertical) =>
        Box(width, height).Named(name).With(new ScrollView(axis, content));

    sealed class HeightFollower(Node content, float margins) : Component, ILateUpdatable
    {
        public void LateUpdate() => Node.Size = Node.Size.WithY(content.Size.Y + margins);

        protected override void Awake() => LateUpdate();
    }
}
