/*
 * Defines outlines as tests on a place, each paired with a symmetry. SpinDesign takes a family
 * from All, calls it with a radius and its dice, and fills a sketch with the places that Covers
 * accepts. The dice are used while the shape is made, so Covers gives the same answer however
 * often it is asked. An outline may reach too far or leave gaps, because DrawShape keeps to s_Room
 * and fills the core itself.
 */
using Vexmoor.Content.Levels.Design;

namespace Vexmoor.Content.Levels.Spin;

/// <summary>An outline around the centre, and the symmetry that it has.</summary>
public sealed record SpinShape(Symmetry Symmetry, Func<Place, bool> Covers);

/// <summary>The families of outlines of spin levels; each makes one for a radius in balls.</summary>
public static class SpinShapes
{
    /// <summary>
    /// Levels take these in turn, so a new or moved entry changes the shapes of existing levels.
    /// </summary>
    public static readonly IReadOnlyList<Func<int, Dice, SpinShape>> All =
    [
        Hexagon, Disc, Star, Flower, Snowflake, Pinwheel, Wheel, Gear, Triangle,
        Diamond, Propeller, Maze, Moons, Galaxy, Lace, Bow, Cross,
    ];

    static readonly Symmetry s_Snow = new(6, true), s_Trefoil = new(3, true), s_Card = new(2, true);

    static SpinShape Hexagon(int radius, Dice dice) => new(new Symmetry(dice.Pick(2, 3, 6), dice.Chance(50)), p => p.Ring <= radius);

    static SpinShape Disc(int radius, Dice dice) =>
        new(new Symmetry(dice.Pick(2, 3, 6), dice.Chance(50)), p => p.SquaredLength < radius * radius);

    static SpinShape Star(int radius, Dice dice)
    {
        int side = (radius + 2) / 2;
        return new(dice.Pick(s_Snow, s_Trefoil), p => InTriangle(p, side) || InTriangle(p * -1, side));
    }

    static SpinShape Flower(int radius, Dice dice)
    {
        int petal = radius > 6 ? 2 : 1;
        var heart = new Place(2 * (radius - petal), 0);
        // Near uses s_Snow even when the threefold symmetry is picked, so there are six petals
        // either way. At radius 8 they have radius 2 around ring 6 and reach ring 8.
        return new(dice.Pick(s_Snow, new(3, false)), p => p.Ring < radius - petal || Near(s_Snow, p, heart, petal));
    }

    static SpinShape Snowflake(int radius, Dice dice)
    {
        int twig = radius - dice.Below(2), core = radius / 2 + 1;
        return new(s_Snow, p => p.Ring <= core || (p.Ring <= radius + 1 && (p.OffSpoke == 0 || (p.OffSpoke == 1 && p.Ring == twig))));
    }

    static SpinShape Pinwheel(int radius, Dice dice)
    {
        int core = radius / 2 + 1, blade = dice.Between(2, 3);
        // The blade tapers: with radius 8 and blade 3, rings 7, 8 and 9 are 3, 2 and 1 wide.
        return new(new(dice.Pick(3, 6), false),
            p => p.Ring <= core || (p.Ring <= radius + 1 && p.Polar.Along < Math.Min(blade, radius + 2 - p.Ring)));
    }

    static SpinShape Wheel(int radius, Dice dice)
    {
        int hub = Math.Max(radius - 3, 2), handles = dice.Below(2);
        // The spokes carry the rim; where the core doesn't reach it, Trim would otherwise remove
        // it as loose.
        return new(dice.Pick(s_Snow, s_Trefoil), p => p.Ring <= hub || p.Ring == radius || (p.OffSpoke == 0 && p.Ring <= radius + handles));
    }

    static SpinShape Gear(int radius, Dice dice)
    {
        int tooth = dice.Between(1, 2);
        return new(new(dice.Pick(3, 6), true), p => p.Ring < radius || (p.Ring <= radius + 1 && p.OffSpoke >= p.Ring / 2 - tooth + 1));
    }

    static SpinShape Triangle(int radius, Dice dice)
    {
        int side = (radius + 2) / 2, sign = dice.Pick(1, -1);
        return new(new(3, dice.Chance(60)), p => InTriangle(p * sign, side));
    }

    static SpinShape Diamond(int radius, Dice dice) => new(new(2, dice.Chance(70)), p => p.Out + Math.Abs(p.Down) <= radius + 3);

    static SpinShape Propeller(int radius, Dice dice)
    {
        int blades = dice.Pick(2, 3), core = radius / 2 + 1;
        // Two blades fill sectors 0 and 3, three fill 0, 2 and 4. Along 0 of the next sector
        // closes a blade's far edge.
        return new(new(blades, false), p => p.Ring <= core || (p.Ring <= radius && (p.Polar.Sector % (6 / blades) == 0 ||
            (p.Polar.Sector % (6 / blades) == 1 && p.Polar.Along == 0))));
    }

    static SpinShape Maze(int radius, Dice dice)
    {
        int moat = Math.Max(radius - 2, 3), gate = dice.Below(2);
        // At radius 8 just the spokes cross ring 6. Gate 0 leaves ring 8 open where OffSpoke is 4,
        // and gate 1 closes it.
        return new(s_Snow, p => p.Ring < moat || (p.Ring == moat ? p.OffSpoke == 0 : p.Ring <= radius && p.OffSpoke < p.Ring / 2 + gate));
    }

    static SpinShape Moons(int radius, Dice dice)
    {
        var symmetry = new Symmetry(dice.Pick(2, 3, 3), false);
        var moon = new Place(2 * Math.Clamp(radius, 5, 6), 0);
        // Body and moon touch: a moon on ring 6 covers rings 5 to 7, and the body ends at ring 4.
        return new(symmetry, p => p.Ring < moon.Ring - 1 || Near(symmetry, p, moon, 1));
    }

    static SpinShape Galaxy(int radius, Dice dice)
    {
        int arms = dice.Pick(2, 3), span = 12 / arms;
        // Two units a sector make 12 a turn, and half of each span is filled. Taking off Ring
        // shifts the arm by half a sector a ring. The result can be negative: 0 - 5 has to wrap to
        // 1 in a span of 6.
        return new(new(arms, false), p => p.Ring <= 3 ||
            (p.Ring <= radius + 1 && Painter.Modulo(2 * p.Polar.Sector + 2 * p.Polar.Along / p.Ring - p.Ring, span) < span / 2));
    }

    static SpinShape Lace(int radius, Dice dice) =>
        new(dice.Pick(s_Snow, s_Trefoil, s_Card), p => p.Ring <= radius && (p.Ring < 3 || p.Across % 3 != 0));

    static SpinShape Bow(int radius, Dice dice)
    {
        int waist = dice.Between(2, 3);
        return new(s_Card, p => p.Out <= 2 * radius - 1 && Math.Abs(p.Down) <= Math.Min(waist + p.Out / 4, 5));
    }

    static SpinShape Cross(int radius, Dice dice)
    {
        int arm = dice.Between(2, 3);
        return new(s_Card, p => p.Ring <= 3 || (p.SquaredLength <= radius * radius && (p.Out <= arm || Math.Abs(p.Down) <= 1)));
    }

    /// <summary>
    /// The first test is the base, the second both slanted sides: side 5 puts the base at Down 5
    /// and the tip at Down -10.
    /// </summary>
    static bool InTriangle(Place p, int side) => p.Down <= side && p.Out - p.Down <= 2 * side;

    static bool Near(Symmetry symmetry, Place place, Place target, int steps) =>
        Array.Exists(symmetry.Orbit(place), image => (image - target).Ring <= steps);
}
