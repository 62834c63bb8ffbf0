/*
 * Reads the build information and the default dictionary from packaged assets, and holds the
 * layout builder of the update form. An absent or empty asset makes either Init method do nothing,
 * so BuildInfo can still be null after InitBuildInfo and its readers must allow for that.
 */
using System.Text.Json;
using Vexmoor.Core.StartUp;

namespace Vexmoor.Core.Entry;

/// <summary>What is built into the application itself, and so is there before any resource is checked or loaded.</summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    public const string BuildInfoAsset = "Assets/GameMain/Configs/BuildInfo.txt";
    public const string DefaultDictionaryAsset = "Assets/GameMain/Localization/DefaultDictionary.xml";

    public BuildInfo? BuildInfo { get; private set; }

    public Func<Node> UpdateResourceFormTemplate { get; } = UpdateResourceForm.Build;

    public void InitBuildInfo()
    {
        if (Runtime.Assets.ReadText(BuildInfoAsset) is not { Length: > 0 } json)
            return;
        try
        {
            // Malformed JSON ends in the catch below, which leaves BuildInfo as it was.
            BuildInfo = JsonSerializer.Deserialize(json, BuildInfoJson.Default.BuildInfo);
        }
        catch (JsonException error)
        {
            Log.Error($"The build information can't be read: {error.Message}");
        }
    }

    public void InitDefaultDictionary()
    {
        if (Runtime.Assets.ReadText(DefaultDictionaryAsset) is { Length: > 0 } xml)
            GameEntry.Localization.ParseData(xml);
    }
}
