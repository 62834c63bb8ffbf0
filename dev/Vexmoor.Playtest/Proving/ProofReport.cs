namespace Vexmoor.Playtesting.Proving;

/// <summary>The summary of a proving run: first-try win rates by level band and the levels never won.</summary>
public sealed class ProofReport(int from, int to)
{
    static readonly int[] s_BandEnds = [10, 30, 60, 100, 200, 500, 1000, 2000, 5000, 10000, int.MaxValue];

    // A level that no worker reported, because its process died, stays lost.
    readonly int?[] m_WinningTries = new int?[to - from + 1];

    public bool AllWon => m_WinningTries.All(attempt => attempt != null);

    public void Add(LevelProof proof) => m_WinningTries[proof.Level - from] = proof.WinningTry;

    public void Write(TextWriter output, TimeSpan took)
    {
        int[] levels = [.. Enumerable.Range(from, m_WinningTries.Length)];
        foreach (var band in levels.GroupBy(level => s_BandEnds.First(end => level <= end)))
        {
            double rate = band.Average(level => m_WinningTries[level - from] == 1 ? 100 : 0);
            output.WriteLine($"levels {band.First(),5} to {band.Last(),5}: {rate,3:0}% won at the first try");
        }

        int[] lost = [.. levels.Where(level => m_WinningTries[level - from] == null)];
        if (lost.Length > 0)
            output.WriteLine($"never won: {string.Join(' ', lost)}");
        output.WriteLine($"took {took.TotalSeconds:0} s");
        output.WriteLine($"won {levels.Length - lost.Length} of {levels.Length}");
    }
}
