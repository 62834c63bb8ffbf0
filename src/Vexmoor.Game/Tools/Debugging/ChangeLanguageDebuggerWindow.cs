/*
 * Offers three language buttons; a press applies and saves the choice at once, then sets a flag on
 * which the next OnUpdate restarts the game.
 */
using Vexmoor.Framework.Debugger;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Debugging;

/// <summary>Stores one of three languages and restarts the game in it.</summary>
public sealed class ChangeLanguageDebuggerWindow : IDebuggerWindow
{
    const float ButtonWidth = (InnerWidth - 2 * Gap) / 3;

    bool m_NeedRestart;

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!m_NeedRestart)
            return;
        // Cleared before the restart, so that one choice can't trigger a second one.
        m_NeedRestart = false;
        GameEntry.Base.Restart();
    }

    public Node OnDraw() => DebuggerPanel.Page(List(
        Heading("Change Language"),
        Kit.Row(Gap,
            LanguageButton("Chinese Simplified", GameLanguage.ChineseSimplified),
            LanguageButton("Chinese Traditional", GameLanguage.ChineseTraditional),
            LanguageButton("English", GameLanguage.English))));

    Node LanguageButton(string text, GameLanguage language) => Button($"Button{language}", text, () => Choose(language), ButtonWidth);

    /// <summary>
    /// The setting is saved before the flag is raised, so the choice is already stored when the
    /// restart comes.
    /// </summary>
    void Choose(GameLanguage language)
    {
        GameEntry.Localization.Language = language;
        GameEntry.Setting.SetString(LanguageComponent.SettingKey, language.ToString());
        GameEntry.Setting.Save();
        m_NeedRestart = true;
    }
}
