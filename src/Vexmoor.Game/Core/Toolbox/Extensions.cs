using System.Diagnostics.CodeAnalysis;

namespace Vexmoor.Core.Toolbox;

/// <summary>Helpers for lists.</summary>
public static class CollectionExtensions
{
    /// <summary>A new list of the same elements.</summary>
    public static List<T> Clone<T>(this IEnumerable<T> listToClone) => [.. listToClone];
}

/// <summary>Adds and removes components by type.</summary>
public static class ComponentExtensions
{
    /// <summary>The node's component of that type, added first when it has none.</summary>
    [return: NotNullIfNotNull(nameof(node))]
    public static T? Must<T>(this Node? node) where T : Component, new() => node?.Get<T>() ?? node?.Add<T>();

    public static void RemoveComponent<T>(this Node node) where T : Component
    {
        if (node.Get<T>() is { } component)
            node.Remove(component);
    }
}
