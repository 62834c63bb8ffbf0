/*
 * Keeps the loaded bundles by name and ties the nodes made from their templates to them. A
 * template is handed out wrapped, so that each node it makes is recorded in its bundle, and
 * unloading the bundle destroys those nodes.
 */
namespace Vexmoor.Core.Assets;

/// <summary>Templates that were loaded together and go together, with every object made from them.</summary>
public sealed class Bundle(IReadOnlyDictionary<string, Func<Node>> templates)
{
    readonly List<Node> m_Made = [];

    public Func<Node>? GetTemplate(string name) => templates.TryGetValue(name, out var template) ? () => Track(template()) : null;

    internal void Unload() => m_Made.ForEach(node => node.Destroy());

    Node Track(Node node)
    {
        // Drops nodes that are already gone, so the list doesn't keep growing while the bundle
        // stays loaded.
        m_Made.RemoveAll(made => made.IsGone);
        m_Made.Add(node);
        return node;
    }
}

/// <summary>The loaded bundles by name.</summary>
public static class BundleRegistry
{
    public const string TemplatesBundle = "templates";

    public static Dictionary<string, Bundle> loadedBundles => PerRun.Get<Bundles>();

    public static Bundle? GetBundle(string bundleName)
    {
        if (!loadedBundles.TryGetValue(bundleName, out var bundle))
            Log.Error($"Bundle not loaded : {bundleName}");
        return bundle;
    }

    /// <summary>
    /// Null if either the bundle or the template is missing, but only a missing bundle is logged.
    /// </summary>
    public static Func<Node>? GetTemplate(string name) => GetBundle(TemplatesBundle)?.GetTemplate(name);

    public static void UnloadBundle(string bundleName)
    {
        if (loadedBundles.Remove(bundleName, out var bundle))
            bundle.Unload();
    }

    sealed class Bundles : Dictionary<string, Bundle>;
}
