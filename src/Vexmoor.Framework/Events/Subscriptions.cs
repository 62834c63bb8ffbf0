namespace Vexmoor.Framework.Events;

/// <summary>Subscriptions that end together, such as those of an open form or of a current procedure.</summary>
public sealed class Subscriptions
{
    readonly List<Action> m_Endings = [];

    public void Add<T>(Action<T> handler) where T : GameEventArgs<T>
    {
        var events = ComponentRegistry.Get<EventComponent>();
        events.Subscribe(handler);
        m_Endings.Add(() => events.Unsubscribe(handler));
    }

    public void Clear()
    {
        foreach (var end in m_Endings)
            end();
        m_Endings.Clear();
    }
}
