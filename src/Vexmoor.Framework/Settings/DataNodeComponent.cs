namespace Vexmoor.Framework.Settings;

/// <summary>Values that last for the run, in a tree addressed by paths such as "Player.Name".</summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    readonly Dictionary<string, object?> m_Values = [];

    public T? GetData<T>(string path) => m_Values.GetValueOrDefault(path) is T value ? value : default;

    public void SetData(string path, object? value) => m_Values[path] = value;
}
