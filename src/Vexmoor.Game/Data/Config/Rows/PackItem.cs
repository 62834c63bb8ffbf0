namespace cfg.shop;

/// <summary>One prize: an item id (0 for coins) and an amount.</summary>
public sealed record PackItem(int Id, int Num) : ConfigRow
{
    public PackItem(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt())
    { }

    public static PackItem DeserializePackItem(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -1993405212;
}
