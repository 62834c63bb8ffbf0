namespace Vexmoor.Content.Levels.Design;

/// <summary>A special kind of cell, the level that introduces it, and how a designer would place it.</summary>
public sealed record Feature<TDesign>(int FirstLevel, Action<TDesign> Place);

/// <summary>How hard a level is meant to be: a slow climb, in waves that each end on a peak and start again with a rest.</summary>
public readonly record struct Pace(int Difficulty)
{
    const int Hardest = 100, PracticeLevels = 2;

    static readonly Curve s_Climb = new((0, 10), (30, 22), (150, 42), (600, 60), (2000, 74), (20000, 80));
    static readonly int[] s_Wave = [-24, -10, -2, 6, 16, -18, -6, 4, 12, 24];

    public static Pace Of(int level, bool introducesKind) =>
        new(Math.Clamp(s_Climb[level] + s_Wave[introducesKind ? 0 : (level - 1) % s_Wave.Length], 0, Hardest));

    /// <summary>A number between what the easiest and the hardest level would have, rounded by chance.</summary>
    public int Scale(int easiest, int hardest, Dice dice) =>
        Painter.Stripe(easiest * Hardest + (hardest - easiest) * Difficulty + dice.Below(Hardest), Hardest);

    /// <summary>The specials of a level: a new kind comes alone and stays for some practice, and then mixes with the known ones.</summary>
    public IEnumerable<Feature<T>> Features<T>(IReadOnlyList<Feature<T>> all, int level, Dice dice)
    {
        var newest = all.LastOrDefault(feature => level - feature.FirstLevel is >= 0 and <= PracticeLevels);
        var known = dice.Shuffled(all.Where(feature => feature.FirstLevel < level && feature != newest));
        return newest == null ? known.Take(Scale(1, 3, dice)) : known.Take(Math.Min(level - newest.FirstLevel, 1)).Prepend(newest);
    }

    /// <summary>Takes the choices in a shuffled round, so that none comes again before the others have had their turn.</summary>
    public static T InTurn<T>(IReadOnlyList<T> choices, int turn) =>
        new Dice(choices.Count, turn / choices.Count).Shuffled(choices)[turn % choices.Count];
}
