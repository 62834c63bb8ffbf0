namespace Vexmoor.UI;

/// <summary>Every kind of text in the game.</summary>
public static class TextStyles
{
    // Brown, for cream panels and cards.
    public static readonly TextStyle Heading = new(60, Palette.Ink);
    public static readonly TextStyle Body = new(46, Palette.Ink) { LineHeight = 1.25f };
    public static readonly TextStyle Caption = new(36, Palette.SoftInk);
    public static readonly TextStyle Link = new(42, Palette.Sea);

    // White with an outline, for water, dimmed backdrops and pictures.
    public static readonly TextStyle Large = Outlined(76, Palette.Abyss);
    public static readonly TextStyle Light = Outlined(52, Palette.Abyss);
    public static readonly TextStyle Small = Outlined(36, Palette.Abyss);

    /// <summary>The pale word over a number in a top bar.</summary>
    public static readonly TextStyle HudCaption = new(36, Palette.Foam);

    /// <summary>On a ribbon.</summary>
    public static readonly TextStyle Title = On(Tone.Red, 72);

    /// <summary>An amount under a reward, or on a bar in a panel.</summary>
    public static readonly TextStyle Amount = Outlined(48, Palette.Ink);

    /// <summary>A large golden sum or cheer.</summary>
    public static readonly TextStyle Prize = On(Tone.Ad, 96) with { Color = Palette.Sunlight };

    /// <summary>White text for a surface of that tone.</summary>
    public static TextStyle On(Tone tone, float size) => Outlined(size, Palette.Edge(tone));

    /// <summary>The same look at another size.</summary>
    public static TextStyle Sized(this TextStyle style, float size) =>
        style with { Size = size, OutlineWidth = style.OutlineWidth * size / style.Size, Drop = style.Drop * size / style.Size };

    static TextStyle Outlined(float size, Color outline) =>
        new(size, Color.White) { Outline = outline, OutlineWidth = size * 0.09f, Drop = size * 0.06f };
}
