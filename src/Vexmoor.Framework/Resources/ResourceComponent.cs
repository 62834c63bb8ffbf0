namespace Vexmoor.Framework.Resources;

/// <summary>Whether the resources come with the application or are kept up to date from a server.</summary>
public enum ResourceMode { Package, Updatable }

/// <summary>Loads assets and templates by path. Loads complete in a later update, the highest priority first.</summary>
public sealed partial class ResourceComponent : FrameworkComponent, IUpdatable
{
    readonly Dictionary<string, Func<Node>> m_Templates = [];
    readonly List<(int Priority, Action Complete)> m_Pending = [];

    public ResourceMode ResourceMode { get; set; }

    /// <summary>An asset "path.variant" is preferred to the asset "path".</summary>
    public string? CurrentVariant { get; set; }

    public void InitResources(Action onComplete) => Later(onComplete);

    /// <summary>Makes a factory of nodes known under an asset path, in place of any earlier one.</summary>
    public void AddTemplate(string path, Func<Node> create) => m_Templates[path] = create;

    public bool HasTemplate(string path) => m_Templates.ContainsKey(path);

    /// <summary>Reads an asset at once; null when there is none.</summary>
    public byte[]? ReadAsset(string path) =>
        (CurrentVariant == null ? null : Runtime.Assets.Read($"{path}.{CurrentVariant}")) ?? Runtime.Assets.Read(path);

    /// <summary>Opens an asset to be read piece by piece; null when there is none.</summary>
    public StoredAsset? OpenAsset(string path) =>
        (CurrentVariant == null ? null : Runtime.Assets.Open($"{path}.{CurrentVariant}")) ?? Runtime.Assets.Open(path);

    /// <param name="onFailure">Gets the reason.</param>
    public void LoadAsset(string path, int priority, Action<byte[]> onSuccess, Action<string> onFailure) =>
        Load(path, priority, ReadAsset, onSuccess, onFailure);

    public void LoadTemplate(string path, int priority, Action<Func<Node>> onSuccess, Action<string> onFailure) =>
        Load(path, priority, m_Templates.GetValueOrDefault, onSuccess, onFailure);

    public void Update()
    {
        if (m_Pending.Count == 0)
            return;

        var due = m_Pending.OrderByDescending(load => load.Priority).ToList();
        m_Pending.Clear();
        foreach (var (_, complete) in due)
            Log.Guard(complete);
    }

    void Later(Action work) => m_Pending.Add((0, work));

    void Load<T>(string path, int priority, Func<string, T?> read, Action<T> onSuccess, Action<string> onFailure) where T : class
    {
        m_Pending.Add((priority, Complete));

        void Complete()
        {
            T? asset = null;
            string? failure = Attempt(() => asset = read(path));
            if (asset != null)
                onSuccess(asset);
            else
                onFailure(failure ?? $"There is no asset '{path}'.");
        }
    }
}
