using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>Sets a level's moves and star scores from its par, the moves that a rehearsal needed.</summary>
public static class Allowance
{
    const int SpareMoves = 1, FewestMoves = 12, FewestLeftForThreeStars = 5;
    const int UsualBubbleScore = 60, MoveLeftScore = 1000, Rounding = 100;

    // Moves in hundredths of par, by difficulty. The bot, which plays very well, wins two games of three at par.
    static readonly Curve s_Percent = new((0, 220), (25, 170), (50, 116), (70, 94), (100, 90));

    public static void Apply(LevelConfigInfo level, int par, Pace pace, int extraMoves)
    {
        level.queueCount = Math.Max(par * s_Percent[pace.Difficulty] / 100 + SpareMoves, FewestMoves) + extraMoves;
        level.starLimit = StarScores(level, par);
    }

    /// <summary>One star for any win, two for a win with some moves in hand, and three for making par with room to spare.</summary>
    static List<int> StarScores(LevelConfigInfo level, int par)
    {
        int bubbles = level.levelModeProperty?.bossRebornBubblePoses is [_, ..] tracks
            ? tracks.Sum(track => track.Count - 1)
            : level.grids.Count;
        int spare = Math.Max(level.queueCount - par, FewestLeftForThreeStars);
        return [Round(bubbles * ClassicLevelStep.LeastBubbleScore), ScoreWith(spare / 2), ScoreWith(spare)];

        int ScoreWith(int movesLeft) => Round(bubbles * UsualBubbleScore + MoveLeftScore * movesLeft * (movesLeft - 1) / 2);
        static int Round(int score) => score / Rounding * Rounding;
    }
}
