/*
 * Indexes the top-level blocks of all its recipe files once, in the constructor, so that blocks
 * can refer to each other whatever their order or file. Voices are also built there, and each line
 * of notes later derives its own from them. Lookups blame the line that asked, not the book.
 */
namespace Vexmoor.Content.Sound;

/// <summary>The blocks of some recipe files, each found by its keyword and name.</summary>
public sealed class RecipeBook
{
    static readonly string[] s_Keywords = ["voice", "sound", "chord", "part", "music"];

    /// <summary>
    /// The keyword is part of the key, so a chord and a part may share a name, but two chords may
    /// not.
    /// </summary>
    readonly Dictionary<(string Keyword, string Name), RecipeLine> m_Blocks = [];
    readonly Dictionary<string, Voice> m_Voices = [];

    public RecipeBook(IEnumerable<string> files)
    {
        foreach (var block in files.SelectMany(RecipeLine.Read))
        {
            if (!s_Keywords.Contains(block.Keyword))
                throw block.Fault($"A block starts with one of {string.Join(", ", s_Keywords)}, not '{block.Keyword}'.");
            if (!m_Blocks.TryAdd((block.Keyword, block.Name), block))
                throw block.Fault($"There already is a {block.Keyword} '{block.Name}'.");
            if (block.Keyword == "voice")
            {
                m_Voices[block.Name] = new Voice().With(block);
                // Only options already asked for count as known, so the voice must be made from
                // the block first.
                block.RejectUnknownOptions();
            }
        }
    }

    public RecipeLine? Find(string keyword, string name) => m_Blocks.GetValueOrDefault((keyword, name));

    public RecipeLine Get(string keyword, string name, RecipeLine user) =>
        Find(keyword, name) ?? throw user.Fault($"There is no {keyword} '{name}'.");

    /// <summary>The voice that a line of notes names, changed by that line's options.</summary>
    public Voice Voice(RecipeLine line) =>
        m_Voices.GetValueOrDefault(line.Keyword)?.With(line) ?? throw line.Fault($"There is no voice '{line.Keyword}'.");
}
