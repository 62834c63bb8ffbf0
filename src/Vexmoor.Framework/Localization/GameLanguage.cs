namespace Vexmoor.Framework.Localization;

/// <summary>The languages that the framework can name. Settings store the names and the language table the numbers.</summary>
public enum GameLanguage : byte
{
    Unspecified, English, Japanese, Korean, ChineseSimplified, ChineseTraditional, Spanish, PortugueseBrazil, PortuguesePortugal,
    French, German, Italian, Russian, Indonesian, Romanian, Arabic, Dutch, Hindi, Polish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}

/// <summary>Languages to and from locale tags such as "pt-BR".</summary>
public static class GameLanguages
{
    // In the order of the enumeration.
    static readonly string[] s_Locales =
    [
        "", "en", "ja", "ko", "zh", "zh-TW", "es", "pt-BR", "pt", "fr", "de", "it", "ru", "id", "ro",
        "ar", "nl", "hi", "pl", "sv", "th", "tr", "uk", "vi",
    ];

    public static string ToLocale(this GameLanguage language) => s_Locales[(int)language];

    public static GameLanguage FromLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => GameLanguage.ChineseTraditional,
        ["pt", "br", ..] => GameLanguage.PortugueseBrazil,
        var parts => (GameLanguage)Math.Max(Array.IndexOf(s_Locales, parts[0]), 0),
    };
}
