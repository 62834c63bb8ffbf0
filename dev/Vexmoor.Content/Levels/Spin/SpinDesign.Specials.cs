/*
 * Lists the special balls with the first level of each, and the ways to choose their places. The
 * constructor calls Place on the features chosen for a level, and through Put each gathers the
 * free places, lets the dice pick one placement method and decorates what that returns. The
 * methods share m_Dice with the rest of the design, so an added or removed draw changes what later
 * draws give.
 */
using Vexmoor.Content.Levels.Design;

namespace Vexmoor.Content.Levels.Spin;

partial class SpinDesign
{
    // The kinds before level 31 are introduced by the hand-made levels.
    static readonly Feature<SpinDesign>[] s_Features =
    [
        new(8, design => design.Put("X", design.Studs, design.Tips, design.Spokes)),
        new(10, design => design.Put("~i", design.Band, design.Patch, design.Spokes, design.Crust)),
        new(12, design => design.Put("~b", design.Studs, design.Coves)),
        new(15, design => design.Put("W", design.Tips, design.Coves, design.Spokes)),
        new(17, design => design.Put("!", design.FewTips)),
        new(19, design => design.Put("~d", design.Patch, design.Spokes, design.Studs)),
        new(21, design => design.Put("~c", design.Tips, design.Patch, design.Coves)),
        new(23, design => design.Put("H", design.Tips, design.Coves)),
        new(25, design => design.Put("%", design.Band, design.Spokes, design.Studs)),
        new(28, design => design.Put("~g", design.Studs, design.Coves)),
        new(36, design => design.Put("Z", design.Tips)),
        new(44, design => design.Put("~p", design.Studs, design.Coves, design.Tips)),
        new(53, design => design.Put("*", design.Coves, design.Tips)),
        new(64, design => design.Put("~x", design.Coves, design.Studs, design.Tips)),
        new(76, design => design.Put("~s", design.Coves)),
    ];

    /// <summary>The innermost ring stays plain, so that there is always a way in.</summary>
    List<Place> Free => m_Sketch.Cells.FindAll(place => place.Ring > InnerRing && m_Sketch.IsPlain(place));

    void Put(string word, params Func<List<Place>, IEnumerable<Place>>[] placements)
    {
        // With no free place left the special is skipped, and nothing is drawn from the dice.
        if (Free is { Count: > 0 } free)
            m_Sketch.Decorate(m_Dice.Pick(placements)(free), word);
    }

    /// <summary>Enough single places to give about six balls once the symmetry has repeated them.</summary>
    IEnumerable<Place> Best(List<Place> free, Func<Place, int> merit, int balls = 6)
    {
        var symmetry = m_Sketch.Symmetry;
        // Orbits of at most six balls come first, whatever their merit: with six repeats and a
        // mirror, a place on an axis gives 6 and another 12. The sort is stable, so the shuffle
        // decides between equals.
        var ranked = m_Dice.Shuffled(free).OrderBy(place => symmetry.Orbit(place).Distinct().Count() > 6).ThenByDescending(merit);
        List<Place> chosen = [];
        foreach (var place in ranked)
        {
            // Whole orbits are added, so the number is approximate: orbits of three stop at 6, and
            // FewTips, with balls at 3, stops from 2 on.
            if (chosen.Count >= balls - 1)
                break;
            // Keeps a new place from touching an earlier orbit; images within one orbit aren't
            // compared.
            if (chosen.TrueForAll(other => (other - place).Ring > 1))
                chosen.AddRange(symmetry.Orbit(place).Distinct());
        }
        return chosen;
    }

    IEnumerable<Place> Tips(List<Place> free) => Best(free, place => place.SquaredLength);

    IEnumerable<Place> FewTips(List<Place> free) => Best(free, place => place.SquaredLength, balls: 3);

    /// <summary>Places buried under other balls.</summary>
    IEnumerable<Place> Studs(List<Place> free) => Best(free, m_Sketch.NeighbourCount);

    /// <summary>The places on the surface that lie nearest to the centre, where a player wants to dig.</summary>
    IEnumerable<Place> Coves(List<Place> free) =>
        Best(free, place => m_Sketch.NeighbourCount(place) < 6 ? -place.SquaredLength : int.MinValue);

    IEnumerable<Place> Spokes(List<Place> free)
    {
        int first = m_Dice.Between(3, 4);
        return free.FindAll(place => place.OffSpoke == 0 && place.Ring - first is 0 or 1) is { Count: > 0 } spokes ? spokes : Studs(free);
    }

    IEnumerable<Place> Band(List<Place> free)
    {
        // Free starts at ring 3, so the band is ring 3 or 4: a place drawn on ring 7 counts as 4.
        int ring = Math.Min(m_Dice.Pick(free).Ring, 4);
        return free.Where(place => place.Ring == ring);
    }

    /// <summary>
    /// More symmetry means fewer places, as each is repeated: an orbit of two allows 18 / 2 + 1 =
    /// 10, one of twelve 18 / 12 + 1 = 2.
    /// </summary>
    IEnumerable<Place> Patch(List<Place> free) =>
        m_Sketch.Cluster(m_Dice.Pick(free)).Intersect(free).Take(18 / m_Sketch.Symmetry.Orbit(default).Length + 1);

    IEnumerable<Place> Crust(List<Place> free) =>
        free.FindAll(place => m_Sketch.NeighbourCount(place) <= 3) is { Count: > 0 } crust ? crust : Tips(free);
}
