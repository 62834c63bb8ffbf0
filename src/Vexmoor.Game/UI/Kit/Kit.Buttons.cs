namespace Vexmoor.UI;

public static partial class Kit
{
    public const float ButtonWidth = 560, ButtonHeight = 164, IconButtonSize = 150;

    // A button's face lies this far above its middle, because of the lip and the shadow.
    const float FaceLift = 8;

    /// <summary>The green button of a form's main action.</summary>
    public static Node PrimaryButton(string name, string key, float width = ButtonWidth) => TextButton(name, key, Tone.Go, width);

    /// <summary>A gold button with the video sign, for what an ad pays for.</summary>
    public static Node AdButton(string name, string key, float width = ButtonWidth) =>
        TextButton(name, key, Tone.Ad, width, icon: Icons.Video);

    /// <summary>
    /// A button with a coin and a price, which the form sets on the label <paramref name="priceName"/>; a key adds a word before them.
    /// </summary>
    public static Node CoinButton(string name, string priceName, string? key = null, float width = ButtonWidth, Tone tone = Tone.Go)
    {
        const float CoinSize = 84, PriceWidth = 150, Margins = 90;
        var style = TextStyles.On(tone, 60);
        return ButtonWith(name, tone, width, ButtonHeight, Row(gap: 10,
            key == null ? null : Label(key, style, width - CoinSize - PriceWidth - Margins),
            Icon(Icons.Coin, CoinSize),
            Text(priceName, style, PriceWidth)));
    }

    /// <summary>A button of any tone and size with a word, named "Caption", and perhaps an icon before it.</summary>
    public static Node TextButton(string name, string key, Tone tone,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        // A word that fills its box keeps a little space from the icon, taken from the margins.
        float iconSize = icon == null ? 0 : height * 0.58f, margin = height * 0.2f, gap = height * 0.08f;
        return ButtonWith(name, tone, width, height, Row(gap: gap,
            icon == null ? null : Icon(icon, iconSize),
            Label(key, TextStyles.On(tone, height * 0.39f), width - iconSize - 2 * margin).Named("Caption")));
    }

    /// <summary>A button with any content on its face.</summary>
    public static Node ButtonWith(string name, Tone tone, float width, float height, Node content) =>
        Plate(ButtonSprite(tone), width, height, content.At(0, FaceLift)).Pressable(name);

    /// <summary>A square button with an icon, named "Icon".</summary>
    public static Node IconButton(string name, string icon, Tone tone = Tone.Plain, float size = IconButtonSize) =>
        ButtonWith(name, tone, size, size, Icon(icon, size * 0.64f).Named("Icon"));

    /// <summary>A round button with an icon, named "Icon".</summary>
    public static Node RoundButton(string name, string icon, Tone tone = Tone.Plain, float size = 130) =>
        Icon($"ui/round-{tone}".ToLowerInvariant(), size)
            .Containing(Icon(icon, size * 0.54f).Named("Icon").At(0, size * 0.04f)).Pressable(name);

    public static Node CloseButton(string name) => RoundButton(name, Icons.Close, Tone.Red, 124);

    /// <summary>A bare picture as a button, with a word under it if there is a key: the entries around the home screen.</summary>
    public static Node PictureButton(string name, string sprite, string? key = null, float size = 160) => Box(size, size,
        Icon(sprite, size).Named("Icon"),
        key == null ? null : Label(key, TextStyles.Small, size * 1.3f).Named("Caption").At(Anchor.Bottom, 0, -6)).Pressable(name);

    /// <summary>Plain words as a button, for links and for "No, thanks".</summary>
    public static Node LinkButton(string name, string key, float width = 360, TextStyle? style = null) =>
        Box(width, 96, Label(key, style ?? TextStyles.Link, width).Named("Caption")).Pressable(name);

    /// <summary>Names any node and makes it a button that squashes.</summary>
    public static Node Pressable(this Node node, string name) => node.Named(name).With(new Button());

    /// <summary>The sprite of a button's body, for changing its tone later.</summary>
    public static string ButtonSprite(Tone tone) => $"ui/button-{tone}".ToLowerInvariant();

    /// <summary>An on-off switch.</summary>
    public static Node Switch(string name)
    {
        const float KnobTravel = 43;
        var on = Picture(Plates.ToggleOn).Containing(Picture(Plates.Knob).At(KnobTravel, -2));
        var off = Picture(Plates.ToggleOff).Containing(Picture(Plates.Knob).At(-KnobTravel, -2));
        return Toggle(name, on, off);
    }

    /// <summary>A box to tick; with a key, the words beside it take the click too.</summary>
    public static Node CheckBox(string name, string? key = null, float width = ContentWidth)
    {
        const float BoxSize = 84, Gap = 22;
        var tick = Icon(Icons.Tick, BoxSize).At(8, 8);
        return Row(Gap,
                Picture(Plates.Checkbox).Containing(tick),
                key == null ? null : Label(key, TextStyles.Body.Sized(40), width - BoxSize - Gap, lines: 2).Aligned(Anchor.Left))
            .Named(name).With(new Toggle(tick) { HitMargin = 12 });
    }

    /// <summary>A square button that is green while on, and grey and struck through while off.</summary>
    public static Node IconToggle(string name, string icon, float size = IconButtonSize)
    {
        Node Face(Tone tone) => Plate(ButtonSprite(tone), size, size, Icon(icon, size * 0.64f).At(0, FaceLift));
        var strike = Box(size * 0.8f, size * 0.08f).With(new ColorBox(Palette.Red, size * 0.04f)).Rotated(45).At(0, FaceLift);
        return Toggle(name, Face(Tone.Go), Face(Tone.Grey).Containing(strike));
    }

    /// <summary>One of several choices, such as a tab or a language: golden while chosen.</summary>
    public static Node Choice(string name, Node content, float width, float height = 100) =>
        Toggle(name, Plate(Plates.CardGold, width, height), Plate(Plates.CardLight, width, height)).Containing(content.At(0, 3));

    /// <summary>A toggle that shows one of two faces, which it names "On" and "Off".</summary>
    public static Node Toggle(string name, Node on, Node off) =>
        Box(on.Size.X, on.Size.Y, off.Named("Off"), on.Named("On")).Named(name).With(new Toggle(on, off));
}
