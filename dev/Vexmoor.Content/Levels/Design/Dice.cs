/*
 * Derives all its results from one state that Next advances, so they depend on the seeds and on
 * the number and order of draws: an extra call anywhere changes what follows.
 */
namespace Vexmoor.Content.Levels.Design;

/// <summary>A seeded random source (SplitMix64) in whole numbers only, so that every machine makes the same levels.</summary>
public sealed class Dice
{
    ulong m_State;

    public Dice(params ReadOnlySpan<int> seeds)
    {
        // Each seed is mixed into the scrambled state, so their order matters.
        foreach (int seed in seeds)
            m_State = Next() ^ (uint)seed;
    }

    /// <summary>
    /// The count must be positive, as zero would divide by zero.
    /// </summary>
    public int Below(int count) => (int)(Next() % (ulong)count);

    /// <summary>Both ends are included.</summary>
    public int Between(int least, int most) => least + Below(most - least + 1);

    public bool Chance(int percent) => Below(100) < percent;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] result = [.. items];
        for (int i = result.Length - 1; i > 0; i--)
        {
            // The item may stay where it is, which an even shuffle needs.
            int other = Below(i + 1);
            (result[i], result[other]) = (result[other], result[i]);
        }
        return result;
    }

    ulong Next()
    {
        ulong bits = m_State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
