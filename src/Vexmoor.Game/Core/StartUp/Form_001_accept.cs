/*
 * Wires a form whose accept button works only while its toggle is on. OnInit binds the controls
 * and hooks their events; OnOpen then switches the toggle on, and later changes pass through
 * OnToggleAccept to the button. Accepting fires AcceptPrivacyEventArgs and closes the form, while
 * the two link buttons open web pages and leave it open.
 */
namespace Vexmoor.Core.StartUp;

/// <summary>Asks the player to accept the privacy policy and the terms; accepting is the only way on.</summary>
public sealed partial class Form_001_accept : GameForm
{
    Toggle m_ToggleAccept = null!;
    Button m_ButtonAccept = null!;

    /// <summary>
    /// Calls the handler directly, so the toggle's state isn't consulted.
    /// </summary>
    public override void RunAutoTestAction() => OnButtonClickAccept();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ButtonAccept = OnClick("ButtonAccept", OnButtonClickAccept);
        m_ButtonAccept.Colors = ButtonColors.Default with { Disabled = Color.Grey(0.5f) };
        m_ToggleAccept = Bind<Toggle>("ToggleAccept");
        m_ToggleAccept.Changed += OnToggleAccept;
        OnClick("ButtonPrivacy", OnButtonClickPrivacy);
        OnClick("ButtonTerms", OnButtonClickTerms);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ToggleAccept.IsOn = true;
    }

    static void OnButtonClickPrivacy() => WebPages.Open(GameEntry.GameData.GameConfig.UrlPolicy);

    static void OnButtonClickTerms() => WebPages.Open(GameEntry.GameData.GameConfig.UrlTerms);

    void OnToggleAccept(bool isOn) => m_ButtonAccept.Interactable = isOn;

    void OnButtonClickAccept()
    {
        GameEntry.Event.Fire(this, new AcceptPrivacyEventArgs());
        Close();
    }
}
