namespace Vexmoor.UI;

public static partial class Kit
{
    /// <summary>The text of a key, which follows the language and shrinks to fit that width and number of lines.</summary>
    public static Node Label(string key, TextStyle style, float width = ContentWidth, int lines = 1) =>
        Text("", style, width, lines).With(new LangTextSetter(key));

    /// <summary>A label whose text the form sets.</summary>
    public static Node Text(string name, TextStyle style, float width = ContentWidth, int lines = 1, string text = "") =>
        Box(width, MathF.Ceiling(style.Size * (style.LineHeight * lines + 0.2f))).Named(name).With(new Label(text, style));

    /// <summary>Body text across a panel.</summary>
    public static Node Paragraph(string key, int lines = 3) => Label(key, TextStyles.Body, ContentWidth, lines);

    /// <summary>Moves a label's text to one side of its box, such as <see cref="Anchor.Left"/>.</summary>
    public static Node Aligned(this Node label, Vector2 alignment)
    {
        label.Require<Label>().Alignment = alignment;
        return label;
    }

    /// <summary>A cream bubble around its content, with a tail that points down or up.</summary>
    /// <param name="tailX">How far right of the middle the tail is.</param>
    public static Node Speech(Node content, float tailX = 0, bool pointsUp = false)
    {
        const float Margin = 36;
        var tail = Picture(Plates.SpeechTail).Named("Tail").Pivoted(Anchor.Top);
        return Plate(Plates.Speech, content.Size.X + 2 * Margin, content.Size.Y + 2 * Margin,
            pointsUp ? tail.Scaled(1, -1).At(Anchor.Top, tailX, -11) : tail.At(Anchor.Bottom, tailX, 16),
            content.At(0, 3));
    }

    /// <summary>One line of editable text.</summary>
    public static Node Input(string name, float width = ContentWidth, string placeholderKey = "", float height = 88)
    {
        const float Margin = 24;
        var style = TextStyles.Body.Sized(height * 0.48f);
        var label = Text("", style, width - 2 * Margin);
        var placeholder = Label(placeholderKey, style, width - 2 * Margin).Aligned(Anchor.Left).Faded(0.4f);
        return Plate(Plates.Input, width, height, label, placeholder).Named(name).With(new InputField(label.Require<Label>(), placeholder));
    }

    /// <summary>A field that opens a list; the form sets its options.</summary>
    public static Node Dropdown(string name, float width = ContentWidth, float height = 88)
    {
        var style = TextStyles.Body.Sized(height * 0.48f);
        var caption = Text("", style, width - height - 24).Aligned(Anchor.Left).At(12 - height / 2 + 12, 0);
        Node Option(string text, bool isChosen) =>
            Box(width, height, isChosen ? Plate(Plates.CardGold, 0, 0).Stretched() : null, Text("", style, text: text).Stretched(12))
                .With(new Button());
        return Plate(Plates.Input, width, height, caption,
            Icon(Icons.Down, height / 2).Tinted(Palette.SoftInk).At(Anchor.Right, -height / 2, 0))
            .Named(name).With(new Dropdown(caption.Require<Label>(), () => Plate(Plates.Input, width, height), Option));
    }
}
