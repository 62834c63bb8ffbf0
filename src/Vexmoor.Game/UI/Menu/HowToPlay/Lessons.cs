/*
 * Draws the looping pictures for the how-to-play pages. Each lesson puts balls, shots and icons in
 * a Scene; Field turns rows of letters into balls, and Cluster adds the spin centre and sways the
 * whole. Shot coordinates belong to the scene, not to the field, so moving a field with At means
 * moving the ends of its shots as well.
 */
namespace Vexmoor.UI.Menu.HowToPlay;

/// <summary>The small moving pictures that teach the rules. In their rows a capital is a ball and a small letter one that pulses.</summary>
public static class Lessons
{
    /// <summary>
    /// Touching balls in staggered rows lie √3/2 of a ball apart in height, so RowPitch is 62 *
    /// 0.866, about 53.7.
    /// </summary>
    const float Ball = 62, RowPitch = Ball * 0.866f, DotPitch = 30, FlightSpeed = 620, RestSeconds = 0.7f;

    static readonly Vector2 s_Launcher = new(0, -225);

    /// <summary>
    /// The two pulsing reds stand at x -62 and 0, y about -17. One row lower and halfway between
    /// them is (-31, -71), which is where the shot ends.
    /// </summary>
    public static Node SpinMatch() => Scene(
        Cluster("  B B P  ", " B . . P ", "G . . . P", " G . . Y ", "  r r Y  ").At(0, 90),
        Shot('R', s_Launcher, new(-30, -70)),
        Kit.TappingHand("").At(120, -130));

    /// <summary>
    /// The bottom row is empty, so the ball passes through and stops 80 below the middle at (0,
    /// 90), just outside the 150-wide centre icon.
    /// </summary>
    public static Node SpinCenter() => Scene(
        Cluster("  B B P  ", " B . . P ", "G . . . P", " G . . Y ", " . . . . ").At(0, 90),
        Shot('B', s_Launcher, new(0, 10)));

    public static Node PenaltyBalls() => Scene(
        Cluster("  B B P  ", " B . . P ", "G . . . P", " G . . Y ", "  R R Y  ").At(0, 10),
        Shot('O', new(-310, 200), new(-145, 92)),
        Shot('G', new(310, -190), new(150, -85)),
        Shot('P', new(-290, -210), new(-125, -120)),
        Kit.Icon(Icons.Warning, 120).At(270, 180).Pulsing(0.1f));

    public static Node ClassicMatch() => Scene(
        Field("B B Y Y Y G G G P P", " B B Y r r G G P P ", ". B . . r r . G P .").At(0, 185),
        Shot('R', s_Launcher, new(0, 75)),
        Kit.TappingHand("").At(110, -70));

    /// <summary>
    /// Three points make two straight legs, with the bounce at (325, 30). Field centres each row by
    /// its own length, so rows must be equally long, here 19 characters; a dot leaves a place empty
    /// just as a space does.
    /// </summary>
    public static Node ClassicBounce() => Scene(
        Field("B B Y Y Y G G p p p", " B B Y R R G G p p ", "B B . Y R R G G . .", " . . . R R G G . . ").At(0, 158),
        Shot('P', s_Launcher, new(325, 30), new(250, 125)));

    /// <summary>
    /// Over two sprites shrink from 230 to 190. Periods grow by 0.3 per sprite, so the icons don't
    /// bob in step.
    /// </summary>
    public static Node Items(params string[] sprites) => Scene(Kit.Grid(columns: 2, gap: 40, sprites.Select((sprite, index) =>
        Kit.Box(230, 210, Kit.Glow(380).Faded(0.5f), Kit.Icon(sprite, sprites.Length > 2 ? 190 : 230).Floating(8, period: 2.6f + index * 0.3f)))));

    static Node Scene(params IEnumerable<Node> children) => Kit.Picture("popups/lesson").Containing(children);

    /// <summary>
    /// Case is ignored, since small letters only pulse; a letter without an arm of its own, G
    /// included, gives green.
    /// </summary>
    static Node BallOf(char letter) => Kit.Icon(char.ToUpperInvariant(letter) switch
    {
        'R' => "balls/red",
        'Y' => "balls/yellow",
        'B' => "balls/blue",
        'P' => "balls/purple",
        'O' => "balls/orange",
        _ => "balls/green",
    }, Ball);

    // Each character is half a ball wide, so a row that begins with a space lies in the gaps of its neighbours.
    static Node Field(params string[] rows) => new Node().Containing(rows.SelectMany((row, y) => row.Select((letter, x) => !char.IsLetter(letter)
        ? null
        : (char.IsLower(letter) ? BallOf(letter).Pulsing(0.08f, period: 0.8f) : BallOf(letter))
            .At((x - (row.Length - 1) / 2f) * Ball / 2, ((rows.Length - 1) / 2f - y) * RowPitch))));

    static Node Cluster(params string[] rows) =>
        Field(rows).Containing(Kit.Icon("spin/centre", 150), Kit.Icon("popups/starfish-happy", 104)).Swaying(5, period: 4);

    /// <summary>A dotted path with a ball that flies along it again and again.</summary>
    static Node Shot(char color, params Vector2[] path)
    {
        Node shot = new(), ball = BallOf(color);
        // Each round of the loop begins by putting the ball back at the start of the path.
        var flight = Tween.Sequence(ball).Call(() => ball.At(path[0])).Pause(RestSeconds);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            float length = Vector2.Distance(from, to);
            // Dots start one pitch in and stop short of the end, so both ends of a leg stay free.
            // The SpinMatch path is about 158 long: dots at 30, 60, 90, 120 and 150.
            for (float along = DotPitch; along < length; along += DotPitch)
                Kit.Icon(Plates.Circle, 13).At(Vector2.Lerp(from, to, along / length)).Under(shot);
            // Dividing by the speed keeps the pace equal on long and short legs: 158 / 620 is
            // about 0.25 seconds.
            flight.Append(Tween.Over(ball, length / FlightSpeed, t => ball.At(Vector2.Lerp(from, to, t)), Ease.Linear));
        }
        flight.Pause(RestSeconds).Loop();
        return shot.Containing(ball);
    }
}
