/*
 * Shows how far the level and star chests have filled after a loss, and offers a restart, the way
 * home, sharing or free coins. OnOpen reads from its argument whether an interstitial is due, and
 * Restart acts on that later. Both ways of restarting end in CloseWith, which closes the form
 * before it fires the command.
 */
using cfg;

namespace Vexmoor.UI.Level.Popups;

/// <summary>The end of a lost level.</summary>
public sealed partial class Form_008_fail : LevelPopup
{
    bool m_PlaysInsAd;

    public sealed class OpenParam
    {
        /// <summary>Whether an interstitial comes before the restart.</summary>
        public bool PlayInsAd { get; init; }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonHome", GoHome);
        OnClick("ButtonRestart", Restart);
        OnClick("ButtonFreeCoins", OfferFreeCoins);
        OnClick("ButtonGetGoldByAd", OfferFreeCoins);
        OnClick("ButtonShare", () => Services.Share());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The pattern also fails on null or another type, so a form opened without an OpenParam
        // restarts with no ad.
        m_PlaysInsAd = userData is OpenParam { PlayInsAd: true };
        GameEntry.Device.Vibrate();
        ShowChest("Level", Player.LevelChestProgress, ChestConfig.LevelChest);
        ShowChest("Star", Player.StarChestProgress, ChestConfig.StarChest);
        SetText("TextLevelNum", GameEntry.Language.Format("fail.level", Player.CurrentLevelId));
    }

    void ShowChest(string kind, int progress, int chestId)
    {
        int target = GameEntry.GameData.Tables.TbChestConfig[chestId].TargetNum;
        SetText($"Text{kind}ChestProgress", $"{progress}/{target}");
        // The cast avoids integer division, which would turn 3 of 10 into 0 instead of 0.3; the
        // clamp holds 12 of 10 at a full bar, though the text still reads 12/10.
        Bind<Image>($"Image{kind}ChestProgress").Fill = Maths.Clamp01((float)progress / target);
    }

    void Restart()
    {
        if (!m_PlaysInsAd)
        {
            CloseWith(new RestartLevelCommandArgs());
            return;
        }

        Services.SendSDKEvent("ins_fail");
        AfterInterstitial("ins_show_fail", () => CloseWith(new RestartLevelCommandArgs()));
    }
}
