namespace Vexmoor.Content.Levels.Design;

/// <summary>A level's picture while it is being designed; its cells are the words that hand-made levels use.</summary>
public sealed class Sketch(Symmetry symmetry)
{
    /// <summary>A cell that has no colour yet.</summary>
    public const string Blank = "?";

    const int Widest = 20, Highest = 12, Lowest = 24, Stride = 2 * Widest + 1;

    readonly string?[] m_Words = new string?[(Highest + Lowest + 1) * Stride];

    public Symmetry Symmetry => symmetry;

    /// <summary>The occupied places in reading order.</summary>
    public List<Place> Cells
    {
        get
        {
            List<Place> cells = [];
            for (int i = 0; i < m_Words.Length; i += 2)
            {
                if (m_Words[i] != null)
                    cells.Add(new Place(i % Stride - Widest, i / Stride - Highest));
            }
            return cells;
        }
    }

    public string? this[Place place]
    {
        get => place is { Out: <= Widest, Down: >= -Highest and <= Lowest } ? m_Words[IndexOf(place)] : null;
        set => m_Words[IndexOf(place)] = value;
    }

    public bool Has(Place place) => this[place] != null;

    /// <summary>Whether the place holds a bubble of one colour with nothing on it.</summary>
    public bool IsPlain(Place place) => this[place] is [var letter] && "RYBPOCG".Contains(letter);

    public int NeighbourCount(Place place)
    {
        int count = 0;
        foreach (var step in Place.Steps)
            count += Has(place + step) ? 1 : 0;
        return count;
    }

    /// <summary>Puts a blank cell on every one of the places that is empty.</summary>
    public void Fill(IEnumerable<Place> places)
    {
        foreach (var place in places)
            this[place] ??= Blank;
    }

    /// <summary>Rewrites the plain cells among the places and their images; a "~" in the word stands for a cell's colour.</summary>
    public void Decorate(IEnumerable<Place> places, string word)
    {
        foreach (var place in places.SelectMany(symmetry.Orbit).ToList())
        {
            if (IsPlain(place))
                this[place] = word.Replace("~", this[place]);
        }
    }

    /// <summary>The cells of one colour that touch each other, starting from one of them.</summary>
    public List<Place> Cluster(Place start) => Flood([start], place => this[place] == this[start]);

    /// <summary>The cells that no chain of cells joins to one of the anchors, in reading order.</summary>
    public List<Place> Loose(Predicate<Place> isAnchor)
    {
        var cells = Cells;
        var held = Flood(cells.FindAll(isAnchor), Has);
        return held.Count == cells.Count ? [] : [.. cells.Except(held)];
    }

    /// <summary>The places reached from the starts through those that pass a test, nearest first.</summary>
    public static List<Place> Flood(List<Place> starts, Predicate<Place> passes)
    {
        List<Place> reached = [.. starts];
        HashSet<Place> seen = [.. starts];
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (var step in Place.Steps)
            {
                var next = reached[i] + step;
                if (passes(next) && seen.Add(next))
                    reached.Add(next);
            }
        }
        return reached;
    }

    static int IndexOf(Place place) => (place.Down + Highest) * Stride + place.Across + Widest;
}
