namespace Vexmoor.Tools.Shared;

/// <summary>The <see cref="Kit"/> at the small size of the developer's tools, whose texts are fixed words instead of keys.</summary>
public static class ToolKit
{
    public const float RowHeight = 68, Gap = 12;

    /// <summary>The width of a card that spans the screen, and the room within it.</summary>
    public const float CardWidth = 1040, InnerWidth = 984;

    /// <summary>A button's lip and corners don't stretch, so a small one is a larger one scaled down.</summary>
    const float ButtonScale = 0.6f;

    public static readonly TextStyle Body = TextStyles.Body.Sized(32);

    /// <summary>Words on a card, set from the left.</summary>
    public static Node Words(string text, float width, string name = "") => Kit.Text(name, Body, width, text: text).Aligned(Anchor.Left);

    public static Node Heading(string text, float width = InnerWidth) =>
        Kit.Text("", TextStyles.Link.Sized(36), width, text: text).Aligned(Anchor.Left);

    /// <summary>A button with a word, named "Caption".</summary>
    public static Node Button(string name, string text, Action? action, float width = 200, Tone tone = Tone.Plain, float height = 80) =>
        Button(name, tone, width, height, action, Kit.Text("Caption", TextStyles.On(tone, height * 0.4f), width - 36, text: text));

    public static Node IconButton(string name, string icon, Action? action, Tone tone = Tone.Plain, float size = RowHeight) =>
        Button(name, tone, size, size, action, Kit.Icon(icon, size * 0.56f));

    public static Node Input(string name, float width, out InputField field) =>
        Kit.Input(name, width, height: RowHeight).Having(out field);

    /// <summary>An input with words before it; the two share the width.</summary>
    public static Node Field(string name, string text, out InputField field,
        float width = (InnerWidth - 2 * Gap) / 2, float inputWidth = 180) =>
        Kit.Row(Gap, Words(text, width - inputWidth - Gap), Input(name, inputWidth, out field));

    public static Node Dropdown(string name, float width, IEnumerable<string> options, out Dropdown dropdown)
    {
        var node = Kit.Dropdown(name, width, RowHeight).Having(out dropdown);
        dropdown.Options = [.. options];
        return node;
    }

    /// <summary>A tab or one of several choices; see <see cref="MakeExclusive"/>.</summary>
    public static Node Choice(string name, string text, float width, out Toggle toggle) =>
        Kit.Choice(name, Kit.Text("Caption", Body, width - 30, text: text), width, RowHeight + 8).Having(out toggle);

    /// <summary>Switching one of the toggles on switches the others off.</summary>
    public static void MakeExclusive(params Toggle[] toggles)
    {
        foreach (var toggle in toggles)
            toggle.Changed += _ => Array.ForEach(toggles, other => other.SetSilently(other == toggle));
    }

    /// <summary>A light card across the screen.</summary>
    public static Node Card(float height, params IEnumerable<Node?> children) => Kit.Plate(Plates.CardLight, CardWidth, height, children);

    /// <summary>A column whose children line up on the left.</summary>
    public static Node List(params IEnumerable<Node?> children) =>
        new Node().Containing(children).With(new StackLayout(Axis.Vertical, Gap) { CrossAlignment = 0 });

    /// <summary>Hands one of the node's components to a variable in the middle of a tree.</summary>
    public static Node Having<T>(this Node node, out T component) where T : Component
    {
        component = node.Require<T>();
        return node;
    }

    static Node Button(string name, Tone tone, float width, float height, Action? action, Node face)
    {
        var body = Kit.Plate(Kit.ButtonSprite(tone), width / ButtonScale, height / ButtonScale).Scaled(ButtonScale);
        var node = Kit.Box(width, height, body, face.At(0, 5)).Pressable(name);
        node.Require<Button>().AddClickListener(action);
        return node;
    }
}
