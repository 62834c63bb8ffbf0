/*
 * Sets the contract between a NetworkChannel and its protocol: the helper turns packets into bytes
 * and back, while the channel moves the bytes. For incoming data the channel asks first for a
 * header, then for a body as long as that header says, and hands the packet to the handler
 * registered under its Id. The event records carry the channel's changes of state and its errors.
 */
namespace Vexmoor.Framework.Network;

/// <summary>One message on a channel.</summary>
public abstract class Packet
{
    public abstract int Id { get; }

    public abstract void Clear();
}

public interface IPacketHeader
{
    /// <summary>How many bytes follow the header.</summary>
    int PacketLength { get; }
}

/// <summary>Takes the incoming packets of one id.</summary>
public interface IPacketHandler
{
    int Id { get; }

    void Handle(object sender, Packet packet);
}

/// <summary>What a channel needs to know of its protocol.</summary>
public interface INetworkChannelHelper
{
    int PacketHeaderLength { get; }

    void Initialize(NetworkChannel networkChannel);

    void Shutdown();

    void PrepareForConnecting();

    /// <summary>
    /// The channel reports missed heartbeats only when this returns true.
    /// </summary>
    bool SendHeartBeat();

    bool Serialize(Packet packet, Stream destination);

    /// <summary>
    /// Null makes the channel report an error and close.
    /// </summary>
    IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData);

    /// <summary>
    /// Null drops the packet but keeps the channel open; non-null customErrorData is fired as an
    /// event either way.
    /// </summary>
    Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData);
}

public sealed record NetworkConnectedEventArgs(NetworkChannel Channel) : GameEventArgs<NetworkConnectedEventArgs>;

public sealed record NetworkClosedEventArgs(NetworkChannel Channel) : GameEventArgs<NetworkClosedEventArgs>;

public sealed record NetworkMissHeartBeatEventArgs(NetworkChannel Channel, int MissCount) : GameEventArgs<NetworkMissHeartBeatEventArgs>;

public sealed record NetworkErrorEventArgs(NetworkChannel Channel, string ErrorMessage) : GameEventArgs<NetworkErrorEventArgs>;

public sealed record NetworkCustomErrorEventArgs(NetworkChannel Channel, object CustomErrorData) : GameEventArgs<NetworkCustomErrorEventArgs>;
