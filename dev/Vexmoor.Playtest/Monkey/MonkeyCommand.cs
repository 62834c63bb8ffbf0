/*
 * Splits a budget of game minutes into monkey sessions of at most ten minutes, each on the next
 * seed, and prints the failures and the forms met. Survives runs one session and turns an
 * exception into a printed report, so that a failed session doesn't stop those after it.
 */
namespace Vexmoor.Playtesting.Monkey;

/// <summary>Lets a <see cref="MonkeySession"/> loose for each seed from the given one on, until the minutes of game time are used up.</summary>
public sealed class MonkeyCommand : ICommand
{
    const int SessionMinutes = 10;

    readonly SortedSet<string> m_FormsMet = [];

    public string Usage => "monkey SEED MINUTES";

    public int? Run(string[] arguments)
    {
        if (arguments.Length != 2 || !int.TryParse(arguments[0], out int seed) || !int.TryParse(arguments[1], out int minutes))
            return null;

        int failures = 0;
        // 25 minutes from seed 7 make sessions of 10, 10 and 5 minutes on seeds 7, 8 and 9. Zero
        // or negative minutes play nothing and exit with 0.
        for (; minutes > 0; minutes -= SessionMinutes, seed++)
        {
            if (!Survives(seed, Math.Min(minutes, SessionMinutes)))
                failures++;
        }
        Console.WriteLine($"Forms met: {string.Join(", ", m_FormsMet)}");
        Console.WriteLine($"{failures} sessions failed.");
        return failures == 0 ? 0 : 1;
    }

    bool Survives(int seed, int minutes)
    {
        var session = new MonkeySession(seed);
        try
        {
            session.Run(minutes);
            // Reached only when Run doesn't throw, so the summary lists the forms of clean
            // sessions.
            m_FormsMet.UnionWith(session.FormsMet);
            Console.WriteLine($"seed {seed}: {minutes} minutes clean, {session.LevelsWon} levels won");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"seed {seed} FAILED: {failure}\nThe last moves:\n  {string.Join("\n  ", session.LastMoves)}");
            Console.WriteLine($"Repeat it with: scripts/playtest monkey {seed} {minutes}");
            return false;
        }
    }
}
