/*
 * Keeps parsed JSON documents in a dictionary from PerRun, keyed by the exact path given at
 * loading. A path must be loaded before it is looked up, or GetConfig logs an error and returns
 * null.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels;

/// <summary>Parsed JSON documents by the path of the developer's file that they came from.</summary>
public static class ConfigManager
{
    static Documents configJsonDatas => PerRun.Get<Documents>();

    public static void LoadConfigFileAtPath(string filePath)
    {
        // Removed first, so a failed read or parse leaves no stale document.
        configJsonDatas.Remove(filePath);
        configJsonDatas[filePath] = LevelJson.Parse(Encoding.UTF8.GetString(Runtime.Files.Read(filePath)).TrimStart('\uFEFF'));
    }

    public static JsonNode? GetConfig(string fileName)
    {
        if (!configJsonDatas.TryGetValue(fileName, out var document))
            Log.Error($"Config not loaded : {fileName}");
        return document;
    }

    public static void UnloadConfigFile(string fileName)
    {
        configJsonDatas.Remove(fileName, out var document);
        (document as JsonObject)?.Clear();
        (document as JsonArray)?.Clear();
    }

    sealed class Documents : Dictionary<string, JsonNode>;
}
