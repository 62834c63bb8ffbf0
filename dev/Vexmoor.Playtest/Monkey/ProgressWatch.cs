/*
 * Guards what the player has earned, during play and across restarts. Check rejects negative
 * balances and holds level and stars against the last values seen in the same mode. Coins and
 * items may be spent in play, so only Restart compares them, from just before the quit to just
 * after. Both skip their comparisons when neither a level nor the entry form is open.
 */
using Vexmoor.Data.Items;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Playtesting.Monkey;

/// <summary>Remembers what the player has earned, and throws when any of it is gone or a balance is negative.</summary>
sealed class ProgressWatch
{
    readonly Dictionary<GameMode, (int Level, int Stars)> m_Reached = [];

    public int LevelsWon { get; private set; }

    /// <summary>
    /// Summed, so that coins moving from the stash to Gold don't look like a loss.
    /// </summary>
    static int Coins => GameEntry.PlayerData.Gold + GameEntry.PlayerData.GoldStash;

    static int[] Belongings => [Coins, .. Enum.GetValues<ItemId>().Select(GameEntry.PlayerData.GetItemCount)];

    public void Check(Playtest game)
    {
        if (!IsInAMode(game))
            return;

        var player = GameEntry.PlayerData;
        int[] balances = [player.Gold, player.GoldStash, player.PiggyGold, player.Star, player.StarStash, .. Belongings];
        if (balances.Min() < 0)
            throw new PlaytestException($"A balance is negative: {string.Join(' ', balances)}.");

        var now = (Level: player.MaxActiveLevelId, Stars: player.AllLevelStars());
        // A mode seen for the first time is compared with itself, so its starting level doesn't
        // count as won. A later rise from 12 to 14 adds 2.
        var before = m_Reached.GetValueOrDefault(player.GameMode, now);
        if (now.Level < before.Level || now.Stars < before.Stars)
            throw new PlaytestException($"{player.GameMode}: level and stars fell from {before} to {now}.");
        LevelsWon += now.Level - before.Level;
        m_Reached[player.GameMode] = now;
    }

    /// <summary>Quits and starts again, and sees that coins and items have lasted.</summary>
    public void Restart(Playtest game)
    {
        Check(game);
        int[]? before = IsInAMode(game) ? Belongings : null;
        game.Restart();
        if (before == null)
            return;

        game.ReachModeChoice();
        // Pairs the counts by position, coins first and then the items in enum order. A rise
        // passes.
        if (before.Zip(Belongings).Any(count => count.Second < count.First))
            throw new PlaytestException($"Coins and items fell from {string.Join(' ', before)} to {string.Join(' ', Belongings)}.");
    }

    static bool IsInAMode(Playtest game) => game.IsOpen<LevelForm>() || game.IsOpen<Form_017_entry>();
}
