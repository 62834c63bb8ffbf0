/*
 * Drives the game through its start, home, levels, the editor and the choice of modes, and checks
 * which forms are open at each stop. Tests press buttons or fire command events, then run frames
 * until a form appears, since a change of screen takes time behind ScreenSwitchMask. The last test
 * measures that mask alone: when it covers the screen, when it calls its actions and when it is
 * gone.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Tools.SpinEditor;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Spin;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Tests.Core;

public class MenuFlowTests
{
    [Theory]
    [InlineData(GameMode.MainGame, typeof(Form_004_main))]
    [InlineData(GameMode.MJGame, typeof(Form_104_mj_main))]
    public void A_new_player_goes_straight_into_the_first_level(GameMode mode, Type form)
    {
        using var game = Playtest.Start(mode);
        Assert.IsType<ProcedureMain>(game.Procedure);
        Assert.IsType(form, game.OpenForms.First());
    }

    [Fact]
    public void A_returning_player_goes_between_home_a_level_and_the_choice_of_modes()
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(2));
        // The second round shows that nothing left over from the first blocks the way.
        for (int round = 0; round < 2; round++)
        {
            game.Press("ButtonStart");
            game.WaitFor<Form_104_mj_main>();
            Assert.False(game.IsOpen<Form_017_entry>());
            GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
            game.WaitFor<Form_017_entry>();
            Assert.False(game.IsOpen<Form_104_mj_main>());
        }
        game.Press("ButtonReturn");
        game.WaitFor<Form_002_loading>();
        game.RunUntil(() => game.CanPress("btnKelsit"), limitSeconds: 0.6f);
        // Going back to the choice of modes passes the loading form again but must not count as
        // another start of the app.
        Assert.Equal(1, GameEntry.PlayerData.OpenAppTimes);
    }

    /// <summary>
    /// The moments are spread over the mask's run, so the command meets the change of screen at
    /// different stages. At each of them the level must win over the home form that was on its way.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    [InlineData(1.3f)]
    public void A_level_asked_for_while_the_mask_runs_still_gets_its_form_and_only_that(float secondsIntoMask)
    {
        using var game = Playtest.Start((PlaytestOptions)Saves.AtSpinLevel(2));
        game.Press("btnVornet");
        game.RunUntil(() => ScreenSwitchMask.IsShowing);
        game.Run(secondsIntoMask);
        GameEntry.Event.Fire(null, new PlayLevelCommandArgs(GameMode.MJGame, 2));
        game.Run(2);
        Assert.True(game.IsOpen<Form_004_main>());
        Assert.False(game.IsOpen<Form_017_entry>() || ScreenSwitchMask.IsShowing);
    }

    [Fact]
    public void A_level_that_cannot_be_prepared_is_tried_once_and_leads_home()
    {
        // A null asset takes the first level's file away, so a new player's way straight into it
        // fails.
        using var game = Playtest.Start(new PlaytestOptions().WithAsset(SpinLevelFile.AssetPath(1), null));
        game.AllowError("");
        game.Press("btnVornet");
        game.WaitFor<Form_028_tips>();
        Assert.True(game.Shows("can't be loaded"));
        int lines = game.LogLines.Count;
        game.Run(2);
        Assert.True(game.IsOpen<Form_017_entry>());
        // A level tried again in every frame would write far more than 5 lines in two seconds.
        Assert.InRange(game.LogLines.Count - lines, 0, 5);
    }

    [Fact]
    public void An_edit_command_during_play_swaps_the_level_for_the_editor()
    {
        using var game = Playtest.Start(GameMode.MainGame);
        GameEntry.Event.Fire(null, new EditLevelCommandArgs(3));
        game.WaitFor<LevelEditorForm>();
        Assert.False(game.IsOpen<Form_004_main>());
        Assert.Equal((true, 3), (GameEntry.Level.IsEditMode, GameEntry.Level.CurrentLevelId));
        GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
        // From the editor the menu command leads back to the play form, not to home, and ends edit
        // mode.
        game.WaitFor<Form_004_main>();
        Assert.False(GameEntry.Level.IsEditMode);
    }

    /// <summary>
    /// The first number is the length asked for, the second the time after the first Show at which
    /// both actions are due.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.1f)]
    [InlineData(0.9f, 0.6f)]
    public void The_mask_runs_each_action_once_while_it_covers_the_screen(float seconds, float moment)
    {
        using var game = Playtest.SkipStartUp();
        double began = Time.Now;
        List<double> calls = [];
        ScreenSwitchMask.Show(seconds, () => calls.Add(Time.Now - began));
        game.Run(0.45f);
        Assert.Equal(1, Control.At(default)!.Node.Alpha);
        // This call comes 0.45 seconds into the running mask and joins it. With 0.9 seconds both
        // actions are due at 0.6; a mask that began anew would call the second one at about 1.05.
        ScreenSwitchMask.Show(seconds, () => calls.Add(Time.Now - began));
        game.Run(2);
        Assert.Equal(2, calls.Count);
        Assert.All(calls, at => Assert.Equal(moment, at, tolerance: 0.02));
        Assert.Null(Control.At(default));
    }
}
