using System.Globalization;

namespace Vexmoor.Core.Texts;

/// <summary>Gives every screen its texts by key, and switches the language.</summary>
public sealed class LanguageComponent : FrameworkComponent
{
    public const string SettingKey = "Setting.Language";

    /// <summary>The key's text in the current language, or else in English. An unknown key is a logged error and shows as "#key#".</summary>
    public string GetString(string key)
    {
        if (GameEntry.GameData.Tables.TbLanguage.GetOrDefault(key) is not { } row)
        {
            Log.Error("Invalid Language Key " + key);
            return $"#{key}#";
        }

        string text = ColumnOf(row, GameEntry.Localization.Language);
        return text.Length > 0 ? text : row.En;
    }

    /// <summary>The key's text with its placeholders filled.</summary>
    public string Format(string key, params ReadOnlySpan<object?> arguments) => string.Format(CultureInfo.InvariantCulture, GetString(key), arguments);

    public void ChangeLanguage(GameLanguage language)
    {
        GameEntry.Setting.SetString(SettingKey, language.ToString());
        GameEntry.Setting.Save();
        GameEntry.Localization.Language = language;
        GameForm.SetMainFont(GameFonts.For(language));
        GameEntry.Event.Fire(this, new ChangeLanguageEventArgs());
    }

    static string ColumnOf(cfg.Language row, GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => row.Cn,
        GameLanguage.ChineseTraditional => row.Tw,
        GameLanguage.French => row.Fr,
        GameLanguage.German => row.De,
        GameLanguage.Indonesian => row.Indonesian,
        GameLanguage.Italian => row.It,
        GameLanguage.Japanese => row.Jp,
        GameLanguage.Korean => row.Kr,
        GameLanguage.PortugueseBrazil or GameLanguage.PortuguesePortugal => row.Pt,
        GameLanguage.Romanian => row.Ro,
        GameLanguage.Russian => row.Ru,
        GameLanguage.Spanish => row.Es,
        _ => row.En,
    };
}
