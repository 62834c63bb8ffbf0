/*
 * Presses everything at odd moments: it swaps, shoots, loads and drops boosters, and loads levels
 * while earlier actions are still running. One game lasts through all the levels, so whatever a
 * level leaves behind meets the next. Fidget does one random action, and Settle lets a level come
 * to rest and looks for stranded cells.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Classic.Rules.ShootModeCtrlComponent;

namespace Vexmoor.Tests.Classic;

public class RestlessPlayerTests
{
    const int Levels = 30, ActionsPerLevel = 120;

    [Fact]
    public void Shots_swaps_boosters_bombs_and_restarts_at_any_moment_never_hang_or_strand_a_cell()
    {
        using var game = ClassicPlay.Start(levelId: 1);
        var chance = new Random(1);
        for (int played = 0; played < Levels; played++)
        {
            game.LoadClassicLevel(chance.Next(20, 2000));
            // A loss doesn't end the loop, because the next Fidget revives the player; only a win
            // does.
            for (int action = chance.Next(ActionsPerLevel); action > 0 && Controller.gameOverResult != GameOverResultType.Win; action--)
            {
                Fidget(game, chance);
                // Up to 29 steps, sometimes none, so an action often falls in the middle of the
                // one before.
                game.Step(chance.Next(30));
            }
            // Every other level is left unsettled, so that the next load cuts into running play.
            if (played % 2 == 0)
                Settle(game);
        }
    }

    static void Fidget(Playtest game, Random chance)
    {
        var shooter = Controller.shooter;
        switch (chance.Next(12))
        {
            // Must stand first: once the level is lost, reviving replaces whatever was drawn.
            case var _ when Controller.gameOverResult == GameOverResultType.Lose: Controller.Revive(isFreeRevive: true); break;
            case 0 or 1: game.Click(shooter.bubbleChanger.Position); break;
            case 2: shooter.CreateMagicItem(chance.Pick([1, 3, 4]), null, isGuide: true); break;
            case 3: shooter.DestroyMagicItem(); break;
            // When a booster is loaded or a bomb is coming, a 4 falls to the default and shoots.
            case 4 when !shooter.ContainsMagicItem() && !Controller.IsBombOnItsWay:
                Controller.CreateBomb(() => shooter.CreateNextBubble());
                break;
            default: game.ShootAtAngle(chance.Range(20, 160)); break;
        }
    }

    static void Settle(Playtest game)
    {
        bool isCleared = false;
        Controller.ActionAllClear = () => isCleared = true;
        game.RunUntil(() => !Controller.IsBombOnItsWay || !Controller.IsPlaying);
        game.FinishTurn();
        if (Controller.gameOverResult == GameOverResultType.Win)
        {
            game.RunUntil(() => isCleared);
        }
        else if (Controller.IsPlaying && Controller.ghost == null)
        {
            game.Run(2);
            // Cells that are shown and not leaving, yet missing from the map.
            var stranded = Box.gridsContaner.GetAll<ClassicMapGrid>().Where(grid => !grid.IsLeaving && !Box.Holds(grid));
            Assert.Empty(stranded.Select(grid => $"{grid.logicPos} in level {Controller.levelId}"));
        }
    }
}
