namespace Vexmoor.Core.Assets;

/// <summary>Templates by name; <paramref name="kind"/> is what its errors call them.</summary>
public class TemplateRegistry(string kind)
{
    readonly Dictionary<string, Func<Node>> m_Templates = [];

    /// <summary>Adds a table in order, and stops with an error at a name that is taken.</summary>
    public void AddAll(IEnumerable<KeyValuePair<string, Func<Node>>> table)
    {
        foreach (var (name, template) in table)
        {
            if (m_Templates.TryAdd(name, template))
                continue;
            Log.Error($"The {kind} '{name}' is registered twice.");
            return;
        }
    }

    public bool Contains(string name) => m_Templates.ContainsKey(name);

    /// <summary>Null, with a logged error, for an unknown name.</summary>
    public Func<Node>? Find(string name)
    {
        if (!m_Templates.TryGetValue(name, out var template))
            Log.Error($"There is no {kind} '{name}'.");
        return template;
    }
}
