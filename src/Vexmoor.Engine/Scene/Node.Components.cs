namespace Vexmoor.Engine.Scene;

public sealed partial class Node
{
    readonly List<Component> m_Components = [];

    public IReadOnlyList<Component> Components => m_Components;

    internal List<Renderer>? Renderers { get; private set; }

    /// <summary>Attaches a component, wakes it and, on an active node, enables it.</summary>
    public T Add<T>(T component) where T : Component
    {
        m_Components.Add(component);
        if (component is Renderer renderer)
            (Renderers ??= new(1)).Add(renderer);
        component.Begin(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Ends a component at once.</summary>
    public void Remove(Component component)
    {
        if (!m_Components.Remove(component))
            return;
        if (component is Renderer renderer)
            Renderers!.Remove(renderer);
        component.End();
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first such component on this node or beneath it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (int i = 0; found == null && i < m_Children.Count; i++)
            found = m_Children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Like <see cref="GetInChildren{T}"/>, for a component that has to be there.</summary>
    public T Require<T>() where T : class =>
        GetInChildren<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>The component on or under the descendant of that name, which has to be there.</summary>
    public T Require<T>(string name) where T : class => Require(name).Require<T>();

    public Node Require(string name) => Find(name) ?? throw new InvalidOperationException($"'{this}' has no child '{name}'.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this node and beneath it, active or not.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => Descendants().Prepend(this).SelectMany(node => node.m_Components.OfType<T>());
}
