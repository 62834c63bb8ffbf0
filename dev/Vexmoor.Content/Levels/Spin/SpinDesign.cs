using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Spin.Map;

namespace Vexmoor.Content.Levels.Spin;

/// <summary>Designs one spin level: an outline, a colouring and some specials, all with the same symmetry.</summary>
public sealed partial class SpinDesign
{
    const int InnerRing = 2, MotifEvery = 5;

    /// <summary>Leaves room for one more ball at the tips before they touch a wall.</summary>
    const int LargestRadius = 7;

    static readonly Dictionary<Place, BallSlot> s_Slots = RingGeometry.Slots.ToDictionary(SpinLevelStep.PlaceOf);
    static readonly Place[] s_Room =
        [.. s_Slots.Keys.Where(place => place.SquaredLength <= LargestRadius * LargestRadius).OrderBy(place => (place.Ring, place.Polar))];

    readonly Dice m_Dice;
    readonly Pace m_Pace;
    readonly string[] m_Palette;
    readonly Sketch m_Sketch;

    SpinDesign(int level, Dice dice, IReadOnlyList<Motif> motifs)
    {
        m_Dice = dice;
        m_Pace = Pace.Of(level, s_Features.Any(feature => feature.FirstLevel == level));
        m_Palette = [.. dice.Shuffled(SpinLevelText.ColorLetters[1..]).Take(Scale(4, 6)).Select(char.ToString)];
        m_Sketch = level % MotifEvery == 0
            ? DrawMotif(Pace.InTurn(motifs, level / MotifEvery))
            : DrawShape(Pace.InTurn(SpinShapes.All, level - level / MotifEvery)(Scale(5, LargestRadius), dice));
        foreach (var feature in m_Pace.Features(s_Features, level, dice))
            feature.Place(this);
    }

    public static LevelFileData Generate(int level, Tuning tuning, IReadOnlyList<Motif> motifs)
    {
        var design = new SpinDesign(level, new Dice(level, tuning.Seed), motifs);
        var sketch = design.m_Sketch;
        var result = SpinLevelText.NewLevel(sketch.Cells.Select(place => SpinLevelText.Ball(sketch[place]!, s_Slots[place])!));
        result.mAddBallCount = Math.Max(design.Scale(3, 6) - tuning.Moves, 0);
        result.lowFriction = design.m_Dice.Chance(12);
        return result;
    }

    int Scale(int easiest, int hardest) => m_Pace.Scale(easiest, hardest, m_Dice);

    Sketch DrawShape(SpinShape shape)
    {
        var sketch = new Sketch(shape.Symmetry);
        sketch.Fill(s_Room.Where(place => place.Ring == InnerRing || shape.Covers(place)));
        Trim(sketch);

        var painter = new Painter(sketch, m_Palette, m_Dice);
        int border = m_Dice.Pick(3, 4, 4, LargestRadius + 1);
        Paint(painter, shape.Symmetry, s_Room.Where(place => place.Ring > border));
        Paint(painter, shape.Symmetry, s_Room);
        painter.MergeStrays();
        return sketch;
    }

    /// <summary>The motif has the centre for its heart, and a core of other colours where it is too thin to enclose it.</summary>
    Sketch DrawMotif(Motif motif)
    {
        var sketch = new Sketch(Symmetry.Mirror);
        motif.Draw(sketch, -2 * (motif.Height / 4), m_Palette);
        foreach (var place in sketch.Cells.Except(s_Room))
            sketch[place] = null;

        var core = s_Room.Where(place => place.Ring <= InnerRing + 1).ToList();
        foreach (var place in core.Where(place => place.Ring == InnerRing))
            sketch[place] = Sketch.Blank;
        sketch.Fill(core);
        Trim(sketch);
        new Painter(sketch, m_Palette, m_Dice).Patches(core, 2);
        return sketch;
    }

    void Paint(Painter painter, Symmetry symmetry, IEnumerable<Place> places)
    {
        int band = m_Pace.Difficulty < 40 ? 2 : m_Dice.Between(1, 2), stride = m_Dice.Between(2, m_Palette.Length - 1);
        int sectors = Math.Max(6 / symmetry.Repeats, 2), tile = m_Pace.Difficulty < 40 ? 6 : 4;
        Func<Place, int>[] patterns =
        [
            p => p.Ring / band + stride * (p.Polar.Sector % sectors),
            p => p.Ring / band + stride * (2 * p.Polar.Along / p.Ring),
            p => p.Ring / 2 + stride * ((p.OffSpoke + 1) / 2),
            p => 2 * (p.Polar.Sector % sectors) + 2 * p.Polar.Along / p.Ring + (p.Ring + 1) / 2,
            p => (p.Ring - p.OffSpoke) / band + stride * (p.Polar.Sector % sectors),
            p => Painter.Stripe(p.Across + p.Down, tile) + stride * Painter.Stripe(p.Across - p.Down, tile),
        ];

        if (m_Dice.Chance(35))
        {
            painter.Patches(places, Scale(5, 2));
            return;
        }
        var pattern = m_Dice.Pick(patterns);
        painter.Pattern(places, place => pattern(symmetry.Fold(place)));
    }

    static void Trim(Sketch sketch)
    {
        foreach (var place in sketch.Loose(place => place.Ring == InnerRing))
            sketch[place] = null;
    }
}
