using Vexmoor.Services.Sdk;
using Vexmoor.UI.Menu.HowToPlay;

namespace Vexmoor.UI.Menu.Settings;

/// <summary>Sound, vibration, fish and language, and the ways to the help and the legal pages.</summary>
public sealed partial class Form_024_setting : GameForm
{
    // Each language is offered under its own name, which is therefore never translated.
    static readonly (string Key, GameLanguage Language, string Name)[] s_Languages =
    [
        ("ToggleEN", GameLanguage.English, "English"), ("ToggleDE", GameLanguage.German, "Deutsch"),
        ("ToggleFR", GameLanguage.French, "Français"), ("ToggleES", GameLanguage.Spanish, "Español"),
        ("ToggleIT", GameLanguage.Italian, "Italiano"), ("TogglePT", GameLanguage.PortugueseBrazil, "Português"),
        ("ToggleRO", GameLanguage.Romanian, "Română"), ("ToggleRU", GameLanguage.Russian, "Русский"),
        ("ToggleID", GameLanguage.Indonesian, "B. Indonesia"), ("ToggleJA", GameLanguage.Japanese, "日本語"),
        ("ToggleKO", GameLanguage.Korean, "한국어"), ("ToggleCNS", GameLanguage.ChineseSimplified, "简体中文"),
        ("ToggleCNT", GameLanguage.ChineseTraditional, "繁體中文"),
    ];

    static cfg.GameConfig Config => GameEntry.GameData.GameConfig;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonPrivacy", () => WebPages.Open(Config.UrlPolicy));
        OnClick("ButtonTerms", () => WebPages.Open(Config.UrlTerms));
        OnClick("ButtonShare", () => SDKManager.instance.Share());
        OnClick("ButtonContact", () =>
        {
            GameEntry.AD.IgnoreNextInsAdOnAppFocus();
            WebPages.Open(Config.UrlShareAndroid, opened: () => Close());
        });
        OnClick("ButtonGamePlay", () =>
        {
            GameEntry.UI.OpenUIForm(HowToPlayForm.OfCurrentMode);
            Close();
        });
        foreach (var (key, language, _) in s_Languages)
            Bind<Toggle>(key).Changed += isOn => Choose(isOn ? language : null);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Korean is marked through its handler, so a Korean toggle that was off applies the language once more.
        if (GameEntry.Localization.Language == GameLanguage.Korean)
            Bind<Toggle>("ToggleKO").IsOn = true;
        Choose(null);
    }

    /// <summary>Applies the language, if there is one, and marks the toggle of the current one alone.</summary>
    void Choose(GameLanguage? chosen)
    {
        if (chosen != null)
            GameEntry.Language.ChangeLanguage(chosen.Value);
        var current = GameEntry.Localization.Language is var now && now == GameLanguage.PortuguesePortugal ? GameLanguage.PortugueseBrazil : now;
        foreach (var (key, language, _) in s_Languages)
            Bind<Toggle>(key).SetSilently(language == current);
    }
}
