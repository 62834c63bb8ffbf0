/*
 * Photographs the banner, the rewarded ad while it runs and once it has finished, and the form
 * that waits for an ad. One game serves all the shots, so each step starts from the state that the
 * one before left.
 */
using Vexmoor.Services.Ads;

namespace Vexmoor.Playtesting;

/// <summary>The house ads and the form that waits for one.</summary>
public sealed class AdTour : IShotTour
{
    public void Take(Album album)
    {
        using var game = Playtest.SkipStartUp();
        GameEntry.Theme.ShowOrHideMenuBg(true);
        game.StartServices();
        GameEntry.AD.ShowBanner();
        game.WaitForRewardedAd();
        album.Add(game, "HouseBanner");

        GameEntry.AD.ShowRewardVideoAd("coin", () => { });
        game.Run(1.5f);
        album.Add(game, "HouseAdPanel");
        game.Run(2);
        album.Add(game, "HouseAdPanel_finished");
        game.WatchAd();

        // Set before the ad is requested, so that none arrives and the waiting form is still open
        // for the shot.
        game.MakeAds(HouseAdBehaviour.StaySilent);
        GameEntry.AD.RequestLoadInsVideoAd();
        GameEntry.AD.ShowInsVideoAd("ins_show_fail", null);
        game.Run(1);
        album.Add(game, nameof(Form_032_loading_ad));
    }
}
