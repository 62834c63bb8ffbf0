namespace Vexmoor.UI.Level.Spin;

public sealed partial class Form_004_main
{
    const float TipSeconds = 2;

    bool m_HasShownTip;

    protected override bool ShowPlayGuide(int levelId) => Bind("GuideFirstPlayClick").Active = levelId == FirstLevel;

    protected override void HideGuides()
    {
        base.HideGuides();
        m_GameBoard.EndGuideOne();
        Bind("GuideFirstPlayClick").Active = false;
        Bind("ImageTipPanel").Hidden().KillTweens();
    }

    // A revive goes on with the same attempt, so the first level's lesson goes on with it.
    protected override void HideGuidesForLoss() => Bind("ImageTipPanel").Hidden().KillTweens();

    /// <summary>Only the first tip of a level is shown.</summary>
    void ShowGuideTip()
    {
        if (m_HasShownTip)
            return;

        var panel = Bind("ImageTipPanel");
        m_HasShownTip = panel.Active = true;
        Tween.Sequence(panel).Pause(TipSeconds).Then(() => panel.Active = false);
    }

    void SkipFirstGuide()
    {
        GameEntry.Event.Fire(this, new SkipCommandArgs());
        GameEntry.SDK.SDKManager.SendSDKEvent("guide_skip");
    }
}
