namespace cfg;

/// <summary>One kind of fish; each one held raises the price of the next.</summary>
public sealed record FishConfig(int Id, string Name, int RequiredLevel, int BasePrice, int PriceIncreaseRate, int MaxQuantity) : ConfigRow
{
    public FishConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadString(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static FishConfig DeserializeFishConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 1014636506;
}
