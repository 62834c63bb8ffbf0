/*
 * Turns packets into bytes and back for one NetworkChannel. Initialize has to come first: it fills
 * the id-to-type table that DeserializePacket looks in, registers the handlers and subscribes to
 * the events that close the channel. Receiving takes two steps, as DeserializePacketHeader yields
 * the id that then picks the type of the body. Shutdown drops the subscriptions and the channel.
 */
using ProtoBuf;
using ProtoBuf.Meta;
using Vexmoor.Framework.Network;

namespace Vexmoor.Core.Network;

/// <summary>The game's protocol: a header, then a Protocol Buffers message preceded by its length.</summary>
public sealed class NetworkChannelHelper : INetworkChannelHelper
{
    const int CachedBytes = 8192, SocketBufferBytes = 65536, ToleratedMisses = 1;

    readonly Dictionary<int, Type> m_ServerToClientPacketTypes = [];
    readonly MemoryStream m_CachedStream = new(CachedBytes);
    readonly Subscriptions m_Subscriptions = new();
    NetworkChannel? m_NetworkChannel;

    /// <summary>
    /// One tag byte plus a three-byte varint: ids 1 to 127 shifted by 14 bits give 16384 to
    /// 2097151, just the range that takes three bytes.
    /// </summary>
    public int PacketHeaderLength => 4;

    public void Initialize(NetworkChannel networkChannel)
    {
        m_NetworkChannel = networkChannel;
        // TryAdd keeps the first type found for an id and ignores later ones.
        foreach (var packet in OneOfEach<SCPacketBase>())
            m_ServerToClientPacketTypes.TryAdd(packet.Id, packet.GetType());
        foreach (var handler in OneOfEach<PacketHandlerBase>())
            networkChannel.RegisterHandler(handler);
        // One miss is tolerated; a count of 2 closes the channel.
        m_Subscriptions.Add<NetworkMissHeartBeatEventArgs>(e => CloseIf(e.Channel == networkChannel && e.MissCount > ToleratedMisses));
        m_Subscriptions.Add<NetworkErrorEventArgs>(e => CloseIf(e.Channel == networkChannel));
    }

    public void Shutdown()
    {
        m_Subscriptions.Clear();
        m_NetworkChannel = null;
    }

    public void PrepareForConnecting()
    {
        if (m_NetworkChannel?.Socket is { } socket)
            socket.ReceiveBufferSize = socket.SendBufferSize = SocketBufferBytes;
    }

    public bool SendHeartBeat()
    {
        m_NetworkChannel?.Send(new CSHeartBeat());
        return true;
    }

    public bool Serialize(Packet packet, Stream destination)
    {
        if (packet is not PacketBase { PacketType: PacketType.ClientToServer })
            return false;

        // The body is written first because the header needs its length, which includes the
        // four-byte prefix. An empty heartbeat has length 4 and packs as 1 << 14 | 4 = 16388. When
        // the header is invalid, nothing has reached the destination yet.
        m_CachedStream.SetLength(0);
        RuntimeTypeModel.Default.SerializeWithLengthPrefix(m_CachedStream, packet, packet.GetType(), PrefixStyle.Fixed32, 0);
        var header = new CSPacketHeader { Id = packet.Id, PacketLength = (int)m_CachedStream.Length };
        if (!header.IsValid)
            return false;
        Serializer.Serialize(destination, header);
        m_CachedStream.WriteTo(destination);
        return true;
    }

    public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData)
    {
        customErrorData = null;
        return Read(() => Serializer.Deserialize<SCPacketHeader>(source));
    }

    public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
    {
        customErrorData = null;
        return packetHeader is SCPacketHeader { IsValid: true } header && m_ServerToClientPacketTypes.TryGetValue(header.Id, out var type)
            ? Read(() => (Packet?)RuntimeTypeModel.Default.DeserializeWithLengthPrefix(source, null, type, PrefixStyle.Fixed32, 0))
            : null;
    }

    /// <summary>
    /// Finds direct, concrete subclasses only, so a type that derives through another base is
    /// skipped. Each one needs a parameterless constructor.
    /// </summary>
    static IEnumerable<T> OneOfEach<T>() => typeof(NetworkChannelHelper).Assembly.GetTypes()
        .Where(type => type.BaseType == typeof(T) && !type.IsAbstract)
        .Select(type => (T)Activator.CreateInstance(type)!);

    static T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is ProtoException or IOException or OverflowException or InvalidOperationException)
        {
            // Callers get one exception type for malformed data, with the cause kept inside.
            throw new InvalidDataException($"A message is damaged: {exception.Message}", exception);
        }
    }

    void CloseIf(bool isDue)
    {
        if (isDue)
            m_NetworkChannel?.Close();
    }
}
