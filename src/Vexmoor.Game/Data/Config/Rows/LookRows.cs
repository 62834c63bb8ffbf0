/*
 * Defines the rows for themes, scenes and layered-board themes, each read field by field from a
 * ByteBuf in parameter order and handed to its table through a static Deserialize method.
 */
using cfg.theme;

namespace cfg;

/// <summary>One look of the balls and tiles.</summary>
public sealed record ThemeConfig(int Id, string Name, UnlockBy UnlockBy, int Level, int Coin, int HintLevel) : ConfigRow
{
    /// <summary>
    /// The unlock value is a plain integer in the file and the cast does not check it. As UnlockBy
    /// is a flags enum, 3 means AD and Level together.
    /// </summary>
    public ThemeConfig(ByteBuf buf) : this(
        buf.ReadInt(), buf.ReadString(), (UnlockBy)buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static ThemeConfig DeserializeThemeConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 708465227;
}

/// <summary>One background and what unlocks it.</summary>
public sealed record SceneConfig(int Id, UnlockBy UnlockBy, int Level, int Coin) : ConfigRow
{
    /// <summary>
    /// A scene stores neither a name nor a hint level, so it takes four integers where a theme
    /// takes six fields.
    /// </summary>
    public SceneConfig(ByteBuf buf) : this(buf.ReadInt(), (UnlockBy)buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static SceneConfig DeserializeSceneConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 935827150;
}

/// <summary>One look of the layered board's tiles.</summary>
public sealed record MJThemeConfig(int Id, string Name, UnlockBy UnlockBy, int Level, int Coin, int HintLevel) : ConfigRow
{
    public MJThemeConfig(ByteBuf buf) : this(
        buf.ReadInt(), buf.ReadString(), (UnlockBy)buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static MJThemeConfig DeserializeMJThemeConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 553456782;
}
