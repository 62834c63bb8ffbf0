/*
 * Keeps the handlers of each event id and delivers events to them, at once through FireNow or from
 * the queue in Update. Both ways end in Deliver, which calls handlers in the order they subscribed
 * and then releases the event. Subscribing and unsubscribing replace the handler array and never
 * alter it, so a delivery under way keeps the array it began with.
 */
namespace Vexmoor.Framework.Events;

/// <summary>The event pool. Handlers may subscribe and unsubscribe during a delivery; one that has left is not called any more.</summary>
public sealed class EventComponent : FrameworkComponent, IUpdatable
{
    readonly Dictionary<int, Subscription[]> m_Subscriptions = [];
    readonly Queue<GameEventArgs> m_Queue = [];

    /// <summary>How many handlers there are, of all events together.</summary>
    public int HandlerCount => m_Subscriptions.Values.Sum(handlers => handlers.Length);

    public void Subscribe<T>(Action<T> handler) where T : GameEventArgs<T>
    {
        if (IsSubscribed(handler))
            throw new InvalidOperationException($"{handler.Method.Name} is already subscribed to {typeof(T).Name}.");
        // A handler added during a delivery is in the new array only, so it first hears the next
        // event.
        m_Subscriptions[GameEventArgs<T>.EventId] = [.. HandlersOf(GameEventArgs<T>.EventId), new Subscription<T>(handler)];
    }

    public void Unsubscribe<T>(Action<T> handler) where T : GameEventArgs<T>
    {
        var leaving = Find(handler) ?? throw new InvalidOperationException($"{handler.Method.Name} is not subscribed to {typeof(T).Name}.");
        // A running delivery may still hold the old array, and this mark makes it pass the handler
        // over.
        leaving.HasLeft = true;
        m_Subscriptions[GameEventArgs<T>.EventId] = Array.FindAll(HandlersOf(GameEventArgs<T>.EventId), other => other != leaving);
    }

    public bool IsSubscribed<T>(Action<T> handler) where T : GameEventArgs<T> => Find(handler) != null;

    /// <summary>Queues the event for the pool's next update.</summary>
    public void Fire(object? sender, GameEventArgs e)
    {
        e.Sender = sender;
        m_Queue.Enqueue(e);
    }

    /// <summary>Delivers the event before it returns.</summary>
    public void FireNow(object? sender, GameEventArgs e)
    {
        e.Sender = sender;
        Deliver(e);
    }

    public void Update()
    {
        // The count is taken once, so events fired by handlers wait for the next update: with two
        // queued and a third fired meanwhile, two are delivered and one stays.
        for (int due = m_Queue.Count; due > 0; due--)
            Deliver(m_Queue.Dequeue());
    }

    Subscription[] HandlersOf(int id) => m_Subscriptions.GetValueOrDefault(id, []);

    /// <summary>
    /// The cast holds because an event id belongs to one type. Delegates compare by target and
    /// method, so a new delegate for the same method is found too.
    /// </summary>
    Subscription? Find<T>(Action<T> handler) where T : GameEventArgs<T> =>
        Array.Find(HandlersOf(GameEventArgs<T>.EventId), subscription => ((Subscription<T>)subscription).Handler == handler);

    void Deliver(GameEventArgs e)
    {
        foreach (var subscription in HandlersOf(e.Id))
        {
            if (!subscription.HasLeft)
                subscription.Call(e);
        }
        // A pooled event is cleared here and may be used again, so handlers mustn't keep it.
        e.Release();
    }

    abstract class Subscription
    {
        public bool HasLeft { get; set; }

        public abstract void Call(GameEventArgs e);
    }

    sealed class Subscription<T>(Action<T> handler) : Subscription where T : GameEventArgs
    {
        public Action<T> Handler => handler;

        public override void Call(GameEventArgs e) => Log.Guard(handler, (T)e);
    }
}
