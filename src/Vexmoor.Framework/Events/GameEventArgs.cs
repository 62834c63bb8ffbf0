namespace Vexmoor.Framework.Events;

/// <summary>An event or a command; derive from <see cref="GameEventArgs{TSelf}"/>.</summary>
public abstract record GameEventArgs
{
    static int s_LastId;

    public abstract int Id { get; }

    /// <summary>Who fired it.</summary>
    public object? Sender { get; internal set; }

    /// <summary>Resets the payload of a pooled event once it has been delivered.</summary>
    public virtual void Clear() { }

    internal abstract void Release();

    // Counting, unlike hashing, can't give two types one id.
    private protected static int NextId() => Interlocked.Increment(ref s_LastId);
}

/// <summary>An event or a command with an id of its own type.</summary>
public abstract record GameEventArgs<TSelf> : GameEventArgs where TSelf : GameEventArgs<TSelf>
{
    public static readonly int EventId = NextId();

    bool m_IsPooled;

    public sealed override int Id => EventId;

    /// <summary>An object from the type's reference pool, to which it returns after its delivery.</summary>
    protected static TSelf Acquire(Action<TSelf>? fill = null)
    {
        var acquired = PerRun.Get<ReferencePool>().TryPop(out var waiting) ? waiting : Activator.CreateInstance<TSelf>();
        acquired.m_IsPooled = true;
        fill?.Invoke(acquired);
        return acquired;
    }

    internal sealed override void Release()
    {
        if (!m_IsPooled)
            return;
        (m_IsPooled, Sender) = (false, null);
        Clear();
        PerRun.Get<ReferencePool>().Push((TSelf)this);
    }

    sealed class ReferencePool : Stack<TSelf>;
}
