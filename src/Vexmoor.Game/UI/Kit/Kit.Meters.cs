namespace Vexmoor.UI;

public static partial class Kit
{
    const float BarHeight = 56, BarInset = 6;

    /// <summary>A bar driven through its <see cref="Engine.UI.Slider"/>, from 0 to 1, that lets the pointer through.</summary>
    /// <param name="textName">The name of a label on the bar, such as for "3/5".</param>
    /// <param name="onWater">Takes the dark track, for anywhere but a panel.</param>
    public static Node ProgressBar(string name, float width, Tone tone = Tone.Go, string? textName = null, bool onWater = false,
        float height = BarHeight)
    {
        var fill = BarFill(tone);
        var style = (onWater ? TextStyles.Small : TextStyles.Amount).Sized(height * 0.68f);
        return Track(width, height, onWater, fill).Containing(textName == null ? null : Text(textName, style, width).At(0, 2))
            .Named(name).With(new Slider(fill) { Enabled = false });
    }

    /// <summary>A bar driven through the <see cref="Image.Fill"/> of the image named <paramref name="fillName"/>.</summary>
    public static Node FillBar(string fillName, float width, Tone tone = Tone.Go, bool onWater = false, float height = BarHeight) =>
        Track(width, height, onWater, BarFill(tone).Named(fillName));

    /// <summary>A bar with a knob for the player to drag.</summary>
    public static Node Slider(string name, float width)
    {
        Node fill = BarFill(Tone.Plain), knob = Picture(Plates.Knob);
        return Track(width, 44, onWater: false, fill, knob).Named(name).With(new Slider(fill, knob) { HitMargin = 24 });
    }

    /// <summary>A dark capsule with an icon on its left end and a number, which the form sets.</summary>
    public static Node Counter(string textName, string icon, float width = 290)
    {
        const float Height = 80, IconSize = 100;
        return Plate(Plates.Pill, width, Height,
            Text(textName, TextStyles.Light.Sized(48), width - IconSize - 8).At(IconSize / 4, 2),
            Icon(icon, IconSize).Named("Icon").At(Anchor.Left, 26, 0));
    }

    /// <summary>The player's coins, which keeps itself up to date. Flying coins aim for its child "Icon".</summary>
    public static Node CoinCounter(string name = "GoldItem", float width = 290)
    {
        var change = Text("TextGoldChange", TextStyles.Prize.Sized(50), width).At(24, -80);
        return Counter("TextGold", Icons.Coin, width).Containing(change).Named(name).With(new GoldNumberItem(change.Require<Label>()));
    }

    /// <summary>An icon with an amount across its foot.</summary>
    public static Node Reward(string iconName, string textName, string? icon = null, float size = 170) => Box(size, size * 1.15f,
        Icon(icon, size).Named(iconName).At(0, size * 0.075f),
        Text(textName, TextStyles.Amount.Sized(size * 0.3f), size * 1.2f).At(Anchor.Bottom, 0, size * 0.12f));

    /// <summary>An empty star that holds a full one of that name, hidden until it is earned.</summary>
    public static Node StarSlot(string name, float size, bool onWater = false) =>
        Icon(onWater ? Icons.StarDark : Icons.StarEmpty, size).Containing(Icon(Icons.Star, size * 1.04f).Named(name).Hidden());

    /// <summary>A small capsule with a number or a word, which the form sets.</summary>
    public static Node Badge(string textName, Tone tone = Tone.Red, float width = 68) =>
        Plate(tone switch { Tone.Go => Plates.BadgeGreen, Tone.Ad => Plates.BadgeGold, _ => Plates.Badge }, width, 68,
            Text(textName, TextStyles.On(tone, 36), width - 18).At(0, 3));

    /// <summary>A pulsing dot that says "something waits here".</summary>
    public static Node RedDot(string name) => Picture(Plates.RedDot).Named(name).Pulsing(0.15f);

    /// <summary>Pins a badge or a dot to the node's upper right corner.</summary>
    public static Node Marked(this Node node, Node mark) => node.Containing(mark.At(Anchor.TopRight, -16, -14));

    static Node Track(float width, float height, bool onWater, params IEnumerable<Node> parts) =>
        Plate(onWater ? Plates.BarTrackDark : Plates.BarTrack, width, height, new Node().Stretched(BarInset).Containing(parts));

    static Node BarFill(Tone tone) => new Node().Stretched().With(new Image(tone switch
    {
        Tone.Go => Plates.BarGreen,
        Tone.Ad => Plates.BarGold,
        Tone.Red => Plates.BarRed,
        _ => Plates.BarBlue,
    }));
}
