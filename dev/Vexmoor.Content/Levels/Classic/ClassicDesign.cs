/*
 * Generate makes one design after another until the par fits, then lets Allowance set the moves
 * and star scores. A design picks its goal and palette in the constructor, and Field stacks
 * storeys or a motif in the sketch, adds birds and features, and converts the result with ToLevel.
 * AddStorey fills a shape, ties loose cells to the ceiling and paints, in that order. The sketch
 * and m_Rows carry the state between these steps. All chance comes from one Dice, so adding,
 * removing or moving a roll changes the levels generated after it.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>Designs one classic level: storeys of mirrored shapes, their colours and specials, and moves to match.</summary>
public sealed partial class ClassicDesign
{
    const int Widest = ClassicLevelStep.Widest, MostRows = CellSet.RowCount - 2;
    const int MotifEvery = 4, BossEvery = 30, MostAttempts = 200;

    // Eleven goals against a wave of ten levels, so that each goal meets every difficulty.
    static readonly LevelMode[] s_Goals =
    [
        LevelMode.RemoveAllBubble, LevelMode.SaveBird, LevelMode.RemoveAllBubble, LevelMode.RemoveAllBubble, LevelMode.SendGhostToTop,
        LevelMode.RemoveAllBubble, LevelMode.SaveBird, LevelMode.RemoveAllBubble, LevelMode.SaveBird, LevelMode.RemoveAllBubble,
        LevelMode.SendGhostToTop,
    ];

    readonly Sketch m_Sketch = new(Symmetry.Mirror);
    readonly int m_Level;
    readonly Dice m_Dice;
    readonly Pace m_Pace;
    readonly LevelMode m_Goal;
    readonly string[] m_Palette;
    readonly Painter m_Painter;
    /// <summary>
    /// The height built so far, which is also the row where the next storey starts. Features read
    /// it to find the bottom rows, so they have to be placed after all drawing.
    /// </summary>
    int m_Rows;

    ClassicDesign(int level, Dice dice)
    {
        (m_Level, m_Dice) = (level, dice);
        // Set before the palette, because Scale reads it.
        m_Pace = Pace.Of(level, s_Features.Any(feature => feature.FirstLevel == level));
        // A boss level overrides the cycle of goals. Level 12, for example, takes goal 12 % 11 =
        // 1, which is SaveBird.
        m_Goal = level % BossEvery == 0 ? LevelMode.Boss : s_Goals[level % s_Goals.Length];
        // The cap of 6 below the hardest value of 7 makes a full palette of six come sooner as
        // levels get harder.
        m_Palette = [.. dice.Shuffled(ClassicLevelText.ColorLetters[1..]).Take(Math.Min(Scale(4, 7), 6)).Select(char.ToString)];
        m_Painter = new Painter(m_Sketch, Symmetry.Mirror, m_Palette, dice);
    }

    /// <summary>Tries designs until one plays in a fitting number of moves; some shapes can only be short.</summary>
    public static LevelConfigInfo Generate(int level, Tuning tuning, IReadOnlyList<Motif> motifs)
    {
        // Shared by all attempts, so that each one rolls something new while the level and seed
        // still decide the outcome.
        var dice = new Dice(level, tuning.Seed);
        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            var design = new ClassicDesign(level, dice);
            var result = design.m_Goal == LevelMode.Boss ? design.BossFight() : design.Field(motifs);
            int? par = design.m_Goal == LevelMode.Boss ? BossPar(result) : Rehearsal.Par(result, dice);
            // The lower bound drops by one with each attempt: a bound of 10 accepts a par of 6 at
            // attempt 4. The upper bound isn't relaxed. A null par fails both comparisons and so
            // rejects the design.
            if (par >= design.Scale(9, 14) - attempt && par <= design.Scale(24, 40))
            {
                Allowance.Apply(result, par.Value, design.m_Pace, tuning.Moves);
                return result;
            }
        }
        throw new InvalidDataException("No design could be won in a fitting number of moves; give it another seed.");
    }

    int Scale(int easiest, int hardest) => m_Pace.Scale(easiest, hardest, m_Dice);

    LevelConfigInfo Field(IReadOnlyList<Motif> motifs)
    {
        // Levels with a ghost get four more rows, within the limit: 16 + 2 + 4 is cut to 20.
        int rows = Math.Min(Scale(9, 16) + m_Dice.Below(3) + (m_Goal == LevelMode.SendGhostToTop ? 4 : 0), MostRows);
        // The ghost's wall takes precedence over a motif, even on a level divisible by four.
        if (m_Goal == LevelMode.SendGhostToTop)
            DrawWall(rows);
        else if (m_Level % MotifEvery == 0)
            DrawMotif(Pace.InTurn(motifs, m_Level / MotifEvery), rows);
        else
            DrawStoreys(rows);

        if (m_Goal == LevelMode.SaveBird)
            PlaceBirds();
        // Features come after the birds and take only plain places, so they don't overwrite them.
        foreach (var feature in m_Pace.Features(s_Features, m_Level, m_Dice))
            feature.Place(this);
        return ToLevel();
    }

    void DrawStoreys(int rows)
    {
        const int tallestStorey = 12;
        // More than 12 rows are split into an even upper storey and a lower one of 8 or 9 rows: 17
        // gives 8 and 9. An even height keeps the half-cell offset of the rows in step when the
        // lower storey is moved down.
        int upper = rows > tallestStorey ? (rows - 8) / 2 * 2 : 0;
        if (upper > 0)
            AddStorey(m_Dice.Pick(ClassicShapes.All)(upper + 2, m_Dice), upper);
        // Subtracting the motif turns keeps the shapes in sequence: levels 7 and 9 give 6 and 7,
        // with the motif level 8 between them.
        AddStorey(Pace.InTurn(ClassicShapes.All, m_Level - m_Level / MotifEvery)(rows - upper, m_Dice), rows - upper);
        m_Painter.MergeStrays();
    }

    /// <summary>The ghost would slip past anything narrower than the field.</summary>
    void DrawWall(int rows)
    {
        // About half of the rows, rounded down to an even number: 18 gives 8.
        int upper = rows / 4 * 2;
        AddStorey(m_Dice.Chance(40) ? ClassicShapes.Windows(upper, m_Dice) : _ => true, upper);
        AddStorey(ClassicShapes.Fringe(rows - upper, m_Dice), rows - upper);
        m_Painter.MergeStrays();
    }

    /// <summary>The motif hangs from a ceiling that grows with the difficulty.</summary>
    void DrawMotif(Motif motif, int rows)
    {
        // The rows left over by the motif, made even and kept from 2 to 6: 12 rows and a motif of
        // 9 give 4.
        int ceiling = Math.Clamp((rows - motif.Height + 2) / 2 * 2, 2, 6);
        // The motif is drawn before the ceiling, so that AddStorey also ties its loose parts to
        // the top.
        motif.Draw(m_Sketch, ceiling, m_Palette);
        int slope = m_Dice.Between(3, 5);
        // The last row of the ceiling is open in the middle and kept only from the slope outwards.
        AddStorey(place => place.Down < ceiling - 1 || place.Out >= slope, ceiling);
        m_Rows += motif.Height;
    }

    void AddStorey(Func<Place, bool> covers, int height)
    {
        var top = new Place(0, m_Rows);
        // The shape is asked in the storey's own rows, counted from 0, and its places are then
        // moved down to where the storey starts.
        m_Sketch.Fill(Place.Rows(0, height, Widest).Where(covers).Select(place => place + top));
        m_Rows += height;
        HangLooseCells();
        // Painting comes last so that the stalks get colours too.
        Paint(top);
    }

    /// <summary>Grows a stalk upwards from everything that would fall.</summary>
    void HangLooseCells()
    {
        // Only row 0 holds by itself. Each pass grows one stalk and looks again, since that may
        // have tied up other cells as well.
        while (m_Sketch.Loose(place => place.Down == 0) is [var highest, ..])
        {
            var stalk = new Place(highest.Out, highest.Down);
            do
            {
                // Zigzags upwards, first inwards if Out is above 1 and otherwise outwards: from
                // (5, 5) it goes to (4, 4), (5, 3) and (4, 2). The loop ends at row 0 or below an
                // existing cell.
                stalk += new Place(stalk.Down % 2 == highest.Down % 2 == (highest.Out > 1) ? -1 : 1, -1);
                m_Sketch.Fill([stalk, stalk.Mirrored]);
            }
            while (stalk.Down > 0 && !m_Sketch.Has(stalk + new Place(1, -1)) && !m_Sketch.Has(stalk + new Place(-1, -1)));
        }
    }

    void Paint(Place top)
    {
        // The sizes shrink as levels get harder, which makes the areas of one colour smaller. The
        // stride shifts the colour index from one band to the next.
        int size = Scale(3, 2), thin = Scale(2, 1), stride = m_Dice.Between(2, m_Palette.Length - 1);
        int brick = m_Dice.Between(4, 6), wave = m_Dice.Between(3, 5);
        var eye = top + new Place(m_Dice.Pick(0, 0, 6), m_Dice.Pick(0, 4));
        // Each pattern maps a place to a colour index. In the first, with a brick of 4 and a
        // stride of 2, place (5, 3) gets 1 * 2 + (5 + 4) / 4 = 4.
        Func<Place, int>[] patterns =
        [
            p => p.Down / 2 * stride + (p.Across + brick / 2 * (1 + p.Down / 2 % 2)) / brick,
            p => (p.Across + p.Down) / (2 * thin) + stride * (p.Across / 6),
            p => Painter.Stripe(p.Down - p.Across, 2 * thin) + stride * (p.Across / 6),
            p => (p.Across + p.Down) / (2 * size) + stride * Painter.Stripe(p.Down - p.Across, 2 * size),
            p => (p - eye).Ring / thin + (thin > 1 ? stride * (p - eye).Polar.Sector : 0),
            p => (p.Down + Painter.Zigzag(p.Across, wave)) / (2 * thin),
            p => (p.Across + 1) / (size + 1) + stride * (p.Down / (size + 1)),
            p => Painter.Stripe(p.Across - Painter.Zigzag(p.Down, size), 2 * thin) + stride * (p.Down / (2 * size)),
        ];

        var cells = m_Sketch.Cells;
        if (m_Dice.Chance(30))
        {
            m_Painter.Patches(cells, Scale(6, 3));
            return;
        }
        var pattern = m_Dice.Pick(patterns);
        // Using Out in place of Across gives a place and its mirror image the same index.
        m_Painter.Pattern(cells, place => pattern(new Place(place.Out, place.Down)));
    }

    LevelConfigInfo ToLevel()
    {
        var level = new LevelConfigInfo
        {
            levelMode = m_Goal,
            queneColors = [BubbleColor.Random],
            grids = m_Sketch.Cells.ConvertAll(place =>
                new Grid { position = ClassicLevelStep.PositionOf(place), bubbles = ClassicLevelText.Cell(m_Sketch[place]!) }),
        };
        // The highest colour number in use, not the number of different colours: colours 1 and 5
        // alone give 5. The grids must be set by now.
        level.colorCount = level.AllLayers().Max(layer => (int)layer.color);
        // Counts the birds actually placed, as Best may find room for fewer than it was asked for.
        if (m_Goal == LevelMode.SaveBird)
            level.levelModeProperty =
                new LevelModeProperty { countOfTarget = level.AllLayers().Count(layer => layer.type == BubbleType.Bird) };
        return level;
    }
}
