/*
 * Holds playfields drawn as text, with optional "name: value" settings above the cells. Rows
 * alternate between 11 and 10 cells, and the shorter ones are indented half a cell, so the drawing
 * shows which cells touch; an edit must keep both.
 */
namespace Vexmoor.Playtesting.Classic;

/// <summary>Small levels that each show one cover, creature or special. A red shot straight up sets each of them off.</summary>
public static class PieceLevels
{
    /// <summary>
    /// Every filled neighbour of the three plain reds carries i or c, so one pop reaches both
    /// kinds.
    /// </summary>
    public const string Covers = """
        bullets: R R
        B   B   Y   Y   G   G   G   Y   Y   B   B
          B   Pi  Yi  Gc  Bc  Gc  Yc  Oi  Pi  B
        .   .   Yc  Bc  R   R   Ri  Gc  .   .   .
          .   .   .   Bi  R   .   Yi  .   .   .
        """;

    /// <summary>
    /// Both side clusters hang only from the outermost reds, so popping the reds cuts them loose.
    /// </summary>
    public const string Net = """
        bullets: R R
        Y   .   .   R   R   R   R   R   .   .   Y
          .   .   B   .   R   R   .   G   .   .
        .   B   Bn  Y   .   .   .   .   Gn  P   .
          .   Y   P   .   .   .   .   P   Y   .
        """;

    /// <summary>
    /// Rb pops with its group, while Yb only loses its hold.
    /// </summary>
    public const string Birds = """
        goal: birds
        bullets: R R
        Gb  B   B   .   R   R   R   .   Y   Ob  Cb
          G   Bb  .   R   Rb  R   R   .   Pb  C
        .   .   .   Yb  .   .   .   .   .   .   .
        """;

    /// <summary>
    /// Yv and Bv each hang from one red.
    /// </summary>
    public const string Bats = """
        bullets: R R
        Gv  B   B   .   R   R   R   .   Y   Y   Pv
          G   B   .   R   Rv  R   R   .   Y   P
        .   .   .   Yv  .   .   .   Bv  .   .   .
        """;

    /// <summary>
    /// Only two reds touch, so the shot must be the third.
    /// </summary>
    public const string Sprites = """
        bullets: R R
        G   G   Bs  B   Y   Y   Y   Ps  P   O   O
          G   Gs  B   B   Rs  R   P   P   Os  O
        """;

    /// <summary>
    /// No red is on the field: the shot works by touching a special, not by matching.
    /// </summary>
    public const string Bombs = """
        bullets: R R
        G   G   B   B   Y   Y   Y   P   P   O   O
          G   X   B   Y   P   P   Y   O   X   O
        B   B   G   X   Y   =   G   G   P   Y   Y
          *   .   .   B   *   Y   O   .   .   =
        """;

    /// <summary>
    /// The raw string keeps the backslash as a cell.
    /// </summary>
    public const string Rockets = """
        bullets: R R
        G   G   B   B   Y   Y   Y   P   P   O   O
          G   G   B   Y   P   P   Y   O   O   O
        >   B   G   G   Y   B   G   G   P   Y   <
          .   .   .   .   \   /   .   .   .   .
        """;

    /// <summary>
    /// The left % of the second row touches both red groups.
    /// </summary>
    public const string Clones = """
        bullets: R R
        G   %   B   R   R   Y   Y   P   RB  O   O
          G   B   B   %   Y   Y   %   P   O   %
        .   .   .   .   R   R   R   .   .   .   .
        """;

    /// <summary>
    /// Red must come first: its seven linked cells, from the bottom up, cover the four yellows that
    /// reach the top row.
    /// </summary>
    public const string Ghost = """
        goal: ghost
        bullets: R Y
        G   G   B   B   P   Y   P   B   B   G   G
          G   B   B   P   Y   Y   P   B   B   G
        O   O   G   G   P   Y   P   G   G   O   O
          O   O   G   B   B   R   G   G   O   O
        P   P   B   B   G   R   R   B   B   P   P
          P   B   B   G   R   G   G   B   B   P
        O   O   G   G   B   R   B   G   G   O   O
          O   G   G   B   R   R   B   G   G   O
        """;

    /// <summary>
    /// The birth shares add up to 1, and shortest-track equals the first track's eight steps.
    /// </summary>
    public const string Boss = """
        goal: boss
        life: 2
        bullets: R R
        birth: Rs 0.2
        birth: R 0.3
        birth: B 0.25
        birth: Y 0.25
        shortest-track: 8
        track: 2 2 W SW SE E E E SE E
        track: 8 2 E SE SW SW SE SW W W W W
        .   .   .   .   .   .   .   .   .   .   .
          .   .   .   .   @   @   .   .   .   .
        .   .   .   .   @   @   @   .   .   .   .
          .   .   .   .   @   @   .   .   .   .
        """;

    /// <summary>A full field for the boosters and the energy bomb.</summary>
    public const string Wall = """
        G   G   B   B   Y   Y   Y   P   P   O   O
          G   G   B   Y   P   P   Y   O   O   O
        B   B   G   G   Y   B   G   G   P   Y   Y
          B   R   R   G   B   B   G   P   P   Y
        O   O   R   P   P   Y   Y   R   R   B   B
          O   G   G   P   Y   O   O   R   B   B
        """;
}
