/*
 * Presses the screen while pop-ups stand over a level and checks that the board below hears
 * nothing of it, in each game mode of the shared list. One test opens the pop-ups of a mode one
 * after another over a board that is ready to play; the other loses a level and goes through the
 * revive and fail forms that follow. Both hand the pressing to PressEverywhere, which compares
 * BoardState before and after each press. The board must be at rest when a snapshot is taken, so
 * the tests wait on IsReady or finish the turn first.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Shooter;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Fish;
using static Vexmoor.Tests.UI.Level.LevelFlowTests;

namespace Vexmoor.Tests.UI.Level;

public sealed class PressesOverFormsTests
{
    /// <summary>
    /// The spacing is the step of the grid in world units, so a gap in a pop-up narrower than 0.75
    /// can fall between two presses.
    /// </summary>
    const float Spacing = 0.75f, ReviveSeconds = 12;

    public static TheoryData<GameMode> Modes => LevelFlowTests.Modes;

    // Every place of the screen is pressed while each pop-up of a level stands over a board that would take the press.
    [Theory, MemberData(nameof(Modes))]
    public void No_press_on_a_pop_up_of_a_level_reaches_the_board(GameMode mode)
    {
        using var game = LevelPlay.Start(At(mode, 24).WithCoins(1250).WithFish(1, 3));
        foreach (var (id, userData) in PopupsOf(mode))
        {
            // A board still busy would ignore a press anyway and prove nothing, so each pop-up
            // waits for a board that could take a shot.
            game.RunUntil(() => IsReady(game, mode), limitSeconds: 10);
            int serialId = GameEntry.UI.OpenUIForm(id, userData)!.Value;
            // Gives the form time to finish opening, so that its blockers and buttons are in place
            // before the grid is pressed.
            game.Run(1.5f);
            PressEverywhere(game, mode, $"{id}");
            GameEntry.UI.CloseUIFormBySerialId(serialId);
            game.Run(1);
        }
    }

    // The road of a real loss: the player presses all over the revive form, past the end of its count, then all over the fail form.
    [Theory, MemberData(nameof(Modes))]
    public void No_press_through_the_forms_of_a_loss_reaches_the_board(GameMode mode)
    {
        using var game = LevelPlay.Start(At(mode, 24));
        if (mode == GameMode.MJGame)
        {
            // Shoots straight up until the level is lost. The wait between shots also ends when
            // play stops, as the last shot may not lead to another turn.
            for (game.RunUntil(() => IsReady(game, mode)); Battle.Controller.IsPlaying; game.RunUntil(() => IsReady(game, mode) || !Battle.Controller.IsPlaying))
                game.ShootAtAngle(90);
        }
        else
        {
            for (SpinPlay.FinishTurn(game); GameEntry.SpinModeCtrl.mIsCanShooting; SpinPlay.FinishTurn(game))
                game.Shoot(3);
        }
        // The state is taken once, after the losing shot, and must hold through each click until
        // the revive form is open.
        for (var board = BoardState(mode); !game.IsOpen<Form_007_revive>(); game.Step())
        {
            game.Click(Vector2.Zero);
            Assert.True(board == BoardState(mode), "A press reached the board of a lost level.");
        }
        int wallHits = 0;
        // Counts ball hits by their exact log line, which catches a shot that has come and gone
        // between two snapshots of the board.
        void CountWallHits(LogLevel level, string line) => wallHits += line == "BallHitWall" ? 1 : 0;
        Log.Written += CountWallHits;
        // The time is checked only between whole grids, and each press takes a step of its own, so
        // the last grid may run beyond the 12 seconds.
        for (double end = Time.Now + ReviveSeconds; Time.Now < end; game.Step())
            PressEverywhere(game, mode, nameof(Form_007_revive));
        Log.Written -= CountWallHits;
        Assert.Equal(0, wallHits);
        game.Press("Form_007_revive/ButtonClose");
        // An ad may or may not come between the two forms, so either one ends the wait and the ad
        // is watched only if it shows.
        game.RunUntil(() => game.IsAdShowing || game.IsOpen<Form_008_fail>());
        if (game.IsAdShowing)
            game.WatchAd();
        game.WaitFor<Form_008_fail>();
        game.Run(1);
        PressEverywhere(game, mode, nameof(Form_008_fail));
    }

    static bool IsReady(Playtest game, GameMode mode) => mode == GameMode.MJGame ? game.TurnIsOver : SpinPlay.IsReady;

    /// <summary>
    /// Pairs each form with the data it is opened with, or null where it gets none. The level id 24
    /// is that of the level the test starts.
    /// </summary>
    static (UIFormId, object?)[] PopupsOf(GameMode mode) => mode == GameMode.MainGame
        ?
        [
            (UIFormId.Form_007_revive, null), (UIFormId.Form_008_fail, null), (UIFormId.Form_009_pause, null), (UIFormId.Form_004_skip, null),
            (UIFormId.Form_006_star, new Form_006_star.OpenParam { LevelId = 24, Score = 2 }),
            (UIFormId.Form_011_item_rew, new Form_011_item_rew.OpenParam { RequiredItemId = (int)ItemId.spin }),
            (UIFormId.Form_039_specialball_firstshow, new Form_039_specialball_firstshow.OpenParams { BallType = BallType.Bomb }),
            (UIFormId.Form_025_gameplay, null), (UIFormId.Form_041_laser_warning, null), (UIFormId.Form_042_gameplay_tip1, null),
            (UIFormId.Form_004_guide_timebomb, null), (UIFormId.Form_004_guide_hammer, null),
            (UIFormId.Form_005_win, new Form_005_win.OpenParam { LevelId = 24, Score = 2 }),
        ]
        :
        [
            (UIFormId.Form_007_revive, null), (UIFormId.Form_008_fail, null), (UIFormId.Form_009_pause, null), (UIFormId.Form_004_skip, null),
            (UIFormId.Form_006_star, new Form_006_star.OpenParam { LevelId = 24, Score = 2 }),
            (UIFormId.Form_011_item_rew, new Form_011_item_rew.OpenParam { RequiredItemId = (int)ItemId.lightning }),
            (UIFormId.Form_039_specialball_firstshow, new Form_039_specialball_firstshow.OpenParams { basicBallType = LevelConfigInfo.BubbleType.AreaBomb }),
            (UIFormId.Form_125_mj_gameplay, null), (UIFormId.Form_024_setting, null),
            (UIFormId.Form_026_newgame, null), (UIFormId.Form_033_spin_wheel, null), (UIFormId.Form_034_daily_reward, null),
            (UIFormId.Form_035_daily_goals, null), (UIFormId.Form_036_choose_card, null),
            (UIFormId.Form_037_fish_shop, new Form_037_fish_shop.OpenParam(3)),
            (UIFormId.Form_005_win, new Form_005_win.OpenParam { LevelId = 24, Score = 2 }),
        ];

    /// <summary>
    /// Presses the screen in a grid, wherever a pop-up lies and no button of it would take the press, and fails at the first press
    /// that the board hears of.
    /// </summary>
    static void PressEverywhere(Playtest game, GameMode mode, string form)
    {
        // Starts half a step inside the edge, so the points are centres of squares of 0.75: the
        // first lies 0.375 from the border.
        for (float y = -Camera.HalfHeight + Spacing / 2; y < Camera.HalfHeight; y += Spacing)
        {
            for (float x = -Camera.HalfWidth + Spacing / 2; x < Camera.HalfWidth; x += Spacing)
            {
                var point = new Vector2(x, y);
                // Takes the last open form whose rectangle holds the point and leaves the level's
                // own form out. Points with no pop-up over them are skipped, since the board may
                // rightly take those.
                var popup = game.OpenForms.LastOrDefault(open => open is not LevelForm && open.Available && open.Node.WorldRect.Contains(point));
                if (popup == null)
                    continue;
                var hit = Control.At(point);
                // A control belongs to a pop-up if it lies neither in the HUD nor in the board's
                // scene. No control at all counts as a hole in the pop-up.
                bool isOnPopup = hit != null && !hit.Node.IsWithin(game.Hud.Node) && !hit.Node.IsWithin(Battle.Controller.SceneRoot);
                // A real button would act on the pop-up and perhaps close it in mid-grid, so of a
                // pop-up's own controls only blockers are pressed.
                if (isOnPopup && hit is not Blocker)
                    continue;

                // Read anew for each press, so that a change of the board between two presses is
                // not blamed on the second.
                var before = BoardState(mode);
                game.Click(point);
                game.Step();
                Assert.True(before == BoardState(mode), $"{form}: a press at {point} reached the board.");
                // Fails for a hole even if the board did not react. It comes second so that a
                // press that did get through is reported as such first.
                Assert.True(isOnPopup, $"{form}: the place {point} lies open to the level under it ({hit?.Node}).");
            }
        }
    }

    /// <summary>
    /// Gathers what a press could change into a tuple, which compares by value: a ball spent, a
    /// ball in flight or work under way, and an aim begun without a shot.
    /// </summary>
    static (int, bool, bool) BoardState(GameMode mode) => mode == GameMode.MJGame
        ? (Battle.Controller.remaindBubbles, Battle.Controller.shooter.IsAiming, Battle.Controller.processCount > 0)
        : (SpinShooter.Queue.Count, GameEntry.SpinModeCtrl.mFlyBall != null, Stage.Find("ShootingLine") != null);
}
