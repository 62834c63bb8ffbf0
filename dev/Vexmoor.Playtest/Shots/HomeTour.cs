/*
 * Photographs the map at several levels in one game, then walks through the home screen's forms in
 * a second. That walk is a single chain: each Shot presses buttons on whatever the previous one
 * left open, so steps can't be reordered or dropped on their own. Forms that the walk doesn't
 * reach by a button are opened directly.
 */
using Vexmoor.Data.Items;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.LevelSelect;
using Vexmoor.UI.Menu.Map;
using Vexmoor.UI.Menu.Rewards;
using Vexmoor.UI.Menu.Themes;

namespace Vexmoor.Playtesting;

/// <summary>The home screen with its map, level select, the chests, the reward pop-up and the theme picker.</summary>
public sealed class HomeTour : IShotTour
{
    const float Settle = 1.2f;

    public void Take(Album album)
    {
        TakeMap(album);
        // The save decides which buttons the walk finds: the daily chest still to come, and
        // progress on the star and level chests. Changing these values can break a press further
        // down.
        using var game = Playtest.Start(Saves.AtSpinLevel(17).WithCoins(740).WithFish(1, 2).WithFish(2).WithDailyChestToCome()
            .With(saves => (saves.Game.StarChestProgress, saves.Game.LevelChestProgress, saves.Game.LevelStarList[15]) = (32, 6, 2)));
        void Shot(string name, params IEnumerable<string> buttons)
        {
            // Shot runs no time of its own between presses, only after the last one.
            foreach (string button in buttons)
                game.Press(button);
            game.Run(Settle);
            album.Add(game, name);
        }

        // No button is pressed: the daily chest comes up by itself with this save.
        Shot(nameof(Form_019_chest_daily));
        game.Run(3);
        Shot("Form_019_chest_daily_picked", "Chest2");
        Shot(nameof(Form_031_rewards), "ButtonCollect");
        Shot(nameof(Form_017_entry), "Mask");
        Shot("Form_017_entry_unfolded", "ToggleLeftGroup", "ToggleRightGroup");
        Shot(nameof(Form_010_chest), "ButtonFree");
        Shot(nameof(Form_018_chest_star), "ButtonClose", "ButtonStarChest");
        Shot("Form_018_chest_star_open", "ButtonCollect");
        Shot(nameof(Form_022_level), "ButtonClose", "ButtonLevels");
        Shot(nameof(Form_023_level_gift), "ButtonGift");
        Shot("Form_023_level_gift_open", "ButtonCollect");
        game.Press("ButtonClose");
        game.Press("ButtonReturn");
        // The same form as in the earlier level picture, now opened with the editor flag and level
        // 2013.
        GameEntry.UI.OpenUIForm(UIFormId.Form_022_level, new Form_022_level.OpenParam(IsLevelEditor: true, ActiveLevelId: 2013));
        Shot("Form_022_level_editor");
        game.Press("ButtonReturn");
        GameEntry.UI.OpenUIForm(UIFormId.Form_020_themes);
        Shot(nameof(Form_020_themes));
        Shot("Form_020_themes_balls", "ButtonThemes");
        game.Press("ButtonClose");
        // The two lists go together by position: two of item 1, one of item 2 and three of item 5.
        Form_031_rewards.Show(new ItemBag { Gold = 120, ItemIdList = [1, 2, 5], ItemCountList = [2, 1, 3] }, 0);
        Shot("Form_031_rewards_several");
    }

    static void TakeMap(Album album)
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(10_006));
        // The save stands at 10,006, so the map is seen well before, at and far beyond the
        // player's own level.
        foreach (int level in (int[])[1, 24, 36, 60, 10_006, 19_800])
        {
            Stage.Find<LevelMapView>()!.ShowLevel(level);
            game.Run(0.5f);
            album.Add(game, $"LevelMap_{level}");
        }
    }
}
