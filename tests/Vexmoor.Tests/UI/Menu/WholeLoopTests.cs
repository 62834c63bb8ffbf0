/*
 * Drives the menus by button presses, as a player would. The first test runs a full round in both
 * modes: level select, a won level, the level chest, then back to the mode buttons. The second
 * starts at home and opens one form per case. Waits between steps let a form open or close before
 * the test relies on it.
 */
using Vexmoor.Core.StartUp;
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.LevelSelect;

namespace Vexmoor.Tests.UI.Menu;

public class WholeLoopTests
{
    [Theory]
    [InlineData(GameMode.MainGame)]
    [InlineData(GameMode.MJGame)]
    public void A_win_from_level_select_fills_the_chest_at_home_and_the_way_leads_back_to_the_modes(GameMode mode)
    {
        var saves = mode == GameMode.MJGame ? Saves.AtClassicLevel(2) : Saves.AtSpinLevel(2);
        // Progress starts at 9 of 10, so the one win at level 2 fills the chest, and collecting it
        // brings the label back to 0/10.
        using var game = Playtest.Start(saves.With(_ => saves.Game.LevelChestProgress = 9));
        game.Press("ButtonLevels");
        game.Press(HomeTests.LevelButton(game.WaitFor<Form_022_level>().Node, 2));
        game.WaitForPlay(2);
        Assert.True(game.PlayLevel());
        // Form_006_star may show before the win form, so either one ends this wait and the star is
        // collected only if it appeared.
        game.RunUntil(() => game.IsOpen<Form_005_win>() || game.IsOpen<Form_006_star>());
        if (game.IsOpen<Form_006_star>())
            game.Press("ButtonCollect");
        game.WaitFor<Form_005_win>();
        game.Press("ButtonHome");

        var home = game.WaitFor<Form_017_entry>().Node;
        game.Press("ButtonLevelChest");
        game.Press("ButtonCollect");
        game.Press("ButtonClose");
        game.WaitUntilClosed<Form_018_chest_star>();
        Assert.Equal(("LEVEL 3", "0/10"), (game.TextOf("TextCurLevel"), game.TextOf("TextLevelChestProgress")));
        // Winning level 2 must also leave the button for level 3 pressable.
        Assert.True(game.CanPress(HomeTests.LevelButton(home, 3)));

        game.Press("ButtonReturn");
        game.WaitFor<Form_002_loading>();
        game.RunUntil(() => game.CanPress("btnKelsit"));
    }

    [Theory]
    [InlineData("ButtonSetting", UIFormId.Form_024_setting)]
    [InlineData("ButtonThemes", UIFormId.Form_037_fish_shop)]
    [InlineData("ButtonSpinWheel", UIFormId.Form_033_spin_wheel)]
    [InlineData("ButtonDailyReward", UIFormId.Form_034_daily_reward)]
    [InlineData("ButtonDailyGoals", UIFormId.Form_035_daily_goals)]
    public void Each_entry_at_home_opens_its_form(string button, UIFormId form)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(20));
        game.Press("ToggleLeftGroup");
        game.Press("ToggleRightGroup");
        game.Press(button);
        game.RunUntil(() => GameEntry.UI.HasUIForm(form));
    }
}
