/*
 * Connects a NetworkChannel to a plain socket on this machine and checks the bytes that cross it.
 * The constructor leaves both ends connected, with m_Server as the far end that tests read from
 * and write to by hand. The channel works inside the game's frames but the socket in real time, so
 * waiting goes through RunUntil, which does both.
 */
using System.Net;
using System.Net.Sockets;
using Vexmoor.Core.Network;
using Vexmoor.Framework.Network;

namespace Vexmoor.Tests.Core;

public sealed class NetworkChannelTests : IDisposable
{
    // The header's one field holds the id above fourteen bits of length; an empty message is its four-byte length alone.
    static readonly byte[] s_ClientHeartBeat = [0x08, 0x84, 0x80, 0x01, 0, 0, 0, 0], s_ServerHeartBeat = [0x08, 0x84, 0x80, 0x02, 0, 0, 0, 0];

    readonly Playtest m_Game = Playtest.Boot(new PlaytestOptions { Scene = StartScene.CreateFramework });
    readonly NetworkChannel m_Channel;
    readonly Socket m_Server;

    public NetworkChannelTests()
    {
        // Port 0 lets the system choose a free one. The listener is needed for one connection
        // only; the accepted socket outlives it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        m_Channel = GameEntry.Network.CreateNetworkChannel(new NetworkChannelHelper());
        m_Channel.Connect((IPEndPoint)listener.LocalEndpoint);
        m_Server = listener.AcceptSocket();
        RunUntil(() => m_Channel.Connected);
    }

    public void Dispose()
    {
        m_Server.Dispose();
        m_Game.Dispose();
    }

    [Fact]
    public void HeartbeatsGoOutExactlyFramedUntilTwoAreMissed()
    {
        m_Channel.HeartBeatInterval = 1;

        RunUntil(() => !m_Channel.Connected);

        var sent = new MemoryStream();
        // CopyTo reads until the far side ends the connection, so it has to come after the channel
        // has closed or it would block.
        new NetworkStream(m_Server).CopyTo(sent);
        Assert.Equal([.. s_ClientHeartBeat, .. s_ClientHeartBeat], sent.ToArray());
    }

    [Fact]
    public void APacketThatComesInPiecesReachesItsHandlerAndNonsenseClosesTheChannel()
    {
        var handler = new Recorder();
        m_Channel.RegisterHandler(handler);

        foreach (byte piece in s_ServerHeartBeat)
        {
            // One byte per frame makes the channel keep an unfinished packet, header included,
            // from frame to frame.
            m_Server.Send([piece]);
            m_Game.Step();
        }
        RunUntil(() => handler.Last is SCHeartBeat);

        // The server's end stays open, so the disconnection has to come from the channel.
        m_Server.Send([0xff, 0xff, 0xff, 0xff]);
        RunUntil(() => !m_Channel.Connected);
    }

    void RunUntil(Func<bool> condition) => m_Game.RunUntil(() =>
    {
        // Without the pause the frames could use up the limit before the socket has delivered
        // anything.
        Thread.Sleep(2);
        return condition();
    }, limitSeconds: 20);

    sealed class Recorder : PacketHandlerBase
    {
        public Packet? Last { get; private set; }

        /// <summary>
        /// The channel picks a handler by this id, which has to match that of SCHeartBeat.
        /// </summary>
        public override int Id => 2;

        public override void Handle(object sender, Packet packet) => Last = packet;
    }
}
