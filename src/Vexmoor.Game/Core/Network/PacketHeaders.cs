using ProtoBuf;
using Vexmoor.Framework.Network;

namespace Vexmoor.Core.Network;

/// <summary>What precedes a packet: its id and its length.</summary>
public abstract class PacketHeaderBase : IPacketHeader
{
    const int LengthBits = 14, MaxId = 127, MaxLength = (1 << LengthBits) - 1;

    public int Id { get; set; }

    public int PacketLength { get; set; }

    public abstract PacketType PacketType { get; }

    public bool IsValid => PacketType != PacketType.Undefined && Id is > 0 and <= MaxId && PacketLength is >= 0 and <= MaxLength;

    /// <summary>Both numbers as one, whose varint always has three bytes: with its tag, every header is four bytes long.</summary>
    protected int Packed
    {
        get => Id << LengthBits | PacketLength;
        set => (Id, PacketLength) = (value >> LengthBits, value & MaxLength);
    }

    public void Clear() => Id = PacketLength = 0;
}

[ProtoContract]
public sealed class CSPacketHeader : PacketHeaderBase
{
    public override PacketType PacketType => PacketType.ClientToServer;

    [ProtoMember(1)]
    public int IdAndLength { get => Packed; set => Packed = value; }
}

[ProtoContract]
public sealed class SCPacketHeader : PacketHeaderBase
{
    public override PacketType PacketType => PacketType.ServerToClient;

    [ProtoMember(1)]
    public int IdAndLength { get => Packed; set => Packed = value; }
}
