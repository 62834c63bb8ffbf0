/*
 * Sets up a closable pop-up with three overlaid game pictures, of which one is visible at a time.
 * OnOpen picks the game from the player's highest active level, stores the level at which the next
 * showing falls due, and keeps the index in m_GameIndex, which the OK handler later reads to
 * choose the page. Both buttons leave through CloseReporting, and the close callback then carries
 * out the CloseAction passed in, if there was one.
 */
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Promotion;

/// <summary>Promotes one of three other games, chosen by the player's level.</summary>
public sealed class Form_026_newgame : GameForm
{
    const string ShowSetting = "NewGameShow";
    const int FirstShowLevel = 26, LevelsEach = 30, Games = 3;

    int m_GameIndex;

    public sealed record OpenParam(CloseAction CloseAction);

    public static bool NeedShow() => false;

    public static Node Build() => Kit.Popup("newgame.title", close: "ButtonClose", content: Kit.Column(gap: 26,
        Kit.Box(Kit.ContentWidth, 520, Enumerable.Range(1, Games).Select(game => Kit.Picture($"promotion/game{game}").Named($"ImageGame{game}")
            .Containing(Kit.Label($"newgame.name.{game}", TextStyles.Prize.Sized(84), 680).At(0, -185)))),
        Kit.Paragraph("newgame.message", lines: 2),
        Kit.PrimaryButton("ButtonOK", "newgame.go")));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonOK", () =>
        {
            var config = GameEntry.GameData.GameConfig;
            CloseReporting("newgame_click");
            GameEntry.AD.IgnoreNextInsAdOnAppFocus();
            WebPages.Open(m_GameIndex switch { 0 => config.UrlNewgame1Android, 1 => config.UrlNewgame2Android, _ => config.UrlNewgame4Android });
        });
        OnClick("ButtonClose", () => CloseReporting("newgame_close"));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetCloseCallback(() => (userData as OpenParam)?.CloseAction.CarryOut());
        int level = GameEntry.PlayerData.MaxActiveLevelId;
        if (GameEntry.Setting.GetInt(ShowSetting, FirstShowLevel) is > 0 and var due)
        {
            // Counts on from the later of the due level and the one before the current: due 26 at
            // level 40 gives 39 + 30 = 69.
            GameEntry.Setting.SetInt(ShowSetting, Math.Max(due, level - 1) + LevelsEach);
            GameEntry.Setting.Save();
        }

        // Levels 0 to 29 give 0, 30 to 59 give 1, 60 to 89 give 2, and 90 starts over at 0.
        m_GameIndex = level / LevelsEach % Games;
        for (int index = 0; index < Games; index++)
            Bind($"ImageGame{index + 1}").Active = index == m_GameIndex;
    }

    void CloseReporting(string eventName)
    {
        SDKManager.instance.SendSDKEvent(eventName);
        Close();
    }
}
