namespace Vexmoor.Core.Assets;

/// <summary>
/// The object templates of the classic mode, the backgrounds and the editors, from the tables that the start scene registers.
/// </summary>
public sealed class DynamicResourceManager : Component
{
    public static string localResourcePath => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string dynamicResourcePath => Path.Combine(Runtime.DataFolder, "zq_res");

    public static void Register(IEnumerable<KeyValuePair<string, Func<Node>>> templates) => PerRun.Get<Templates>().AddAll(templates);

    public static bool HasTemplate(string name) => PerRun.Get<Templates>().Contains(name);

    /// <summary>Null, with a logged error, for an unknown name.</summary>
    public static Func<Node>? GetTemplate(string name) => PerRun.Get<Templates>().Find(name);

    /// <summary>A new copy of a template; for an unknown name, an empty node and a logged error.</summary>
    public static Node Create(string name, Node? parent = null) => (GetTemplate(name)?.Invoke() ?? new Node(name)).Under(parent);

    protected override void Awake()
    {
        Log.Info($"dynamicResourcePath = {dynamicResourcePath}");
        try
        {
            Runtime.Files.CreateFolder(dynamicResourcePath);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning(error.Message);
        }
    }

    sealed class Templates() : TemplateRegistry("template");
}
