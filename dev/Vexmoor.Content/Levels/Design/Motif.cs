using Vexmoor.Data.Levels.Text;

namespace Vexmoor.Content.Levels.Design;

/// <summary>A small drawing that the generators of both modes build levels around; each digit is an area of one colour.</summary>
public sealed record Motif(IReadOnlyList<(Place Place, int Area)> Cells, int Height)
{
    public const string Folder = "content/levels/motifs";

    const int MostCells = 11;

    /// <summary>Reads rows that are centred on each other; the first has an odd number of cells.</summary>
    public static Motif Parse(string source)
    {
        var rows = new LevelText(source).Rows;
        List<(Place, int)> cells = [];
        foreach (var (down, row) in rows.Index())
        {
            int count = row.Words.Length;
            if (count > MostCells || (count + down) % 2 == 0)
                throw row.Fault($"Rows have an odd and an even number of cells in turn, and at most {MostCells}.");
            cells.AddRange(Enumerable.Range(0, count).Where(i => row[i] != ".")
                .Select(i => (new Place(2 * i - count + 1, down), row.Int(i))));
        }
        return new Motif(cells, rows.Count);
    }

    /// <summary>Draws the areas in the first colours of a palette, with the first row on an even <paramref name="top"/>.</summary>
    public void Draw(Sketch sketch, int top, IReadOnlyList<string> colors)
    {
        foreach (var (place, area) in Cells)
            sketch[place + new Place(0, top)] = colors[(area - 1) % colors.Count];
    }
}
