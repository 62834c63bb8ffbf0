/*
 * Keeps each channel in a list from its creation to its destruction and passes Update on to it.
 * The helper is initialized before its channel is listed, and shut down after the channel is
 * closed.
 */
namespace Vexmoor.Framework.Network;

/// <summary>Makes network channels and keeps them going.</summary>
public sealed class NetworkComponent : FrameworkComponent, IUpdatable
{
    readonly List<NetworkChannel> m_Channels = [];

    public NetworkChannel CreateNetworkChannel(INetworkChannelHelper helper)
    {
        var channel = new NetworkChannel(helper);
        helper.Initialize(channel);
        m_Channels.Add(channel);
        return channel;
    }

    public void DestroyNetworkChannel(NetworkChannel channel)
    {
        // Keeps a second call from shutting the helper down again.
        if (!m_Channels.Remove(channel))
            return;
        channel.Close();
        channel.Helper.Shutdown();
    }

    public void Update()
    {
        // Goes by index because a packet handler may create or destroy channels meanwhile, which
        // would make a foreach throw.
        for (int i = 0; i < m_Channels.Count; i++)
            m_Channels[i].Update();
    }

    /// <summary>
    /// Walks a copy, since DestroyNetworkChannel changes m_Channels.
    /// </summary>
    protected override void OnDestroy() => m_Channels.ToList().ForEach(DestroyNetworkChannel);
}
