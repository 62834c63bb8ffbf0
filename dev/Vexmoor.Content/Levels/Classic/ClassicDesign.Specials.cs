/*
 * Turns plain bubbles of a finished sketch into specials. Each feature names a word and some
 * placements; Put picks one placement at random and applies it to the places that are still free.
 * The placements lean on a few helpers: Best ranks places and spaces them out, while Line, Row,
 * Patch and Blossom grow a group from a random place. Rockets and two-coloured bubbles write their
 * mirror images themselves, as the two sides need different words.
 */
using Vexmoor.Content.Levels.Design;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels.Classic;

partial class ClassicDesign
{
    /// <summary>The top rows stay plain, so that whatever hangs below them can be cut loose.</summary>
    const int PlainRows = 2;

    // The kinds before level 31 are introduced by the hand-made levels.
    static readonly Feature<ClassicDesign>[] s_Features =
    [
        new(10, design => design.Put("X", design.Shelf, design.Slant, design.Tips, design.Studs)),
        new(12, design => design.Put("*", design.Studs)),
        new(16, design => design.Put("~i", design.Row, design.Patch, design.Tips, design.Slant)),
        new(18, design => design.Put("=", design.RowEnds)),
        new(22, design => design.Put("~c", design.Row, design.Patch, design.Blossom)),
        new(25, design => design.Put("~s", design.Studs, design.Tips)),
        new(27, design => design.Put("%", design.Row, design.Slant, design.Studs)),
        new(35, design => design.PlaceRockets()),
        new(44, design => design.Put("~v", design.Tips, design.Studs)),
        new(53, design => design.Put("~n", design.Studs)),
        new(61, design => design.PlaceTwoColored()),
    ];

    /// <summary>
    /// Covers the middle and right half only, and is worked out anew on each use, so places that
    /// have stopped being plain drop out.
    /// </summary>
    List<Place> Free => m_Sketch.Cells.FindAll(place => place.Across >= 0 && place.Down >= PlainRows && m_Sketch.IsPlain(place));

    /// <summary>
    /// Does nothing when no place is free, so the placements can pick from the list without
    /// checking for an empty one.
    /// </summary>
    void Put(string word, params Func<List<Place>, IEnumerable<Place>>[] placements)
    {
        if (Free is { Count: > 0 } free)
            m_Sketch.Decorate(m_Dice.Pick(placements)(free), word);
    }

    /// <summary>The first birds sit high, so that the whole field has to be played.</summary>
    void PlaceBirds()
    {
        // Uses its own list instead of Free, since row 1 is allowed here. Rows 1 and 2 score 1 and
        // the rest 0, so a lower place is taken only if no high one qualifies.
        var cells = m_Sketch.Cells.FindAll(place => place.Across >= 0 && place.Down > 0);
        m_Sketch.Decorate(Best(cells, place => place.Down <= PlainRows ? 1 : 0, 1), "~b");
        Put("~b", free => Best(free, m_Sketch.NeighbourCount, Scale(2, 4)));
    }

    /// <summary>Rockets start low down, pointing up and inwards.</summary>
    void PlaceRockets()
    {
        // The last three rows score alike by depth, which leaves the choice among them to the
        // distance from the middle.
        foreach (var place in Best(Free, place => Math.Min(place.Down, m_Rows - 3) + place.Out / 4, m_Dice.Between(1, 2)))
        {
            m_Sketch[place.Mirrored] = m_Sketch.IsPlain(place.Mirrored) ? "/" : m_Sketch[place.Mirrored];
            // Written after the mirror image, because a place in the middle column is its own
            // mirror and must end up pointing straight up.
            m_Sketch[place] = place.Across == 0 ? "^" : "\\";
        }
    }

    /// <summary>Two-coloured bubbles sit on the borders of their two colours.</summary>
    void PlaceTwoColored()
    {
        if (m_Goal == LevelMode.RemoveAllBubble)
            return;
        var outwards = Place.Steps[0];
        // A border is a plain place whose outward neighbour is plain too but has another colour.
        var borders = Free.FindAll(place => m_Sketch.IsPlain(place + outwards) && m_Sketch[place + outwards] != m_Sketch[place]);
        foreach (var place in Best(borders, m_Sketch.NeighbourCount, 3))
        {
            // Both colours are read before anything is written: in the middle column the next line
            // changes the place itself.
            var (inner, outer) = (m_Sketch[place], m_Sketch[place + outwards]);
            m_Sketch[place.Mirrored] = m_Sketch.IsPlain(place.Mirrored) ? outer + inner : m_Sketch[place.Mirrored];
            m_Sketch[place] = inner + outer;
        }
    }

    /// <summary>The best few places that keep their distance from each other and from their own mirror image.</summary>
    List<Place> Best(List<Place> free, Func<Place, int> merit, int count)
    {
        List<Place> chosen = [];
        // The sort is stable, so shuffling first makes places of equal merit come in random order.
        foreach (var place in m_Dice.Shuffled(free).OrderByDescending(merit))
        {
            // A place at Across 1 touches its own mirror image at -1. Chosen places are at least
            // three steps apart, so fewer than count may be found.
            if (chosen.Count < count && place.Across != 1 && chosen.TrueForAll(other => (other - place).Ring > 2))
                chosen.Add(place);
        }
        return chosen;
    }

    /// <summary>Places buried under other bubbles.</summary>
    IEnumerable<Place> Studs(List<Place> free) => Best(free, m_Sketch.NeighbourCount, m_Dice.Between(2, 3));

    /// <summary>Places with nothing hanging from them.</summary>
    IEnumerable<Place> Tips(List<Place> free) => Best(free, place => place.Down - 2 * m_Sketch.NeighbourCount(place), m_Dice.Between(2, 3));

    /// <summary>
    /// Favours the outermost places, with a small bonus for depth: Out 9 in row 6 scores 11. The
    /// last two rows score 0.
    /// </summary>
    IEnumerable<Place> RowEnds(List<Place> free) => Best(free, place => place.Down < m_Rows - 2 ? place.Out + place.Down / 3 : 0, 1);

    IEnumerable<Place> Row(List<Place> free)
    {
        // Picking a place and not a row makes rows with more free places likelier.
        int row = m_Dice.Pick(free).Down;
        return free.Where(place => place.Down == row);
    }

    IEnumerable<Place> Shelf(List<Place> free) => Line(free, Place.Steps[0], 2);

    IEnumerable<Place> Slant(List<Place> free) => Line(free, m_Dice.Pick(Place.Steps[1], Place.Steps[2]), 3);

    IEnumerable<Place> Line(List<Place> free, Place step, int length)
    {
        var start = m_Dice.Pick(free);
        // Places of the line that aren't free are left out, so it can be short or have gaps, but
        // its start is always in it.
        return Enumerable.Range(0, length).Select(i => start + step * i).Where(free.Contains);
    }

    /// <summary>
    /// Intersect keeps the order of the cluster, so these are its first six free places.
    /// </summary>
    IEnumerable<Place> Patch(List<Place> free) => m_Sketch.Cluster(m_Dice.Pick(free)).Intersect(free).Take(6);

    IEnumerable<Place> Blossom(List<Place> free)
    {
        var heart = m_Dice.Pick(free);
        // The heart itself, at distance 0, and its free neighbours.
        return free.Where(place => (place - heart).Ring <= 1);
    }
}
