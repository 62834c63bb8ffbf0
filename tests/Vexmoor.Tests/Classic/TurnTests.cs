/*
 * Plays whole classic levels without a window and checks what a turn leaves behind: score, moves,
 * round, result and field. Each test starts its own Playtest from a level written as text, shoots
 * through it, lets frames pass until the turn is over, and then reads the static Controller and
 * Box. Because that state is static, only one game can be live at a time, and each is disposed
 * before the next starts. PlayEightTurns and Outcome turn a played game into one string, so that
 * two runs can be compared.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Data.Replay;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Classic.Rules.ShootModeCtrlComponent;

namespace Vexmoor.Tests.Classic;

public class TurnTests
{
    const string OneShot = """
        moves: 5
        .   .   .   .   .   R   R   .   .   .   .
          .   .   .   .   .   R   .   .   .   .
        """;

    const string Scattered = """
        moves: 30
        colors: 4
        ?   ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
          ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
        ?   ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
          ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
        """;

    [Fact]
    public void A_win_pays_the_moves_left_and_tells_the_form_at_its_start_and_its_end()
    {
        using var game = ClassicPlay.Start(OneShot);
        List<string> told = [];
        (Controller.ActionWillClear, Controller.ActionAllClear) = (() => told.Add("will"), () => told.Add("all"));
        game.ShootAtAngle(90);
        // Waits for two calls of either kind, so a "will" told twice would end the wait too and
        // then fail the comparison of the list.
        game.RunUntil(() => told.Count == 2);

        Assert.Equal(["will", "all"], told);
        Assert.Equal((4 * 16 + 6000, 0), (game.Score, Controller.remaindBubbles));
    }

    [Fact]
    public void The_last_move_loses_and_a_revive_plays_on_with_five()
    {
        using var game = ClassicPlay.Start("""
            moves: 1
            bullets: Y
            .   .   .   .   .   R   R   .   .   .   .
            """);
        // The only bullet is yellow and the field holds only reds, so the shot can't match and the
        // single move is spent with bubbles left.
        game.PlayAt(4, 1);
        Assert.Equal(GameOverResultType.Lose, Controller.gameOverResult);

        Controller.Revive(isFreeRevive: false);
        Assert.Equal((5, 1), (Controller.remaindBubbles, Controller.addMoveCount));
        Assert.True(ClassicBot.PlayToTheEnd(game));
    }

    [Theory]
    [InlineData("moves: 1\nbullets: R\nB . . . . R R . . . .\n. . . . . Y Y . . .")]
    [InlineData(OneShot)]
    public void Restarting_or_leaving_in_any_frame_of_a_turn_leaves_nothing_behind(string level)
    {
        using var game = ClassicPlay.Start(level);
        // Read once, before any shot. The load of level 2 in the loop has to give the same layout
        // again, or these numbers would not match.
        int cells = Box.grids.Count, moves = Controller.remaindBubbles;
        for (int frames = 0; frames < 100; frames++)
        {
            game.ShootAt(4, 1);
            game.Step(frames);
            if (frames % 2 == 0)
                Controller.RestartGame();
            else
                Controller.ReturnToLobby();
            game.LoadClassicLevel(2);

            Assert.Equal(GameOverResultType.Processing, Controller.gameOverResult);
            Assert.Equal((0, 1, 0, moves), (game.Score, Controller.round, Controller.combo, Controller.remaindBubbles));
            // Besides the field, at most two bubbles wait at the shooter, and no more than there
            // are moves: one for the level with 1 move, two for OneShot with its 5.
            Assert.Equal(cells + Math.Min(moves, 2), Stage.Root.GetAll<Bubble>().Count());
        }
    }

    [Fact]
    public void A_full_gauge_waits_through_a_round_start_for_whoever_arms_the_bomb()
    {
        using var game = ClassicPlay.Start(Scattered, levelId: 5);
        Controller.currentPoint = Controller.Level.energyValue;
        game.ShootAtAngle(90);
        game.FinishTurn();
        // CheckPoint changes what it reads: the first call claims the full gauge, so the second
        // finds nothing to claim. The elements are evaluated from left to right, which the
        // expected order relies on.
        Assert.Equal([true, false], [Controller.CheckPoint(), Controller.CheckPoint()]);
    }

    [Fact]
    public void A_bubble_swapped_in_front_of_a_bomb_that_came_during_a_turn_waits_for_that_turn_to_end()
    {
        // The line bomb and the clouds make the turn outlast the bomb's arrival and a swap.
        using var game = ClassicPlay.Start("""
            moves: 10
            bullets: R Y B
            Y   B   Y   B   Y   B   Y   B   Y   B   Y
              =   Y   B   Y   B   Y   B   Yc  Bc  Yc
            .   Y   B   Y   B   Y   B   Y   B   Y   .
            """);
        game.ShootAt(0, 2);
        // Called straight after the shot, while its turn still runs. The callback puts the next
        // bubble into the shooter once the bomb has been dealt with.
        Controller.CreateBomb(() => Controller.shooter.CreateNextBubble());
        game.RunUntil(() => !Controller.IsBombOnItsWay && Controller.shooter.CurrentSlot.IsReady);
        game.Click(Controller.shooter.bubbleChanger.Position);
        game.RunUntil(() => Controller.shooter.CurrentSlot.IsReady);
        // Proves that the first turn is still under way after the swap. Without this the shot
        // below might be fired between turns and the test would show nothing.
        Assert.Equal(1, Controller.processCount);

        game.ShootAtAngle(60);
        // The shot tried during the turn changes neither the round nor the moves.
        Assert.Equal((1, 10), (Controller.round, Controller.remaindBubbles));
        game.FinishTurn();
        game.ShootAtAngle(60);
        game.FinishTurn();
        // Two turns have ended, taking the round from 1 to 3, but together they cost a single
        // move, from 10 to 9.
        Assert.Equal((3, 9), (Controller.round, Controller.remaindBubbles));
    }

    [Fact]
    public void The_same_seed_and_shots_give_the_same_field_and_score()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        // Guards the line above: if the outcome didn't depend on the seed at all, equal seeds
        // would prove nothing.
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        static string Play(int seed)
        {
            using var game = ClassicPlay.Start(Scattered, options: new PlaytestOptions { Seed = seed });
            return PlayEightTurns(game);
        }
    }

    [Fact]
    public void A_recorded_level_plays_itself_back_swaps_included()
    {
        var development = new PlaytestOptions { IsDevelopmentBuild = true };
        string recorded;
        byte[] file;
        using (var game = ClassicPlay.Start(Scattered, options: development))
        {
            // The mode is set before the level is loaded again, so that the recording covers the
            // level from its first shot.
            ReplayMgr.Instance.mode = ReplayMgr.Mode.Record;
            game.LoadClassicLevel(2);
            recorded = PlayEightTurns(game);
            // Makes sure the bot swapped at least once, as otherwise the replay would pass without
            // ever playing a swap back.
            Assert.Contains("swap", game.Sounds, StringComparer.OrdinalIgnoreCase);
            file = File.ReadAllBytes(ReplayMgr.Instance.SaveReplay()!);
        }

        // The other seed shows that the field and the shots come from the recorded file and not
        // from a seed that happens to agree.
        using var replay = ClassicPlay.Start(Scattered, options: development.WithAsset(ReplayMgr.ReplayAssetPath, file) with { Seed = 99 });
        // Rounds count from 1, so round 9 begins when the eight recorded turns are over.
        replay.RunUntil(() => Controller.round == 9);
        Assert.Equal(recorded, Outcome(replay));
    }

    static string PlayEightTurns(Playtest game)
    {
        for (int turn = 0; turn < 8; turn++)
        {
            ClassicBot.TakeTurn(game);
            game.FinishTurn();
        }
        return Outcome(game);
    }

    static string Outcome(Playtest game)
    {
        // Recording and replay both run on for the same time here before they are read, so neither
        // is caught at an earlier moment than the other.
        game.Run(2);
        // The cells are listed in the order of Box.grids, so two outcomes are equal only if that
        // order agrees as well. A cell without a bubble would throw here.
        return $"{game.Score}: {string.Join(' ', Box.grids.Values.Select(grid => $"{grid.logicPos}{grid.bubble!.color}"))}";
    }
}
