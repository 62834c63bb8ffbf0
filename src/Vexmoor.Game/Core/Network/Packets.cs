using ProtoBuf;
using Vexmoor.Framework.Network;

namespace Vexmoor.Core.Network;

public enum PacketType : byte { Undefined, ClientToServer, ServerToClient }

/// <summary>A Protocol Buffers message that keeps the fields which it doesn't know.</summary>
public abstract class PacketBase : Packet, IExtensible
{
    IExtension? m_ExtensionObject;

    public abstract PacketType PacketType { get; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);
}

public abstract class CSPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ClientToServer;
}

public abstract class SCPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ServerToClient;
}

[ProtoContract]
public sealed class CSHeartBeat : CSPacketBase
{
    public override int Id => 1;

    public override void Clear() { }
}

[ProtoContract]
public sealed class SCHeartBeat : SCPacketBase
{
    public override int Id => 2;

    public override void Clear() { }
}

/// <summary>Every class that derives from this takes the packets of its id.</summary>
public abstract class PacketHandlerBase : IPacketHandler
{
    public abstract int Id { get; }

    public abstract void Handle(object sender, Packet packet);
}

/// <summary>A heartbeat has done its job by arriving.</summary>
public sealed class SCHeartBeatHandler : PacketHandlerBase
{
    public override int Id => 2;

    public override void Handle(object sender, Packet packet) { }
}
