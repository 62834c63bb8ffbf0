using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmoor.Framework.Settings;

/// <summary>
/// Small values that last between runs, in "settings.json". A value of the wrong kind counts as absent, and of a key given twice
/// the last value holds. A file that can't be read is set aside before the first save, never overwritten.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    public const string FileName = "settings.json";

    // A few dozen values take a few kilobytes; a file far longer is no settings file, and reading it could exhaust the memory.
    const int MostFileBytes = 1024 * 1024;

    JsonObject m_Values = [];
    bool m_IsDirty;

    // Only the writer's thread looks at this once the file has been read.
    bool m_IsFileUnreadable;

    static string FilePath => Path.Combine(Runtime.DataFolder, FileName);

    public bool HasSetting(string key) => m_Values.ContainsKey(key);

    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => (float)GetDouble(key, fallback);

    public double GetDouble(string key, double fallback = 0) =>
        m_Values[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? double.Parse(value.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)
            : fallback;

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetBool(string key, bool value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Has what changed written away from the frames. The file holds its old values until the new ones are in place; after a
    /// failure they wait for the next save, and shutdown tries once more.
    /// </summary>
    public void Save()
    {
        if (!m_IsDirty)
            return;

        var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
            m_Values.WriteTo(writer);
        var (files, path, bytes) = (Runtime.Files, FilePath, text.ToArray());
        Runtime.Writer.Replace(path, () =>
        {
            SetAsideUnreadableFile(files, path);
            files.WriteAtomically(path, bytes);
        }, LogLevel.Error);
        m_IsDirty = false;
    }

    protected override void Awake()
    {
        try
        {
            if (!Runtime.Files.Exists(FilePath))
            {
                if (Runtime.Files.SetAsideUnlessFile(FilePath) is { } aside)
                    Log.Warning($"The settings are no file, so they are kept as {Path.GetFileName(aside)} and the defaults apply.");
                return;
            }
            if (Runtime.Files.Length(FilePath) > MostFileBytes)
                throw new IOException($"They are longer than {MostFileBytes} bytes.");
            m_Values = Parse(Runtime.Files.Read(FilePath));
        }
        catch (Exception exception) when (exception.IsFileError() || exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"The settings can't be read, so the defaults apply: {exception.Message}");
            m_IsFileUnreadable = true;
        }
    }

    protected override void OnDestroy() => Save();

    static JsonObject Parse(byte[] bytes)
    {
        // Going through text drops a byte-order mark and mends broken UTF-8, which would otherwise throw at a later read.
        string text = new StreamReader(new MemoryStream(bytes)).ReadToEnd();
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
        return document.RootElement.ValueKind == JsonValueKind.Object
            ? (JsonObject)ToNode(document.RootElement)!
            : throw new JsonException("They are not a JSON object.");
    }

    // Built by hand, because a node parsed straight from text refuses a key given twice, where readers commonly keep the last value.
    static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new JsonObject(), (values, property) =>
        {
            values[property.Name] = ToNode(property.Value);
            return values;
        }),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(ToNode)]),
        JsonValueKind.Null => null,
        _ => JsonValue.Create(element.Clone()),
    };

    // Runs on the writer's thread, before the first write.
    void SetAsideUnreadableFile(IFileStore files, string path)
    {
        if (!m_IsFileUnreadable)
            return;
        if (files.Exists(path))
        {
            string aside = files.SetAside(path);
            Log.Warning($"The settings that couldn't be read are kept as {Path.GetFileName(aside)}.");
        }
        m_IsFileUnreadable = false;
    }

    T Get<T>(string key, T fallback) => m_Values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    void Set(string key, JsonNode value)
    {
        if (m_Values[key]?.ToJsonString() == value.ToJsonString())
            return;
        m_Values[key] = value;
        m_IsDirty = true;
    }
}
