namespace Vexmoor.Playtesting.Proving;

/// <summary>How one level fared: the try that first won it, or none.</summary>
public readonly record struct LevelProof(int Level, int? WinningTry)
{
    // A level that the bot wins one try in six, as a few tight late ones, is proved 39 times in 40.
    public const int MaxTries = 20;

    // The seeds of one level lie ten apart from the next's, so each level's first ten tries keep their seeds whatever the tries
    // allowed; a later try shares a seed with a try of the next level, which plays another field.
    const int SeedSpacing = 10;
    const string Tag = "proof";

    /// <summary>Plays the level with one seed after another. A level that breaks the game is never won, whatever other seeds do.</summary>
    public static LevelProof Run(IBot bot, int level)
    {
        for (int attempt = 1; attempt <= MaxTries; attempt++)
        {
            int seed = Seed(level, attempt);
            try
            {
                if (bot.Play(level, seed))
                    return new(level, attempt);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"level {level}, seed {seed}: {error}");
                break;
            }
        }
        return new(level, null);
    }

    /// <summary>The seed of the level's try, counted from 1.</summary>
    public static int Seed(int level, int attempt) => level * SeedSpacing + attempt;

    /// <summary>The line by which a worker process reports this proof.</summary>
    public string ToLine() => $"{Tag} {Level} {WinningTry ?? 0}";

    public static LevelProof? FromLine(string line) =>
        line.Split(' ') is [Tag, var level, var attempt] ? new(int.Parse(level), attempt == "0" ? null : int.Parse(attempt)) : null;
}
