namespace cfg;

/// <summary>One kind of item, with its analytics names and the amount that a new player holds.</summary>
public sealed record Item(int Id, string Key, string Group, int InitialCount, string TitleId, string DescId) : ConfigRow
{
    public Item(ByteBuf buf) : this(buf.ReadInt(), buf.ReadString(), buf.ReadString(), buf.ReadInt(), buf.ReadString(), buf.ReadString())
    { }

    public static Item DeserializeItem(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 2289459;
}

/// <summary>The introduction of one special ball of the spin mode.</summary>
public sealed record SpinBallConfig(int Id, string Key, string Group, string TitleId, string DescId) : ConfigRow
{
    public SpinBallConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString())
    { }

    public static SpinBallConfig DeserializeSpinBallConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 2080272419;
}

/// <summary>The introduction of one special bubble of the classic mode.</summary>
public sealed record ClassicBallConfig(int Id, string Key, string Group, string TitleId, string DescId) : ConfigRow
{
    public ClassicBallConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadString(), buf.ReadString(), buf.ReadString(), buf.ReadString())
    { }

    public static ClassicBallConfig DeserializeClassicBallConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 1871642675;
}
