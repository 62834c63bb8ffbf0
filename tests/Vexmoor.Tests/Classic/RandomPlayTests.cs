/*
 * Plays whole levels of random fields, one for each seed and goal, and checks after every turn
 * that the map agrees with the cells on display. PlayTurn notes the round and the loose cells,
 * perhaps loads a booster or bomb, shoots, waits for the round to end and compares. The seed
 * drives both the field and the game, and the failure messages name it.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Classic.Rules.ShootModeCtrlComponent;

namespace Vexmoor.Tests.Classic;

public class RandomPlayTests
{
    const int Turns = 25, FieldRows = 12;

    /// <summary>A few by default; set the variable to hundreds for a soak.</summary>
    static readonly int s_Seeds = int.Parse(Environment.GetEnvironmentVariable("VEXMOOR_SEEDS") ?? "8");

    /// <summary>
    /// Words are drawn evenly, so a repeated one is likelier: '%' comes up twice as often as '*'.
    /// </summary>
    static readonly string[] s_Words =
        ". . ? ? ? ? ? ? ? ? ? ? ?i ?c ?n ?b ?v ?s ?vs ?ns ?cs ?is ?bi ?bs ?nc ?vn X * = % % ^ RB".Split(' ');

    [Theory]
    [InlineData("goal: clear")]
    [InlineData("goal: ghost")]
    [InlineData("goal: birds\nbirds: 12")]
    [InlineData("goal: boss\nlife: 6\nbirth: ?v 0.1\nbirth: * 0.1\nbirth: ?n 0.1\ntrack: 1 10 SE SE E E E E\ntrack: 9 10 SW SW W W W W")]
    public void No_turn_hangs_and_no_cell_is_lost_on_fields_that_mix_everything(string goal)
    {
        for (int seed = 1; seed <= s_Seeds; seed++)
        {
            var random = new Random(seed);
            // This query is lazy and draws from the random numbers as it runs, so it must be read
            // only once, by the Join below.
            var rows = Enumerable.Range(0, FieldRows).Select(row => string.Join(' ', random.GetItems(s_Words, 11 - row % 2)));
            using var game = ClassicPlay.Start($"{goal}\nmoves: {Turns}\ncolors: 3\n{string.Join('\n', rows)}",
                options: new() { Seed = seed });
            bool isOver = false;
            Controller.ActionAllClear = () => isOver = true;
            while (Controller.IsPlaying)
                PlayTurn(game, random, seed);
            // A win is waited for until its callback; a loss ends the wait at once.
            game.RunUntil(() => isOver || Controller.gameOverResult == GameOverResultType.Lose, what: $"the win of seed {seed} to end");
        }
    }

    static void PlayTurn(Playtest game, Random random, int seed)
    {
        // Of ten choices, 0 loads a booster, 1 the energy bomb, and the other eight leave the
        // plain bubble.
        int round = Controller.round, choice = random.Next(10);
        var hanging = HangingOnNothing();
        if (choice == 0)
            game.LoadBooster(random.Pick([ItemId.rocket, ItemId.rainbow, ItemId.lightning]), isGuide: true);
        else if (choice == 1)
            game.LoadEnergyBomb();

        // A booster that is aimed at nothing stays in the launcher.
        game.ShootAtAngle(random.Range(30, 150));
        if (Controller.shooter.CurrentSlot.IsReady)
            Controller.shooter.DestroyMagicItem();
        else
            game.RunUntil(() => Controller.round > round || !Controller.IsPlaying, 90, $"round {round} of seed {seed} to end");
        game.FinishTurn();
        if (!Controller.IsPlaying)
            return;

        // The round stays the same when a booster was taken out unused, and otherwise goes up by
        // one.
        Assert.InRange(Controller.round, round, round + 1);
        // Cells on their way out are still shown but no longer in the map, so they are left out.
        // Equal counts, with each shown cell held, rule out a difference either way.
        var standing = Box.gridsContaner.GetAll<ClassicMapGrid>().Where(grid => !grid.IsLeaving).ToList();
        Assert.True(standing.Count == Box.grids.Count && standing.All(Box.Holds), $"The map of seed {seed} differs from what is shown.");

        // A picture may begin with loose cells, which fall at the first pop; a turn must never leave more.
        Assert.True(HangingOnNothing().IsSubsetOf(hanging), $"A turn of seed {seed} left a cell hanging on nothing.");
    }

    static HashSet<ClassicMapGrid> HangingOnNothing()
    {
        // A new set for each call, since the one from before the turn is still needed for the
        // comparison.
        var loose = new HashSet<ClassicMapGrid>();
        Box.BuildDropGrids(loose);
        return loose;
    }
}
