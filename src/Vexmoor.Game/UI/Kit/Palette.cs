namespace Vexmoor.UI;

/// <summary>The family of colours that a button, a bar or a badge comes in.</summary>
public enum Tone
{
    /// <summary>Green: go on, collect, confirm.</summary>
    Go,

    /// <summary>Gold: ads, coins and prizes.</summary>
    Ad,

    /// <summary>Blue: everything ordinary.</summary>
    Plain,

    /// <summary>Close, give up, warn.</summary>
    Red,
    Purple,

    /// <summary>Locked or spent.</summary>
    Grey,
}

/// <summary>The colours of the game's look.</summary>
public static class Palette
{
    public static readonly Color Shallows = Color.Hex(0x35c6d6);
    public static readonly Color Sea = Color.Hex(0x1573b8);
    public static readonly Color Deep = Color.Hex(0x16307a);
    public static readonly Color Abyss = Color.Hex(0x150f45);
    public static readonly Color Foam = Color.Hex(0xa8e8ff);
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Sand = Color.Hex(0xe8c58c);
    public static readonly Color Gold = Color.Hex(0xffd84a);
    public static readonly Color Sunlight = Color.Hex(0xfff1a8);
    public static readonly Color Green = Color.Hex(0x3cb521);
    public static readonly Color Red = Color.Hex(0xe32d62);

    /// <summary>Text on cream.</summary>
    public static readonly Color Ink = Color.Hex(0x7d4310);
    public static readonly Color SoftInk = Color.Hex(0xa4703a);

    /// <summary>What lies over the screen behind a pop-up.</summary>
    public static readonly Color Dim = Color.Hex(0x080526, 0.74f);

    /// <summary>The colours of the balls, for confetti and sparks.</summary>
    public static readonly IReadOnlyList<Color> Festive =
        [Color.Hex(0xf5453a), Color.Hex(0xffd02a), Color.Hex(0x2f9df5), Color.Hex(0xb44cf0), Color.Hex(0xff851b), Color.Hex(0x52d02c)];

    /// <summary>The dark shade of a tone: its lips and outlines.</summary>
    public static Color Edge(Tone tone) => Color.Hex(tone switch
    {
        Tone.Go => 0x1c7014,
        Tone.Ad => 0xa85200,
        Tone.Plain => 0x0b4ea6,
        Tone.Red => 0x96123f,
        Tone.Purple => 0x571894,
        _ => 0x4c5468,
    });
}
