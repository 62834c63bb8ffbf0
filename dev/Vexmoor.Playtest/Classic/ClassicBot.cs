using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Playtesting.Proving;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Playtesting.Classic;

/// <summary>Plays classic levels: it thinks both waiting bubbles through at every place that an aim reaches, and fires the best.</summary>
public sealed class ClassicBot : IBot
{
    public string Mode => "classic";

    public bool Play(int level, int seed) => Play(level, new PlaytestOptions { Seed = seed });

    /// <summary>Starts a fresh game on the machine that the options describe, and plays the level to its end.</summary>
    public static bool Play(int level, PlaytestOptions options)
    {
        using var game = ClassicPlay.Start(level, options);
        return PlayToTheEnd(game);
    }

    /// <summary>Plays the running level until it is won or lost, and tells which.</summary>
    public static bool PlayToTheEnd(Playtest game)
    {
        for (game.FinishTurn(); Controller.IsPlaying; game.FinishTurn())
            TakeTurn(game);
        return Controller.gameOverResult == ShootModeCtrlComponent.GameOverResultType.Win;
    }

    /// <summary>Swaps if the other bubble does better, and fires.</summary>
    public static void TakeTurn(Playtest game)
    {
        var (swaps, angle) = Choose();
        if (Controller.shooter.ContainsMagicItem())
        {
            // Only a guide loads a booster for this bot, and it costs no move.
            game.ShootAtAngle(angle);
            return;
        }

        if (swaps)
            game.SwapBubbles();

        int moves = Controller.remaindBubbles;
        game.ShootAtAngle(angle);
        if (Controller.IsPlaying && Controller.remaindBubbles == moves)
            throw new PlaytestException($"The launcher didn't fire at {angle} degrees in round {Controller.round}.");
    }

    public static float BestAngleWithoutSwapping() => Choose(maySwap: false).Angle;

    static (bool Swaps, float Angle) Choose(bool maySwap = true)
    {
        var goal = Controller.Level.levelMode;
        var ghost = Controller.ghost?.currentGridPos;
        var sketch = Sketch.Of(Box, goal == LevelMode.Boss ? BubbleType.Sprite : BubbleType.Bird, leastRows: (int)(ghost?.Y ?? 0));
        var places = ClassicPlay.ReachablePlaces().Where(place => Sketch.IndexOf(place.Key) < sketch.Cells.Length).ToList();
        if (places.Count == 0)
            throw new PlaytestException($"No aim reaches the field in round {Controller.round}.");

        var colors = Controller.shooter.ShootLink.Select(slot => slot.bubble).OfType<Bubble>().Select(bubble => bubble.color).Distinct();
        int? ghostPlace = ghost is { } at ? Sketch.IndexOf(at) : null;
        var best = colors.Take(maySwap ? int.MaxValue : 1).Index()
            .SelectMany(_ => places, (waiting, place) => (Rank: waiting.Index, Color: waiting.Item, Place: place.Key, Angle: place.Value))
            .MinBy(shot => Effort.Left(sketch.After(Sketch.IndexOf(shot.Place), shot.Color), goal, ghostPlace));
        return (best.Rank > 0, best.Angle);
    }
}
