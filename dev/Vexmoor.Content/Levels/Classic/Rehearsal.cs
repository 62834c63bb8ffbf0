/*
 * Estimates a level's par by playing it greedily on sets of cells. Par builds one starting state
 * and plays copies of it. In each turn Play finds the reachable places, lets BestShot pick a
 * landing for each of two colours, and gives the better shot to Apply. BestShot collects what a
 * landing pops, with the help of Blast, and Judge adds what then drops and rates the shot. Only
 * Apply changes the field, so shots can be compared freely before one is made.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>
/// Plays a level by a rough and very fast copy of the rules, to learn how many moves it needs. It knows nothing of aiming:
/// a place counts as reachable when a path leads up to it.
/// </summary>
public sealed class Rehearsal
{
    const int Runs = 3, GivesUpAfter = 80, ColorCount = 8;

    /// <summary>The moves that it takes to pop a bird or a bat once more after it has flown back to the field.</summary>
    const int MovesPerEscape = 1;

    readonly LevelMode m_Goal;
    CellSet[] m_Colors = new CellSet[ColorCount];
    /// <summary>
    /// A cell may be in several of these sets at once. After each shot Apply cuts them back to
    /// m_All, the occupied cells.
    /// </summary>
    CellSet m_All, m_Ice, m_Bombs, m_LineBombs, m_Clones, m_Nets, m_Birds, m_Bats;
    int m_Moves;

    Rehearsal(LevelConfigInfo level)
    {
        m_Goal = level.levelMode;
        foreach (var grid in level.grids)
        {
            var cell = CellSet.Of(ClassicLevelStep.PlaceOf(grid.position));
            m_All |= cell;
            foreach (var layer in grid.bubbles!)
                Add(cell, layer);
        }
    }

    CellSet Colored => (m_Colors[1] | m_Colors[2] | m_Colors[3] | m_Colors[4] | m_Colors[5] | m_Colors[6] | m_Colors[7]) & m_All;

    /// <summary>The average number of moves of a few runs; null when one of them got stuck.</summary>
    public static int? Par(LevelConfigInfo level, Dice dice)
    {
        var start = new Rehearsal(level);
        int total = 0;
        for (int run = 0; run < Runs; run++)
        {
            var game = (Rehearsal)start.MemberwiseClone();
            // The clone shares the array, so without this copy one run would change the start of
            // the next.
            game.m_Colors = [.. start.m_Colors];
            if (!game.Play(dice))
                return null;
            total += game.m_Moves;
        }
        // Adding half of the divisor rounds to the nearest: 20, 21 and 21 moves give (62 + 1) / 3
        // = 21.
        return (total + Runs / 2) / Runs;
    }

    void Add(CellSet cell, Grid.GBubble layer)
    {
        // A cell counts under the colour of each of its layers, and a tai chi layer under its left
        // colour only.
        m_Colors[(int)(layer.isTaiChi ? layer.leftColor : layer.color)] |= cell;
        _ = layer.type switch
        {
            BubbleType.Ice => m_Ice |= cell,
            BubbleType.AreaBomb or BubbleType.Rocket => m_Bombs |= cell,
            BubbleType.LineBomb => m_LineBombs |= cell,
            BubbleType.CloneBubble => m_Clones |= cell,
            BubbleType.SpiderNet => m_Nets |= cell,
            BubbleType.Bird => m_Birds |= cell,
            BubbleType.Bat => m_Bats |= cell,
            _ => default,
        };
    }

    bool Play(Dice dice)
    {
        for (int spare = 0; m_Moves < GivesUpAfter; m_Moves++)
        {
            var reach = Reach();
            // This must come before the draws: DrawColor would loop forever on a field without
            // colours.
            if (!Colored.Any || (m_Goal == LevelMode.SaveBird && !m_Birds.Any) || (m_Goal == LevelMode.SendGhostToTop && reach.TopRow == 0))
                return true;

            // A spare of 0 means none has been drawn yet; one whose colour has left the field is
            // replaced.
            if (spare == 0 || !(m_Colors[spare] & m_All).Any)
                spare = DrawColor(dice);
            int front = DrawColor(dice);
            var (first, second) = (BestShot(front, reach), BestShot(spare, reach));
            Apply(first.Worth >= second.Worth ? first : second);
            // The colour that wasn't shot stays as the spare; a tie shoots the front one.
            spare = first.Worth >= second.Worth ? spare : front;
        }
        return false;
    }

    int DrawColor(Dice dice)
    {
        int color;
        do
            color = dice.Between(1, ColorCount - 1);
        while (!(m_Colors[color] & m_All).Any);
        return color;
    }

    CellSet Reach()
    {
        // Climbs from the empty places of the bottom row, so a pocket that opens only sideways or
        // downwards isn't found.
        var empty = CellSet.Field - m_All;
        var reach = CellSet.Rows[^1] & empty;
        for (var front = reach; front.Any; reach |= front)
            front = front.Above & empty;
        return reach;
    }

    Shot BestShot(int color, CellSet reach)
    {
        var landings = reach & (m_All << 1 | m_All >> 1 | m_All << 11 | m_All << 12);
        var thawing = landings & m_Ice.Grown;
        // The fallback is worth 0 and prefers to thaw ice; any landing judged below is worth at
        // least 1 and replaces it.
        var best = new Shot(color, thawing.Any ? thawing.First : Lowest(landings), default, default, 0);
        var matches = m_Colors[color] & m_All;
        for (var left = landings & (matches | m_Bombs | m_LineBombs).Grown; left.Any;)
        {
            var landing = left.First;
            var group = landing.Flood(matches);
            // Other landings beside the same group would join it too, so each group is tried from
            // one landing only.
            left -= landing | (group - landing).Grown;

            // The group includes the landing, so two matching cells are enough to pop. Bombs go
            // off even when the group is too small.
            var popped = (group.Count >= 3 ? group : default) | Blast(landing);
            var shot = Judge(color, landing, popped - m_Ice);
            best = shot.Worth > best.Worth ? shot : best;
        }
        return best;
    }

    static CellSet Lowest(CellSet places) => places.Any ? (CellSet.Rows.Last(row => (row & places).Any) & places).First : default;

    CellSet Blast(CellSet landing)
    {
        CellSet blast = default;
        for (var lit = landing.Grown & (m_Bombs | m_LineBombs); lit.Any;)
        {
            var reached = (lit & m_Bombs).Grown;
            for (var lines = lit & m_LineBombs; lines.Any; lines -= lines.First)
                reached |= CellSet.Rows[lines.TopRow];
            var before = blast | lit;
            blast = before | (reached & (m_All | landing));
            // Only bombs that this round newly reached are lit next, so each fires once and the
            // chain must end.
            lit = (blast - before) & (m_Bombs | m_LineBombs);
        }
        return blast;
    }

    Shot Judge(int color, CellSet landing, CellSet popped)
    {
        if (!popped.Any)
            return new Shot(color, landing, default, default, 1);

        var rest = (m_All | landing) - popped;
        var anchors = (CellSet.Rows[0] | m_Nets) & rest;
        var dropped = rest - anchors.Flood(rest);
        // Popping three cells, one of them a bird, and dropping two gives 2 * 5 + 16 = 26. A
        // dropped bird earns no bonus, as Apply charges a move for it.
        int worth = 2 * (popped | dropped).Count + m_Goal switch
        {
            LevelMode.SaveBird => 16 * (popped & m_Birds).Count,
            LevelMode.SendGhostToTop => 4 * (CellSet.RowCount - popped.TopRow),
            _ => 0,
        };
        return new Shot(color, landing, popped, dropped, worth);
    }

    void Apply(Shot shot)
    {
        // Clones beside popped colours take the shot's colour. This and the escapes must be worked
        // out before m_All changes, since they depend on the field before the shot.
        var cloned = m_Clones & (shot.Popped & Colored).Grown;
        m_Colors[shot.Color] |= shot.Landing | cloned;
        m_Moves += MovesPerEscape * (shot.Dropped & (m_Birds | m_Bats)).Count;
        m_All = (m_All | shot.Landing) - shot.Popped - shot.Dropped;
        // Ice beside the landing melts only now, so its cells survive this shot and can pop in the
        // next.
        m_Ice = (m_Ice - shot.Landing.Grown) & m_All;
        m_Clones = (m_Clones - cloned) & m_All;
        (m_Bombs, m_LineBombs, m_Nets, m_Birds, m_Bats) =
            (m_Bombs & m_All, m_LineBombs & m_All, m_Nets & m_All, m_Birds & m_All, m_Bats & m_All);
        foreach (ref var cells in m_Colors.AsSpan())
            cells &= m_All;
    }

    readonly record struct Shot(int Color, CellSet Landing, CellSet Popped, CellSet Dropped, int Worth);
}
