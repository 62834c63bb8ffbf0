/*
 * Turns a height and some dice into a test that tells whether a place belongs to the outline. Each
 * method rolls its dice before it returns the test, so the test itself gives the same answer
 * however often and in whatever order it is asked. The tests look at the distance from the middle
 * line, which makes the outlines mirror images of themselves. Several don't check the row, so
 * callers should ask only about rows 0 to height - 1.
 */
using Vexmoor.Content.Levels.Design;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>The families of outlines of classic levels; each makes one storey of a given height, with row 0 at its top.</summary>
public static class ClassicShapes
{
    const int Widest = ClassicLevelStep.Widest;

    public static readonly IReadOnlyList<Func<int, Dice, Func<Place, bool>>> All =
    [
        Fringe, Wedge, Arch, Curtains, Lanterns, Diamond, Hourglass, Lace, Ribbons,
        Ladder, Wings, Wreath, Windows, Trellis, Chandelier, Pagoda,
    ];

    /// <summary>A full wall whose lower edge has teeth.</summary>
    public static Func<Place, bool> Fringe(int height, Dice dice)
    {
        // A shift of 0 puts the longest part of a tooth on the middle line, and a shift of a whole
        // tooth puts a notch there. The cap keeps notches to three rows.
        int tooth = dice.Between(2, 5), shift = dice.Pick(0, tooth);
        return p => p.Down < height - Math.Min(Painter.Zigzag(p.Out + shift, tooth), 3);
    }

    /// <summary>A wall with a few closed rooms in it.</summary>
    public static Func<Place, bool> Windows(int height, Dice dice)
    {
        // Each band of four rows starts with a full row and has rooms of seven places below it:
        // two at the gap in even bands, one in the middle in odd ones. The gap must be even to hit
        // real places.
        int gap = dice.Pick(4, 6);
        return p => p.Down % 4 == 0 || p.Down == height - 1 || new Place(p.Out - (p.Down / 4 % 2 == 0 ? gap : 0), p.Down % 4 - 2).Ring > 1;
    }

    static Func<Place, bool> Wedge(int height, Dice dice)
    {
        int tip = dice.Between(0, 2);
        return p => p.Out <= height - p.Down + tip;
    }

    static Func<Place, bool> Arch(int height, Dice dice)
    {
        // Rows above the crown are full; below it the opening widens by a half cell a row until it
        // reaches the span.
        int crown = dice.Between(2, 4), span = dice.Between(3, 5);
        return p => p.Out > Math.Min(p.Down - crown, span);
    }

    static Func<Place, bool> Curtains(int height, Dice dice)
    {
        int fold = dice.Between(4, 5), shift = dice.Pick(0, fold), slope = dice.Pick(-1, 1);
        return p => p.Down < 2 || (Painter.Zigzag(p.Out + shift, fold) <= 2 && p.Down < height - (slope > 0 ? p.Out : Widest - p.Out) / 3);
    }

    static Func<Place, bool> Lanterns(int height, Dice dice)
    {
        // Rounded down to an even row, so that the centres are real places, and low enough for two
        // more rows: height 10 gives 6, height 11 gives 8.
        int low = (height - 3) / 2 * 2;
        bool middleIsLow = dice.Chance(50);
        Place middle = new(0, middleIsLow ? low : 2), side = middleIsLow ? new(7, 3) : new(6, low);
        return p => p.Down < 1 || (p - middle).Ring <= 2 || (new Place(p.Out, p.Down) - side).Ring <= (middleIsLow ? 1 : 2);
    }

    static Func<Place, bool> Diamond(int height, Dice dice)
    {
        // Two of three rolls give -1, which no distance fails, so the diamond is solid; otherwise
        // its heart is left out.
        int waist = height / 2, hollow = dice.Pick(-1, -1, waist - 2);
        return p => p.Out + Math.Abs(p.Down - waist) is var distance && distance <= waist + 4 && distance > hollow;
    }

    static Func<Place, bool> Hourglass(int height, Dice dice)
    {
        int neck = dice.Between(2, 4);
        return p => p.Out <= neck + 3 * Math.Abs(p.Down - height / 2) / 2;
    }

    static Func<Place, bool> Lace(int height, Dice dice)
    {
        int taper = dice.Below(2);
        return p => (p.Down == 0 || p.Across % 3 != 0) && p.Out <= Widest + 3 - taper * p.Down;
    }

    static Func<Place, bool> Ribbons(int height, Dice dice)
    {
        // Six half cells in a row are three cells: with inner 1 and a zigzag of 2, the ribbon
        // covers 3 to 8.
        int swing = dice.Between(3, 5), inner = dice.Between(1, 2);
        return p => p.Down == 0 || p.Out - inner - Painter.Zigzag(p.Down, swing) is >= 0 and <= 5;
    }

    static Func<Place, bool> Ladder(int height, Dice dice)
    {
        int rail = dice.Pick(0, 4, 8);
        return p => p.Down % 4 < 2 || p.Out - rail is >= 0 and <= 2;
    }

    static Func<Place, bool> Wings(int height, Dice dice)
    {
        // The band is five rows deep and slides by height - 5 rows between the middle and the
        // edge, so it ends on the last row.
        bool raised = dice.Chance(50);
        return p => p.Down == 0 || p.Down - (raised ? Widest - p.Out : p.Out) * (height - 5) / Widest is >= 0 and < 5;
    }

    static Func<Place, bool> Wreath(int height, Dice dice)
    {
        int radius = Math.Min(height / 2 + 1, 5), heart = dice.Pick(-1, radius - 4);
        var middle = new Place(0, height / 4 * 2);
        return p => (p - middle).Ring is var ring
            && ((ring <= radius && ring >= radius - 1) || ring <= heart || (p.Down < 2 && ring > radius));
    }

    static Func<Place, bool> Trellis(int height, Dice dice)
    {
        // Across and down have an even sum, so with an even mesh only the remainders 0 and 2 pass,
        // making bars two cells thick.
        int mesh = dice.Pick(8, 10);
        return p => p.Down == 0 || Painter.Modulo(p.Out + p.Down, mesh) < 3 || Painter.Modulo(p.Down - p.Out, mesh) < 3;
    }

    static Func<Place, bool> Chandelier(int height, Dice dice)
    {
        int beam = dice.Between(2, 3);
        return p => p.Down < beam ? p.Out <= 5 - p.Down
            : p.Down < beam + 3 || (Painter.Zigzag(p.Out, 4) <= 1 && p.Down < height - p.Out / 4);
    }

    static Func<Place, bool> Pagoda(int height, Dice dice)
    {
        // Each roof widens by two half cells a row and starts one wider than the last: 3, 5, 7,
        // then 4, 6, 8 for a roof of three rows.
        int roof = dice.Between(3, 4);
        return p => p.Out <= 3 + 2 * (p.Down % roof) + p.Down / roof;
    }
}
