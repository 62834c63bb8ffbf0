/*
 * Moves packets over one TCP socket, a step at each Update. Connect only starts the connection; a
 * later Update completes it, writes what Send has queued, reads what has arrived and measures the
 * silence. Incoming bytes gather in m_Incoming and are cut by turns into headers and bodies. A
 * packet handler may close or reconnect the channel in the middle of this, so the receiving loops
 * go on only while Socket is the one they began with.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Vexmoor.Framework.Network;

/// <summary>A TCP connection that carries packets. It never blocks: all its work is done in the frame's update.</summary>
public sealed class NetworkChannel(INetworkChannelHelper helper)
{
    const int ChunkBytes = 4096;

    readonly Dictionary<int, IPacketHandler> m_Handlers = [];
    readonly List<byte> m_Outgoing = [], m_Incoming = [];
    Task? m_Connecting;
    /// <summary>
    /// Null while a header is due next; otherwise the header whose body is awaited.
    /// </summary>
    IPacketHeader? m_Header;
    float m_SilentSeconds;
    int m_MissCount;

    public Socket? Socket { get; private set; }

    /// <summary>
    /// Stays false after the connection is made until FinishConnecting has cleared the task in an
    /// Update.
    /// </summary>
    public bool Connected => Socket != null && m_Connecting == null;

    /// <summary>After so many seconds without a packet from the other side, a heartbeat is sent.</summary>
    public float HeartBeatInterval { get; set; } = 30;

    internal INetworkChannelHelper Helper => helper;

    /// <summary>
    /// A second handler for the same id replaces the first.
    /// </summary>
    public void RegisterHandler(IPacketHandler handler) => m_Handlers[handler.Id] = handler;

    public void Connect(IPEndPoint server)
    {
        Close();
        Socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        helper.PrepareForConnecting();
        m_Connecting = Socket.ConnectAsync(server);
    }

    public void Send(Packet packet)
    {
        // A buffer of its own keeps a half-written packet out of m_Outgoing when Serialize returns
        // false.
        var bytes = new MemoryStream();
        if (Connected && helper.Serialize(packet, bytes))
            m_Outgoing.AddRange(bytes.ToArray());
        else
            Fire(new NetworkErrorEventArgs(this, $"The packet {packet.Id} can't be sent."));
    }

    public void Close()
    {
        // Without this check a repeated call would fire the closed event again.
        if (Socket == null)
            return;

        Socket.Dispose();
        (Socket, m_Connecting, m_Header, m_SilentSeconds, m_MissCount) = (null, null, null, 0, 0);
        m_Outgoing.Clear();
        m_Incoming.Clear();
        Fire(new NetworkClosedEventArgs(this));
    }

    internal void Update()
    {
        if (Socket is not { } socket || m_Connecting is { IsCompleted: false })
            return;

        try
        {
            FinishConnecting(socket);
            // Send may take only a part, and the rest waits for a later Update: of 10000 queued
            // bytes with 4096 taken, 5904 stay.
            if (m_Outgoing.Count > 0 && socket.Poll(0, SelectMode.SelectWrite))
                m_Outgoing.RemoveRange(0, socket.Send(CollectionsMarshal.AsSpan(m_Outgoing)));
            Receive(socket);
            KeepAlive();
        }
        catch (Exception exception) when (exception is SocketException or InvalidDataException)
        {
            Fire(new NetworkErrorEventArgs(this, exception.Message));
            Close();
        }
    }

    void FinishConnecting(Socket socket)
    {
        if (m_Connecting == null)
            return;
        // Rethrows a failed connection as the SocketException itself, which the filter in Update
        // catches; Wait would wrap it in an AggregateException.
        m_Connecting.GetAwaiter().GetResult();
        (m_Connecting, socket.Blocking) = (null, false);
        Fire(new NetworkConnectedEventArgs(this));
    }

    void Receive(Socket socket)
    {
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        while (Socket == socket && socket.Poll(0, SelectMode.SelectRead))
        {
            int count = socket.Receive(chunk);
            // A readable socket that yields 0 bytes was closed by the other side. Close sets
            // Socket to null, which ends both loops.
            if (count == 0)
                Close();
            m_Incoming.AddRange(chunk[..count]);
            // With headers of 8 bytes and one that announces 20, this takes 8 bytes, then 20, each
            // as soon as enough have arrived. A body of length 0 is taken at once.
            while (Socket == socket && (m_Header?.PacketLength ?? helper.PacketHeaderLength) is var wanted && m_Incoming.Count >= wanted)
                Take(wanted);
        }
    }

    void Take(int length)
    {
        var source = new MemoryStream([.. m_Incoming[..length]]);
        m_Incoming.RemoveRange(0, length);
        object? customError;
        if (m_Header is not { } header)
        {
            // The exception leads to the catch in Update, which closes the channel, so custom
            // error data of a refused header isn't fired.
            m_Header = helper.DeserializePacketHeader(source, out customError) ?? throw new InvalidDataException("A header is damaged.");
        }
        else
        {
            (m_Header, m_SilentSeconds, m_MissCount) = (null, 0, 0);
            // A packet whose id has no handler is dropped without an error, but has already reset
            // the silence.
            if (helper.DeserializePacket(header, source, out customError) is { } packet)
                Log.Guard(() => m_Handlers.GetValueOrDefault(packet.Id)?.Handle(this, packet));
        }

        if (customError != null)
            Fire(new NetworkCustomErrorEventArgs(this, customError));
    }

    void KeepAlive()
    {
        if (!Connected || (m_SilentSeconds += Time.RealDelta) < HeartBeatInterval)
            return;
        m_SilentSeconds = 0;
        // The first silent interval only sends a heartbeat. At 30 seconds each, MissCount 1 is
        // reported after about 60 seconds and 2 after 90, unless a packet arrives.
        if (helper.SendHeartBeat() && m_MissCount > 0)
            Fire(new NetworkMissHeartBeatEventArgs(this, m_MissCount));
        m_MissCount++;
    }

    void Fire(GameEventArgs e) => ComponentRegistry.Get<EventComponent>().Fire(this, e);
}
