/*
 * Turns the level numbers 1 to count into asset files, while subclasses supply the format, the
 * generator and the rules of a mode. Build works in parallel: Make reads or generates a level,
 * Encode writes it, and Check reads that text back and returns a signature by which duplicates are
 * found. Faults are collected by level number, and a single one makes Build throw instead of
 * returning assets.
 */
using System.Collections.Concurrent;
using System.Text;
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Text;

namespace Vexmoor.Content.Levels;

/// <summary>Makes, checks and packs every level of one mode: the hand-made ones, and generated ones for all other numbers.</summary>
public abstract class LevelStep<TLevel>(SourceTree tree, string mode, int count) : ContentStep
{
    const int MostFaultsShown = 20;

    /// <summary>
    /// Read on first use and shared by the parallel workers. Lazy keeps an exception too, so one
    /// bad motif file fails each generated level with the same fault.
    /// </summary>
    readonly Lazy<Motif[]> m_Motifs = new(() => [.. tree.Files(Motif.Folder).Select(file => ReadFile(file, Motif.Parse))]);
    readonly Lazy<Dictionary<int, Tuning>> m_Tuning = new(() => ReadFile(tree.PathOf(Tuning.File), text => Tuning.Parse(text, mode)));

    public override string Name => $"levels-{mode}";

    public override IEnumerable<string> Inputs =>
    [
        $"content/levels/{mode}", Motif.Folder, Tuning.File, "dev/Vexmoor.Content/Levels",
        "src/Vexmoor.Game/Data/Levels/Text", "src/Vexmoor.Game/Data/Levels/LevelJson.cs", .. FormatSources,
    ];

    /// <summary>The game's code that writes and reads this mode's files.</summary>
    protected abstract IEnumerable<string> FormatSources { get; }

    /// <summary>
    /// A hand-made file wins over the generator. A generated number without a tuning entry gets the
    /// default Tuning.
    /// </summary>
    public TLevel Make(int number) => HandMadeFile(number) is { } file
        ? ReadFile(file, Parse)
        : Generate(number, m_Tuning.Value.GetValueOrDefault(number), m_Motifs.Value);

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        var assets = new (string, byte[])[count];
        ConcurrentDictionary<string, int> layouts = [];
        ConcurrentDictionary<int, ContentException> faults = [];
        Parallel.For(1, count + 1, number =>
        {
            try
            {
                string text = Encode(Make(number));
                // Workers finish in any order, so Max puts the blame on the later level: if 40
                // registers first, 12 finds it and the fault still goes to 40.
                int twin = layouts.GetOrAdd(Check(text), number);
                if (twin != number)
                    faults[number] = Fault(Math.Max(twin, number), $"It is the same as level {Math.Min(twin, number)}.");
                // Each number has its own slot, so the array needs no lock and stays in level
                // order.
                assets[number - 1] = (AssetPath(number), Encoding.UTF8.GetBytes(text));
            }
            catch (Exception error) when (error is InvalidDataException or ContentException)
            {
                // A ContentException already names its file and line; for other errors Fault has
                // to add them.
                faults[number] = error as ContentException ?? Fault(number, error.Message);
            }
        });
        return faults.IsEmpty
            ? assets
            : throw new AggregateException(faults.OrderBy(fault => fault.Key).Take(MostFaultsShown).Select(fault => fault.Value));
    }

    protected abstract string AssetPath(int number);

    protected abstract TLevel Parse(string text);

    protected abstract TLevel Generate(int number, Tuning tuning, IReadOnlyList<Motif> motifs);

    protected abstract string Encode(TLevel level);

    /// <summary>Loads a level's file as the game does and answers a text that only the same layout shares.</summary>
    /// <exception cref="InvalidDataException">The level breaks a rule of its mode.</exception>
    protected abstract string Check(string fileText);

    string? HandMadeFile(int number) => tree.PathOf($"content/levels/{mode}/{number}.txt") is var file && File.Exists(file) ? file : null;

    ContentException Fault(int number, string message) =>
        new(HandMadeFile(number) ?? tree.PathOf(Tuning.File), 1, $"Level {number} of the {mode} mode: {message}");

    /// <summary>
    /// The parser reports just the line of a mistake, so the file is added here.
    /// </summary>
    static T ReadFile<T>(string file, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (LevelTextException fault)
        {
            throw new ContentException(file, fault.Line, fault.Message);
        }
    }
}
