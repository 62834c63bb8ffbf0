namespace Vexmoor.Core.Forms;

/// <summary>One named object of a layout.</summary>
public sealed record UIReferenceCollectorData(string Key, object Value);

/// <summary>The named nodes of a form's layout, by key; of two with one key the later counts.</summary>
public sealed class UIReferenceCollector : Component
{
    readonly Dictionary<string, Component?> m_ComponentCache = [];
    Dictionary<string, object>? m_Objects;

    /// <summary>The entries in the layout's order. The first lookup settles them.</summary>
    public List<UIReferenceCollectorData> Data { get; } = [];

    public T? Get<T>(string key) where T : class => GetObject(key) as T;

    public object? GetObject(string key)
    {
        m_Objects ??= Data.GroupBy(entry => entry.Key).ToDictionary(same => same.Key, same => same.Last().Value);
        return m_Objects.GetValueOrDefault(key);
    }

    /// <summary>The component of the node with that key. The first answer for a key is kept, whatever type is asked for later.</summary>
    public T? GetComponentFromGO<T>(string key) where T : Component
    {
        if (!m_ComponentCache.TryGetValue(key, out var component) && Get<Node>(key) is { } node)
            m_ComponentCache[key] = component = node.Get<T>();
        return component as T;
    }

    protected override void Awake() =>
        Data.AddRange(Node.Descendants().Where(node => node.Name.Length > 0).Select(node => new UIReferenceCollectorData(node.Name, node)));
}
