/*
 * Drives the in-game debugger, opened with F12, through a playtest that boots the game, presses
 * its buttons and advances its time. The cases cover the log, the language restart, opening and
 * closing forms by id, the two level editors and replays of recorded levels. Results are read from
 * the debugger's own texts and from the global GameEntry state, which the running game replaces
 * when it restarts. After an action that closes the debugger, a test must open it again before
 * pressing another of its buttons.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Data.Replay;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Tools.SpinEditor;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tests.Tools;

public class DebuggerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F12_shows_the_log_over_the_game_in_a_development_build_only(bool isDevelopment)
    {
        // With true, the first F12 covers btnVornet and shows both log lines, including the one
        // written while the log is open. With false, the key changes nothing and the button stays
        // pressable throughout.
        using var game = Playtest.Boot(new PlaytestOptions { IsDevelopmentBuild = isDevelopment });
        game.ReachModeChoice();
        game.RunUntil(() => game.CanPress("btnVornet"));
        Log.Info("before the opening");
        game.PressKey(Key.F12);
        Log.Warning("after the opening");
        game.Step();
        Assert.Equal(isDevelopment, game.Shows("before the opening") && game.Shows("after the opening"));
        Assert.Equal(!isDevelopment, game.CanPress("btnVornet"));
        game.PressKey(Key.F12);
        Assert.True(game.CanPress("btnVornet"));
    }

    [Fact]
    public void The_tools_wait_for_the_start_up()
    {
        // Only boots, without going on to the mode choice, so the button is pressed while start-up
        // is still under way.
        using var game = Playtest.Boot(new PlaytestOptions { IsDevelopmentBuild = true });
        game.OpenDebugger("Tools");
        game.Press("ButtonSpinEditor");
        Assert.Equal("The game is still starting.", game.TextOf("TextRefusal"));
    }

    [Fact]
    public void Choosing_a_language_restarts_the_game_in_it()
    {
        using var game = Playtest.StartDevelopment(Saves.AtSpinLevel(5));
        // Kept so that a real restart, which builds a new Base, can be told from a mere change of
        // language.
        var firstRun = GameEntry.Base;
        game.OpenDebugger("Language");
        game.Press("ButtonChineseTraditional");
        game.ReachModeChoice();
        Assert.NotSame(firstRun, GameEntry.Base);
        Assert.Equal(GameLanguage.ChineseTraditional, GameEntry.Localization.Language);
    }

    [Fact]
    public void A_form_opens_and_closes_by_its_id_and_one_that_cannot_is_reported()
    {
        using var game = Playtest.StartDevelopment(Saves.AtSpinLevel(5));
        game.AllowError("can't be opened");
        game.OpenDebugger("Tools");
        // C# lets an enum hold an undefined number, so 77 gets as far as the input field and must
        // be refused by the debugger.
        Ask("ButtonOpenForm", (UIFormId)77);
        Assert.Equal("There is no form 77.", game.TextOf("TextRefusal"));
        Ask("ButtonOpenForm", UIFormId.Form_022_level);
        Assert.StartsWith("The form did not open", game.TextOf("TextRefusal"));

        Ask("ButtonOpenForm", UIFormId.Form_024_setting);
        // A successful opening also closes the debugger, which is why F12 is pressed before the
        // next request.
        Assert.Equal((true, false), (GameEntry.UI.HasUIForm(UIFormId.Form_024_setting), GameEntry.Debugger.IsOpen));
        game.PressKey(Key.F12);
        Ask("ButtonCloseForm", UIFormId.Form_024_setting);
        Assert.False(GameEntry.UI.HasUIForm(UIFormId.Form_024_setting));

        game.PressKey(Key.F12);
        game.Press("ButtonDevForm");
        game.RunUntil(() => GameEntry.UI.HasUIForm(UIFormId.DevForm) && !GameEntry.Debugger.IsOpen);

        void Ask(string button, UIFormId id)
        {
            // The field takes the numeric id, so the enum is cast before it is typed.
            game.Type("InputFormId", $"{(int)id}");
            game.Press(button);
            game.Run(1);
        }
    }

    [Fact]
    public void The_editors_take_the_place_of_a_running_level_and_of_each_other()
    {
        using var game = Playtest.StartDevelopment(Saves.AtClassicLevel(12));
        EnterLevel(game);
        game.OpenDebugger("Tools");
        game.Type("InputSpinLevel", "3");
        game.Press("ButtonSpinEditor");
        game.Run(3);
        // Assert.Single shows that the level's own form is gone and that the editor is the one
        // form left.
        Assert.IsType<LevelEditorForm>(Assert.Single(game.OpenForms));
        Assert.Equal((GameMode.MainGame, 3), (GameEntry.PlayerData.GameMode, GameEntry.Level.CurrentLevelId));

        game.OpenDebugger("Tools");
        game.Press("ButtonClassicEditor");
        // Pressing a tab shows that the classic editor is up; it is not a UI form, so the list of
        // open forms must be empty.
        game.Press("TabSettings");
        Assert.Empty(game.OpenForms);

        game.OpenDebugger("Tools");
        game.Press("ButtonSpinEditor");
        game.WaitFor<LevelEditorForm>();
        // The classic editor's node still exists after the switch and is only inactive.
        Assert.False(ClassicEditing.Editor.Node.Active);
    }

    [Fact]
    public void A_recorded_level_plays_back_and_a_broken_file_is_refused()
    {
        using var game = Playtest.StartDevelopment(Saves.AtClassicLevel(12));
        game.OpenDebugger("Tools");
        game.Press("ToggleRecord");
        game.PressKey(Key.F12);
        EnterLevel(game);
        foreach (float angle in (float[])[70, 100, 120, 85])
        {
            game.ShootAtAngle(angle);
            game.FinishTurn();
        }
        // Taken before leaving for the main menu, while the level's grid and score are still there
        // to read.
        string recorded = Outcome(game);
        GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
        game.Run(3);
        // A lone brace is incomplete JSON. This file is the one selected at first, so pressing
        // play without choosing must refuse it; Option1 is then the recording.
        File.WriteAllText(Path.Combine(ReplayMgr.Folder, "broken.json"), "{");

        game.OpenDebugger("Tools");
        game.Press("ButtonPlayReplay");
        Assert.StartsWith("broken.json can't be played", game.TextOf("TextRefusal"));
        game.Press("DropdownReplay");
        game.Press("Option1");
        game.Press("ButtonPlayReplay");
        // Rounds count from 1, so the four recorded shots are finished when round 5 begins.
        game.RunUntil(() => Controller.round == 5, limitSeconds: 60);
        Assert.Equal(recorded, Outcome(game));

        game.Press("ButtonStopReplay");
        game.RunUntil(() => GameEntry.UI.HasUIForm(UIFormId.Form_017_entry));
        // Stopping a replay goes back to recording, because ToggleRecord was switched on earlier.
        Assert.Equal(ReplayMgr.Mode.Record, ReplayMgr.Instance.mode);
    }

    /// <summary>
    /// The game must be in the menu procedure, or the cast throws. The eight seconds give the level
    /// time to load.
    /// </summary>
    static void EnterLevel(Playtest game)
    {
        ((ProcedureMenu)game.Procedure!).StartGame();
        game.Run(8);
    }

    /// <summary>
    /// Lets the board settle, then joins the score with each grid's position and bubble colour, so
    /// one string comparison covers the whole board. Each grid in Box.grids must hold a bubble.
    /// </summary>
    static string Outcome(Playtest game)
    {
        game.Run(2);
        return $"{game.Score}: {string.Join(' ', Box.grids.Values.Select(grid => $"{grid.logicPos}{grid.bubble!.color}"))}";
    }
}
