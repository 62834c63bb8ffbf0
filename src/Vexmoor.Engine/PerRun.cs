namespace Vexmoor.Engine;

/// <summary>State that is shared like a static but ends with the run: one object of each type, made on first use.</summary>
public static class PerRun
{
    static readonly List<Action> s_Resets = [];

    public static T Get<T>() where T : class, new() => Slot<T>.Value ?? Create<T>();

    /// <summary>Has a static put back to its first value when the run ends, after every node is gone.</summary>
    public static void OnEnd(Action reset) => s_Resets.Add(reset);

    internal static void Clear()
    {
        for (int i = 0; i < s_Resets.Count; i++)
            s_Resets[i]();
        s_Resets.Clear();
    }

    static T Create<T>() where T : class, new()
    {
        OnEnd(static () => Slot<T>.Value = null);
        return Slot<T>.Value = new T();
    }

    static class Slot<T> where T : class
    {
        public static T? Value;
    }
}
