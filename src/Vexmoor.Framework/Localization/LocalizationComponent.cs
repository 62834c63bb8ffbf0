using System.Globalization;
using System.Text;

namespace Vexmoor.Framework.Localization;

/// <summary>Reads the text of a dictionary into the localization component.</summary>
public interface ILocalizationHelper
{
    /// <returns>Whether all of the text was taken.</returns>
    bool ParseData(LocalizationComponent localization, string dictionaryText, object? userData);
}

/// <summary>The current language, and the few texts that are needed before the game's own tables are there.</summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    const int Priority = 100;

    readonly Dictionary<string, string> m_Texts = [];

    public GameLanguage SystemLanguage { get; } = GameLanguages.FromLocale(Runtime.Device.Locale);

    public GameLanguage Language
    {
        get => field == GameLanguage.Unspecified ? SystemLanguage : field;
        set;
    }

    public ILocalizationHelper? Helper { get; set; }

    public bool ParseData(string dictionaryText, object? userData = null) => Helper?.ParseData(this, dictionaryText, userData) ?? false;

    /// <summary>Loads a dictionary and reports by event.</summary>
    public void ReadData(string assetName, object? userData = null) =>
        DataLoading.Load(this, assetName, Priority, bytes =>
        {
            if (!ParseData(Encoding.UTF8.GetString(bytes), userData))
                throw new InvalidDataException($"The dictionary '{assetName}' is damaged.");
        }, new LoadDictionarySuccessEventArgs(assetName, userData), reason => new LoadDictionaryFailureEventArgs(assetName, reason, userData));

    /// <returns>False when the key is empty or already has a text.</returns>
    public bool AddRawString(string key, string text) => key.Length > 0 && m_Texts.TryAdd(key, text);

    public bool HasRawString(string key) => m_Texts.ContainsKey(key);

    public string GetString(string key, params object?[] arguments)
    {
        if (m_Texts.TryGetValue(key, out string? text))
            return arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
        Log.Error($"The dictionary has no text '{key}'.");
        return $"#{key}#";
    }
}
