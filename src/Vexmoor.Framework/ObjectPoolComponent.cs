namespace Vexmoor.Framework;

/// <summary>Keeps objects that are costly to make, by name, between their uses.</summary>
public sealed class ObjectPoolComponent : FrameworkComponent
{
    readonly Dictionary<string, Stack<object>> m_Waiting = [];

    public int Count => m_Waiting.Values.Sum(waiting => waiting.Count);

    /// <summary>Takes an object of that name out of the pool, if one is waiting.</summary>
    public T? Spawn<T>(string name) where T : class =>
        m_Waiting.TryGetValue(name, out var waiting) && waiting.TryPop(out object? target) ? (T)target : null;

    /// <summary>Whether an object of that name is waiting.</summary>
    public bool Holds(string name) => m_Waiting.TryGetValue(name, out var waiting) && waiting.Count > 0;

    public void Unspawn(string name, object target)
    {
        if (!m_Waiting.TryGetValue(name, out var waiting))
            m_Waiting[name] = waiting = [];
        waiting.Push(target);
    }
}
