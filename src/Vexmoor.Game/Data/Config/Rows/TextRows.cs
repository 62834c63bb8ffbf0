namespace cfg;

/// <summary>One text in every language; an empty column falls back to English.</summary>
public sealed record Language(
    string Id, string En, string Jp, string Kr, string Cn, string Tw, string Es, string Pt, string Fr, string De, string It, string Ru,
    string Indonesian, string Ro) : ConfigRow
{
    public Language(ByteBuf buf) : this(
        buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(),
        buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString())
    { }

    public static Language DeserializeLanguage(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -1548945544;
}

/// <summary>A selectable language: its number and name in the framework, and the label that stands for it.</summary>
public sealed record LanguageDef(int Id, string System, string Display) : ConfigRow
{
    public LanguageDef(ByteBuf buf) : this(buf.ReadInt(), buf.ReadString(), buf.ReadString())
    { }

    public static LanguageDef DeserializeLanguageDef(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 491995501;
}
