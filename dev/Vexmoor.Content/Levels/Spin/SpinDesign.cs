/*
 * Builds a spin level from a level number and a seed. Generate runs the constructor, which sets
 * the pace and palette, draws a motif or a shape into a Sketch and lets the features decorate it;
 * then Generate turns the cells into balls and adds the settings. DrawShape tries colourings until
 * one is good enough, with Paint choosing the patterns. The steps draw from the one m_Dice, so
 * their order is part of the result: moving a draw changes the generated levels.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Spin.Map;

namespace Vexmoor.Content.Levels.Spin;

/// <summary>Designs one spin level: an outline, a colouring and some specials, all with the same symmetry.</summary>
public sealed partial class SpinDesign
{
    const int InnerRing = 2, MotifEvery = 5, MotifColors = 4;

    // Flaws of a colouring, weighed in balls of its largest group.
    const int MissingColorCost = 6, TunnelCost = 8;

    /// <summary>The squared distance of the furthest tips: they clear the walls, but a ball that lands on one may not.</summary>
    const int FurthestTips = 57;

    const int LargestRadius = 8;

    static readonly Dictionary<Place, BallSlot> s_Slots = RingGeometry.Slots.ToDictionary(SpinLevelStep.PlaceOf);
    /// <summary>
    /// Ordered from the inside outwards. It reads s_Slots and has to stay below it, because static
    /// fields are set in the order of the text.
    /// </summary>
    static readonly Place[] s_Room =
        [.. s_Slots.Keys.Where(place => place.SquaredLength <= FurthestTips).OrderBy(place => (place.Ring, place.Polar))];

    readonly Dice m_Dice;
    readonly Pace m_Pace;
    readonly string[] m_Palette;
    readonly Sketch m_Sketch;

    SpinDesign(int level, Dice dice, IReadOnlyList<Motif> motifs)
    {
        m_Dice = dice;
        m_Pace = Pace.Of(level, s_Features.Any(feature => feature.FirstLevel == level));
        // A scale of 7 is cut to 6, so the palette can be full before the pace is at its hardest.
        m_Palette = [.. dice.Shuffled(SpinLevelText.ColorLetters[1..]).Take(Math.Min(Scale(4, 7), 6)).Select(char.ToString)];

        // Motifs are small, so they take the rests between the waves.
        m_Sketch = level % MotifEvery == 1
            ? DrawMotif(Pace.InTurn(motifs, level / MotifEvery))
            : DrawShape(Pace.InTurn(SpinShapes.All, level - level / MotifEvery)(Scale(6, LargestRadius), dice));
        foreach (var feature in m_Pace.Features(s_Features, level, dice))
            feature.Place(this);
    }

    public static LevelFileData Generate(int level, Tuning tuning, IReadOnlyList<Motif> motifs)
    {
        var design = new SpinDesign(level, new Dice(level, tuning.Seed), motifs);
        var sketch = design.m_Sketch;
        var result = SpinLevelText.NewLevel(sketch.Cells.Select(place => SpinLevelText.Ball(sketch[place]!, s_Slots[place])!));
        // More moves from the tuning mean a smaller penalty, but none below 0: a scale of 5 with 8
        // moves gives -3, so 0.
        result.mAddBallCount = Math.Max(design.Scale(2, 15) - tuning.Moves, 0);
        result.punishmentUpperLimit = Math.Min(design.Scale(6, 1) + tuning.Moves / 2, result.punishmentUpperLimit);
        result.lowFriction = design.m_Dice.Chance(12);
        return result;
    }

    int Scale(int easiest, int hardest) => m_Pace.Scale(easiest, hardest, m_Dice);

    /// <summary>Colours the shape again and again until it shows most of the palette and no group is a free win.</summary>
    Sketch DrawShape(SpinShape shape)
    {
        int core = Scale(4, 6);
        // The limit grows by one with each failed try, so the loop ends even for a shape that
        // can't be coloured well.
        for (int largestGroup = Scale(10, 2); ; largestGroup++)
        {
            var sketch = new Sketch(shape.Symmetry);
            sketch.Fill(s_Room.Where(place => place.Ring <= core || shape.Covers(place)));
            Trim(sketch);

            // With six equal sectors there would be room for only two or three colours.
            var symmetry = shape.Symmetry.Repeats == 6
                ? m_Dice.Pick<Symmetry>(new(2, false), new(3, false), shape.Symmetry with { Repeats = 2 })
                : shape.Symmetry;
            var painter = new Painter(sketch, symmetry, m_Palette, m_Dice);
            // Rings outside the border get a pattern drawn for them first. A border of 8 leaves
            // none, since ring 9 begins about 7.8 balls out and the square of that exceeds
            // FurthestTips.
            int border = m_Dice.Pick(3, 4, 4, LargestRadius);
            Paint(painter, symmetry, s_Room.Where(place => place.Ring > border));
            Paint(painter, symmetry, s_Room);
            if (m_Pace.Difficulty < 50)
                painter.MergeStrays();

            var cells = sketch.Cells;
            int missingColors = m_Palette.Length - cells.DistinctBy(place => sketch[place]).Count();
            // With a limit of 10 and one colour missing, groups of up to 4 balls pass, as 4 + 6 =
            // 10.
            if (cells.TrueForAll(place => Weight(sketch.Cluster(place)) + missingColors * MissingColorCost <= largestGroup))
                return sketch;
        }

        // A group that runs from ring 2 to ring 4 or beyond would open a tunnel in one pop, so
        // three such balls weigh 3 + 8 = 11.
        static int Weight(List<Place> group) =>
            group.Count + (group.Min(place => place.Ring) == InnerRing && group.Max(place => place.Ring) > InnerRing + 1 ? TunnelCost : 0);
    }

    /// <summary>The motif has the centre for its heart, a core that encloses it, and an outline in the colours left over.</summary>
    Sketch DrawMotif(Motif motif)
    {
        var sketch = new Sketch(Symmetry.Mirror);
        motif.Draw(sketch, -2 * (motif.Height / 4), m_Palette);
        // A place outside s_Room may have no slot, and then the lookup in Generate would throw.
        foreach (var place in sketch.Cells.Except(s_Room))
            sketch[place] = null;

        var core = s_Room.Where(place => place.Ring <= InnerRing + 1).ToList();
        foreach (var place in core.Where(place => place.Ring == InnerRing))
            sketch[place] = Sketch.Blank;
        // The core is filled before Trim, which keeps just what hangs on ring 2. Its closed rings
        // also meet the rule that the balls enclose the centre.
        sketch.Fill(core);
        Trim(sketch);
        new Painter(sketch, Symmetry.Mirror, m_Palette, m_Dice).Patches(core, 2);

        if (m_Palette.Length > MotifColors)
        {
            // ToList fixes the choice before Fill changes what Has and NeighbourCount answer.
            var outline = s_Room.Where(place => !sketch.Has(place) && sketch.NeighbourCount(place) > 0).ToList();
            sketch.Fill(outline);
            new Painter(sketch, Symmetry.Mirror, m_Palette[MotifColors..], m_Dice).Pattern(outline, place => Painter.Stripe(place.Down, 3));
        }
        return sketch;
    }

    void Paint(Painter painter, Symmetry symmetry, IEnumerable<Place> places)
    {
        int band = m_Pace.Difficulty < 40 ? 2 : m_Dice.Between(1, 2), stride = m_Dice.Between(2, m_Palette.Length - 1);
        int sectors = symmetry.HasMirror ? 6 : m_Dice.Pick(2, 3, m_Palette.Length == 6 ? 6 : 3), tile = m_Pace.Difficulty < 40 ? 6 : 4;
        // Each pattern turns a place into a number for the painter. In the first, band 2, stride 3
        // and 2 sectors give ring 5, sector 3 the number 5 / 2 * 3 + 3 % 2 = 7. Two of them divide
        // by Ring, so the centre must not be among the places.
        Func<Place, int>[] patterns =
        [
            p => p.Ring / band * stride + p.Polar.Sector % sectors,
            p => p.Ring / band * stride + 2 * p.Polar.Along / p.Ring + p.Polar.Sector % sectors,
            p => p.Ring / 2 * stride + (p.Polar.Sector + 2 * p.Polar.Along / p.Ring) % sectors,
            p => (p.Ring - p.OffSpoke) / band * stride + p.Polar.Sector % sectors,
            p => (p.Ring - p.Polar.Along) / band + p.Polar.Sector % sectors * stride,
            p => p.Polar.Along / band + p.Polar.Sector % sectors * stride,
            p => Diamond(symmetry.Fold(p)),
        ];

        if (m_Dice.Chance(25))
        {
            painter.Patches(places, Scale(4, 2));
            return;
        }
        var pattern = m_Dice.Pick(patterns);
        // Sector and Along differ between mirror images, so both are folded onto one place to get
        // the same number.
        painter.Pattern(places, place => pattern(symmetry.HasMirror ? symmetry.Fold(place) : place));

        int Diamond(Place p) => Painter.Stripe(p.Across + p.Down, tile) + stride * Painter.Stripe(p.Across - p.Down, tile);
    }

    /// <summary>
    /// FaultOf rejects balls that don't connect to ring 2, so they are removed here.
    /// </summary>
    static void Trim(Sketch sketch)
    {
        foreach (var place in sketch.Loose(place => place.Ring == InnerRing))
            sketch[place] = null;
    }
}
