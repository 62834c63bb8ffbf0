/*
 * Builds asset paths by putting a bare asset name between a fixed folder and an extension. The
 * methods only join strings: they don't check that the name is filled in or that the asset exists.
 * Callers must therefore leave out the extension, which would otherwise appear twice.
 */
namespace Vexmoor.Core.Assets;

/// <summary>The logical path of each kind of asset.</summary>
public static class AssetUtility
{
    const string Root = "Assets/GameMain";
    const string SceneExtension = ".scene";
    const string TemplateExtension = ".template";

    /// <summary>
    /// The flag chooses only the extension: "Default" gives Assets/GameMain/Configs/Default.bytes
    /// when it is true and Default.txt in the same folder when false.
    /// </summary>
    public static string GetConfigAsset(string assetName, bool fromBytes) => $"{Root}/Configs/{assetName}.{(fromBytes ? "bytes" : "txt")}";

    public static string GetDataTableAsset(string assetName, bool fromBytes) => $"{Root}/DataTables/{assetName}.{(fromBytes ? "bytes" : "txt")}";

    public static string GetDictionaryAsset(string assetName, bool fromBytes) =>
        $"{Root}/Localization/{GameLanguage.English}/Dictionaries/{assetName}.{(fromBytes ? "bytes" : "xml")}";

    public static string GetFontAsset(string assetName) => $"{Root}/Fonts/{assetName}.ttf";

    public static string GetSceneAsset(string assetName) => $"{Root}/Scenes/{assetName}{SceneExtension}";

    public static string GetMusicAsset(string assetName) => $"{Root}/Music/{assetName}.mp3";

    public static string GetSoundAsset(string assetName) => $"{Root}/Sounds/{assetName}.wav";

    public static string GetEntityAsset(string assetName) => $"{Root}/Entities/{assetName}{TemplateExtension}";

    public static string GetUIFormAsset(string assetName) => $"{Root}/UI/UIForms/{assetName}{TemplateExtension}";

    public static string GetUISoundAsset(string assetName) => $"{Root}/UI/UISounds/{assetName}.wav";

    /// <summary>
    /// Gives the same path as GetEntityAsset with "Fish/" before the name.
    /// </summary>
    public static string GetFishAsset(string assetName) => $"{Root}/Entities/Fish/{assetName}{TemplateExtension}";
}
