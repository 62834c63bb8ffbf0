/*
 * Opens the pop-ups of both modes one after another over a running level and photographs each. The
 * nested Tour does the work: Show opens a form, lets it run, presses buttons, takes the picture
 * and closes the form again, so that the next starts over a clear level. Balls and booster offers
 * are read from the game's tables, so a new row there gets its picture without a change here.
 * GameEntry is static, and the spin game is disposed before the classic one starts.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Menu.Fish;
using Vexmoor.UI.Menu.Promotion;

namespace Vexmoor.Playtesting;

/// <summary>The pop-ups of a level, and the daily ones, each over a level.</summary>
public sealed class PopupTour : IShotTour
{
    public void Take(Album album)
    {
        using (var spin = LevelPlay.Start(Saves.AtSpinLevel(24)))
        {
            var tour = new Tour(album, spin);
            tour.Show(UIFormId.Form_007_revive, suffix: "-spin");
            // The key goes into the picture's name, since every ball shares one form and the files
            // would otherwise overwrite each other.
            foreach (var ball in GameEntry.GameData.Tables.TbSpinBallConfig.DataList)
                tour.Show(UIFormId.Form_039_specialball_firstshow, new Form_039_specialball_firstshow.OpenParams { BallType = (BallType)ball.Id }, $"-spin-{ball.Key}");
            Boosters(tour, "zq");
            tour.Pages(UIFormId.Form_025_gameplay);
            tour.Show(UIFormId.Form_004_guide_timebomb, seconds: 1.4f);
            foreach (var id in (UIFormId[])[UIFormId.Form_041_laser_warning, UIFormId.Form_042_gameplay_tip1, UIFormId.Form_004_guide_hammer])
                tour.Show(id);
        }

        using var game = LevelPlay.Start(Saves.AtClassicLevel(24).WithCoins(1250).WithFish(1, 3));
        LevelPopups(new Tour(album, game));
        DailyPopups(new Tour(album, game));
    }

    static void LevelPopups(Tour tour)
    {
        // Stashed before the star and win forms open, with the two stars matching the Score passed
        // to both.
        GameEntry.PlayerData.StashStar(2);
        GameEntry.PlayerData.StashGold(60);
        tour.Show(UIFormId.Form_006_star, new Form_006_star.OpenParam { LevelId = 24, Score = 2 });
        tour.Show(UIFormId.Form_005_win, new Form_005_win.OpenParam { LevelId = 24, Score = 2 }, seconds: 3.4f);
        Boosters(tour, "wj");
        foreach (var ball in GameEntry.GameData.Tables.TbClassicBallConfig.DataList)
        {
            var kind = new Form_039_specialball_firstshow.OpenParams { basicBallType = (LevelConfigInfo.BubbleType)ball.Id };
            tour.Show(UIFormId.Form_039_specialball_firstshow, kind, $"-{ball.Key}");
        }
        foreach (var id in (UIFormId[])[UIFormId.Form_007_revive, UIFormId.Form_008_fail, UIFormId.Form_009_pause, UIFormId.Form_004_skip, UIFormId.Form_024_setting, UIFormId.Form_026_newgame])
            tour.Show(id);
        tour.Pages(UIFormId.Form_125_mj_gameplay);

        // The rating form never stays open, so its layout is put up by itself.
        var rating = Form_027_rate.Build().InPixels().Sorted(SortLayer.Overlay);
        // There is no serial id to close this layout by, so it bypasses Show and is destroyed by
        // hand. Left in place, it would stay in the pictures that follow.
        tour.Snap(nameof(Form_027_rate));
        rating.Destroy();
    }

    /// <summary>The offer of every booster of a mode, named by its group in the item table.</summary>
    static void Boosters(Tour tour, string group)
    {
        // A group that matches no item takes no pictures and raises no error.
        foreach (var item in GameEntry.GameData.Tables.TbItem.DataList.Where(item => item.Group == group))
            tour.Show(UIFormId.Form_011_item_rew, new Form_011_item_rew.OpenParam { RequiredItemId = item.Id }, $"-{item.Key}");
    }

    static void DailyPopups(Tour tour)
    {
        var fish = GameEntry.GameData.Tables.TbFishConfig[3];
        tour.Show(UIFormId.Form_033_spin_wheel);
        tour.Show(UIFormId.Form_034_daily_reward);
        tour.Show(UIFormId.Form_037_fish_shop, new Form_037_fish_shop.OpenParam(fish.Id));
        tour.Show(UIFormId.Form_038_fish_PurchaseConfirm, new Form_038_fish_purchaseconfirm.PurchaseConfirmationParams(fish, null));
        tour.Show(UIFormId.Form_036_choose_card, seconds: 1.6f);
        // Opens the form a second time and waits longer, so the card is pressed after 5 seconds
        // and photographed 0.8 later.
        tour.Show(UIFormId.Form_036_choose_card, suffix: "-picked", seconds: 5, presses: "CardBack");
        // Reports a spin of the wheel before the goals open, ahead of the press on ButtonClaim.
        GameEntry.Event.Fire(null, new SpinWheelEventArgs());
        tour.Show(UIFormId.Form_035_daily_goals);
        tour.Show(UIFormId.Form_035_daily_goals, suffix: "-chest", presses: ["ButtonClaim", "ButtonCollect"]);
        tour.Show(UIFormId.Form_040_fish_fish_unlock, new Form_040_fish_fish_unlock.OnParams { FishConfig = fish });
    }

    sealed class Tour(Album album, Playtest game)
    {
        public void Show(UIFormId id, object? userData = null, string suffix = "", float seconds = 2, params string[] presses)
        {
            // If no serial id comes back, this throws and ends the whole tour. ShotsCommand notes
            // that as a fault and moves on to the next tour.
            int serialId = GameEntry.UI.OpenUIForm(id, userData)!.Value;
            game.Run(seconds);
            foreach (string control in presses)
            {
                game.Press(control);
                // Every press gets its own 0.8 seconds, so the next button has time to appear. The
                // goals with two presses are photographed 3.6 seconds after opening.
                game.Run(0.8f);
            }
            Snap(id + suffix);
            GameEntry.UI.CloseUIFormBySerialId(serialId);
        }

        public void Pages(UIFormId id)
        {
            // Each page starts from a freshly opened form and presses its way forward: picture 1
            // needs no press, picture 4 needs three. A form shown this way must have four pages.
            for (int page = 0; page < 4; page++)
                Show(id, suffix: $"-{page + 1}", presses: [.. Enumerable.Repeat("ButtonNextPage", page)]);
        }

        public void Snap(string name)
        {
            // One step lets a layout that was put up just now, such as the rating form, take part
            // in a frame before the picture.
            game.Step();
            album.Add(game, name);
        }
    }
}
