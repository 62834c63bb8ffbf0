/*
 * Keeps one language's nodes active, chosen in Start and again at each language change until the
 * component is destroyed.
 */
namespace Vexmoor.Core.Widgets;

/// <summary>Of some nodes named by language code, such as "en", shows the current language's or else the English one.</summary>
public sealed class LangToggleGroup(params IReadOnlyList<Node> langNodes) : Component
{
    const string English = "en";

    readonly Subscriptions m_Subscriptions = new();

    public IReadOnlyList<Node> LangNodes { get; } = langNodes;

    public void Refresh()
    {
        string code = DisplayCode(GameEntry.Localization.Language);
        // With nodes "en" and "fr", a code of "de" falls back to "en". If there is no "en" node
        // either, the loop turns all of them off.
        if (!LangNodes.Any(node => node.Name == code))
            code = English;
        foreach (var node in LangNodes)
            node.Active = node.Name == code;
    }

    protected override void Start()
    {
        Refresh();
        m_Subscriptions.Add<ChangeLanguageEventArgs>(_ => Refresh());
    }

    protected override void OnDestroy() => m_Subscriptions.Clear();

    static string DisplayCode(GameLanguage language)
    {
        if (GameEntry.GameData.Tables.TbLanguageDef.GetOrDefault((int)language) is not { } row)
            return English;
        // A mismatch between the row and the enum's name is only logged; the row's code is still
        // used.
        if (row.System != language.ToString())
            Log.Error($"config error: language_def, id = {(int)language} ");
        return row.Display;
    }
}
