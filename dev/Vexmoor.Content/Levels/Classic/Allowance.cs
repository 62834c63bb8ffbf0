using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>Sets a level's moves and star scores from its par, the moves that a rehearsal needed.</summary>
public static class Allowance
{
    const int EasiestPercent = 160, HardestPercent = 115, SpareMoves = 3;
    const int UsualBubbleScore = 60, MoveLeftScore = 1000, Rounding = 100;

    public static void Apply(LevelConfigInfo level, int par, Pace pace, int extraMoves)
    {
        int percent = EasiestPercent + (HardestPercent - EasiestPercent) * pace.Difficulty / 100;
        level.queueCount = par * percent / 100 + SpareMoves + extraMoves;
        level.starLimit = StarScores(level, par);
    }

    /// <summary>One star for any win, two for a win with some moves in hand, and three for beating par.</summary>
    public static List<int> StarScores(LevelConfigInfo level, int par)
    {
        int bubbles = level.levelModeProperty?.bossRebornBubblePoses is [_, ..] tracks ? tracks.Sum(track => track.Count - 1) : level.grids.Count;
        int spare = Math.Max(level.queueCount - par, 3);
        return [Round(bubbles * ClassicLevelStep.LeastBubbleScore), ScoreWith(spare / 2), ScoreWith(spare + 1)];

        int ScoreWith(int movesLeft) => Round(bubbles * UsualBubbleScore + MoveLeftScore * movesLeft * (movesLeft - 1) / 2);
        static int Round(int score) => score / Rounding * Rounding;
    }
}
