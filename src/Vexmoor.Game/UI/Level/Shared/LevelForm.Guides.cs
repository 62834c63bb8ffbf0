using Vexmoor.Data.Items;
using Vexmoor.Data.Player;

namespace Vexmoor.UI.Level.Shared;

// A guide has the number of the level that shows it.
public abstract partial class LevelForm
{
    const float BannerDelayAfterGuide = 10;

    /// <summary>The guide being shown; 0 when none is.</summary>
    public int CurrentGuideId { get; private set; }

    protected abstract GameMode Mode { get; }

    /// <summary>Shows the guide of the level being played, if it has one.</summary>
    public void StartGuide(int levelId)
    {
        if (levelId != LevelId)
            return;

        CurrentGuideId = ShowItemGuide(levelId) || ShowPlayGuide(levelId) ? levelId : 0;
        if (CurrentGuideId != 0)
            Player.StartGuide(levelId);
    }

    public void FinishGuide(int guideId)
    {
        Player.FinishGuide(guideId);
        CurrentGuideId = 0;
        this.CallDelay(BannerDelayAfterGuide, () =>
        {
            if (LevelId > LastLevelWithoutBanner)
                GameEntry.AD.ShowBanner();
        });
    }

    /// <summary>Shows the level's lesson in aiming or shooting, and tells whether it has one.</summary>
    protected abstract bool ShowPlayGuide(int levelId);

    protected virtual void HideGuides()
    {
        CurrentGuideId = 0;
        foreach (var item in Items)
            Bind(item.GuideKey).Active = false;
    }

    /// <summary>Puts the guides away when an attempt is lost; unless the mode keeps them, a revive goes on without them.</summary>
    protected virtual void HideGuidesForLoss() => HideGuides();

    protected bool IsGuiding(ItemId item) => PlayerDataComponent.GuideOf(item, Mode) == CurrentGuideId;

    bool ShowItemGuide(int levelId)
    {
        if (Items.FirstOrDefault(item => PlayerDataComponent.GuideOf(item.Id, Mode) == levelId) is not { } item)
            return false;

        var guide = Bind(item.GuideKey);
        guide.Active = true;
        guide.Require(item.GuideSpotKey).Position = ButtonOf(item.Id).Node.Parent!.Position;
        guide.Require<Form_004_ItemButton>().Refresh();
        GameEntry.Sound.PlayUISound(Constant.UISound.Reveal);
        return true;
    }

    // The guide's use is free.
    void FinishItemGuide(LevelItem item)
    {
        UseItem(item.Id);
        Bind(item.GuideKey).Active = false;
        FinishGuide(CurrentGuideId);
        RefreshItem(item.Id);
    }
}
