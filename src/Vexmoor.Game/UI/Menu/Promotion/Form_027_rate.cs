/*
 * Opens only long enough to ask for the store's review: OnOpen sets what follows on closing, moves
 * the due level, makes the request and closes. The due level is a saved setting read and written
 * through DueAfterLevel, and a negative value there stops NeedShow for good. The stars and the OK
 * button work through Choose, which keeps the rating in m_Star.
 */
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Promotion;

/// <summary>Asks for a rating, once. It hands the question to the store's own review and steps aside at once.</summary>
public sealed class Form_027_rate : GameForm
{
    const string ShowSetting = "RateShow";
    const int FirstShowLevel = 5, Postponement = 100000, Never = -1, Stars = 5;

    int m_Star;

    public sealed record OpenParam(bool IsPlayNextLevelOnClose);

    static int DueAfterLevel
    {
        get => GameEntry.Setting.GetInt(ShowSetting, FirstShowLevel);
        set
        {
            GameEntry.Setting.SetInt(ShowSetting, value);
            GameEntry.Setting.Save();
        }
    }

    /// <summary>
    /// The comparison is strict, so with the default of 5 the form is first due at level 6.
    /// </summary>
    public static bool NeedShow() => GameEntry.Device.IsNetworkConnected() && DueAfterLevel >= 0 && DueAfterLevel < GameEntry.PlayerData.MaxActiveLevelId;

    public static Node Build() => Kit.Overlay(Kit.Panel("rate.title", close: "ButtonClose", content: Kit.Column(gap: 26,
        Kit.Picture("popups/starfish-happy"),
        Kit.Paragraph("rate.message", lines: 2),
        Kit.Row(gap: 12, Enumerable.Range(1, Stars).Select(star => Kit.StarSlot($"Mark{star}", 136).Pressable($"ButtonStar{star}"))),
        Kit.PrimaryButton("ButtonOK", "rate.go"))));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (int star in Enumerable.Range(1, Stars))
            OnClick($"ButtonStar{star}", () => Choose(star));
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonOK", () =>
        {
            SDKManager.instance.CreateSDKEventWithoutPostFix("click_rate").SetInt("star", m_Star).Send();
            if (m_Star == Stars)
            {
                SDKManager.instance.ShowStoreReview();
                DueAfterLevel = Never;
            }
            Close();
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var onwards = userData is OpenParam { IsPlayNextLevelOnClose: true } ? CloseAction.PlayNextLevel : CloseAction.EnterMainMenu;
        // Must be set before the Close at the end of this method, or the player would not be taken
        // onwards.
        SetCloseCallback(() => onwards.CarryOut());
        // Postponed before the request, so 5 becomes 100005 and stays so if the review is not
        // shown. The test keeps Never from being turned back into a positive level.
        if (DueAfterLevel > 0)
            DueAfterLevel += Postponement;
        Choose(0);
        if (SDKManager.instance.ShowStoreReview())
        {
            SDKManager.instance.SendSDKEventWithoutPostfix("show_rate");
            DueAfterLevel = Never;
        }
        Close();
    }

    /// <summary>
    /// Choose(3) lights Mark1 to Mark3; Choose(0) clears them all and disables the OK button.
    /// </summary>
    void Choose(int stars)
    {
        m_Star = stars;
        for (int star = 1; star <= Stars; star++)
            Bind($"Mark{star}").Active = star <= stars;
        Bind<Button>("ButtonOK").Interactable = stars > 0;
    }
}
