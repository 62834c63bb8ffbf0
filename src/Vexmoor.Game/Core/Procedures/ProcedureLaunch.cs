/*
 * Applies the stored player settings on entry and moves on to ProcedureSplash at the first update.
 * ChooseLanguage settles the language, and VariantOf derives the resource variant from that
 * result, so the language has to be known first. RestoreSoundGroup then sets mute and volume for
 * each of the three sound groups.
 */
using static Vexmoor.Framework.Localization.GameLanguage;

namespace Vexmoor.Core.Procedures;

/// <summary>The first procedure: build information, language, resource variant, sound settings and the default dictionary.</summary>
public sealed class ProcedureLaunch : GameProcedureBase
{
    const float DefaultMusicVolume = 0.6f;

    static readonly GameLanguage[] s_SupportedLanguages =
    [
        ChineseSimplified, ChineseTraditional, English, French, German, Indonesian, Italian,
        Japanese, Korean, PortugueseBrazil, PortuguesePortugal, Romanian, Russian, Spanish,
    ];

    public override bool UseNativeDialog => true;

    protected override void OnEnter()
    {
        GameEntry.BuiltinData.InitBuildInfo();
        var language = GameEntry.Localization.Language = ChooseLanguage();
        // In editor resource mode the current variant is left as it is.
        if (!GameEntry.Base.EditorResourceMode)
            GameEntry.Resource.CurrentVariant = VariantOf(language);
        RestoreSoundGroup(SoundExtension.MusicGroup, DefaultMusicVolume);
        RestoreSoundGroup(SoundExtension.SoundGroup, 1);
        RestoreSoundGroup(SoundExtension.UISoundGroup, 1);
        GameEntry.BuiltinData.InitDefaultDictionary();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeState<ProcedureSplash>();

    static GameLanguage ChooseLanguage()
    {
        string stored = GameEntry.Setting.GetString(LanguageComponent.SettingKey);
        // The stored text has to match an enum name exactly; otherwise the language that the
        // localization component already holds is used.
        var language = Enum.IsDefined(typeof(GameLanguage), stored) ? Enum.Parse<GameLanguage>(stored) : GameEntry.Localization.Language;
        // The texts are Brazilian, so the system's dialogs are too: a player sees one Portuguese, whatever the device or an older setting says.
        if (language == PortuguesePortugal)
            return PortugueseBrazil;
        // A language outside the supported list becomes English.
        return s_SupportedLanguages.Contains(language) ? language : English;
    }

    /// <summary>
    /// Languages without a variant of their own share "en-us": French, for example, keeps French as
    /// its language but loads that variant.
    /// </summary>
    static string VariantOf(GameLanguage language) => language switch
    {
        ChineseSimplified => "zh-cn",
        ChineseTraditional => "zh-tw",
        Japanese => "ja-jp",
        Korean => "ko-kr",
        _ => "en-us",
    };

    static void RestoreSoundGroup(string group, float defaultVolume)
    {
        GameEntry.Sound.Mute(group, GameEntry.Setting.GetBool(SoundExtension.MutedKey(group)));
        // The default counts only while no volume is stored, so music starts at 0.6 and the other
        // groups at 1.
        GameEntry.Sound.SetVolume(group, GameEntry.Setting.GetFloat(SoundExtension.VolumeKey(group), defaultVolume));
    }
}
