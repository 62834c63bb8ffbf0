namespace cfg;

/// <summary>One segment of the lucky wheel, with its chances in a paid and in a free spin.</summary>
public sealed record WheelConfig(int Id, int Degree, int ItemId, int ItemNum, int BuyWeight, int FreeWeight) : ConfigRow
{
    public WheelConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static WheelConfig DeserializeWheelConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 472556125;
}

/// <summary>One segment of the classic mode's own wheel.</summary>
public sealed record MJWheelConfig(int Id, int Degree, int ItemId, int ItemNum, int BuyWeight, int FreeWeight) : ConfigRow
{
    public MJWheelConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static MJWheelConfig DeserializeMJWheelConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 317547680;
}
