using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Classic;

/// <summary>
/// Fires a bubble at every aim over a field that is written as text, and tells each aim at which the shot doesn't land as its line
/// promised: on its marker, within a cell of the line's end, touching the field, and without flying through a bubble on the way.
/// </summary>
sealed class LandingSweep
{
    public const int Level = 2;

    /// <summary>The width of a place, in the field's own units.</summary>
    const float Cell = 2 * BattleMeta.bubbleRadius;

    /// <summary>A flight whose centre comes nearer to a bubble's centre than this flies through the bubble.</summary>
    const float Clearance = BattleMeta.bubbleRadius;

    public List<string> Faults { get; } = [];

    public int Aims { get; private set; }

    public int Lines { get; private set; }

    /// <summary>How far from its line's end each shot that landed came to rest, in places.</summary>
    public List<float> Distances { get; } = [];

    /// <summary>Fires at every aim from the lowest to the highest, <paramref name="step"/> degrees apart, at a field where the shots pop nothing.</summary>
    public static LandingSweep Over(string rows, float step) => Over(rows, ShotPath.LowestAngle, ShotPath.HighestAngle, step);

    public static LandingSweep Over(string rows, float from, float to, float step)
    {
        var sweep = new LandingSweep();
        using var game = ClassicPlay.Start($"moves: 5\nbullets: {Bullet(rows)} {Bullet(rows)}\n{rows}", Level);
        for (int aim = 0; from + aim * step <= to + step / 2; aim++)
            sweep.Fire(game, MathF.Round(from + aim * step, 2));
        return sweep;
    }

    /// <summary>Where each shot landed, by its aim.</summary>
    public Dictionary<float, Vector2> Landings { get; } = [];

    public string Summary => $"{Aims} aims, {Lines} lines, {Distances.Count} landed; from the line's end at most "
        + $"{Distances.DefaultIfEmpty().Max():0.00} places, {Distances.Count(distance => distance > 1)} over one; "
        + $"{Faults.Count(fault => fault.Contains("through"))} through a bubble; {Faults.Count} faults";

    void Fire(Playtest game, float angle)
    {
        game.LoadClassicLevel(Level);
        Aims++;
        var before = Box.grids.ToDictionary(cell => cell.Key, cell => cell.Value.bubble!.IsAirBubble());
        int moves = Controller.remaindBubbles;
        var trace = new ShotPath();
        trace.Trace(Controller.shooter.Node.Position, Maths.Direction(angle), Controller.shooter.CurrentSlot.bubble!);
        Vector2[] line = [.. trace.Points.Select(Box.gridsContaner.ToLocal)];

        game.PointerDown(ClassicPlay.AimPoint(angle));
        var marker = Controller.SceneRoot.Descendants().FirstOrDefault(node => node is { Name: "LandingMarker", Active: true })?.Position;
        Vector2? shown = marker is { } at ? Box.gridsContaner.ToLocal(at) : null;
        game.PointerUp(ClassicPlay.AimPoint(angle));
        game.FinishTurn();

        var landed = Box.grids.Keys.Except(before.Keys).ToList();
        if (line.Length > 0)
            Lines++;
        if (Controller.remaindBubbles == moves)
        {
            Faults.Add($"{angle}° fires nothing");
            return;
        }
        if (landed is not [var place])
        {
            Faults.Add($"{angle}° is lost");
            return;
        }

        Landings[angle] = place;
        var centre = ClassicMapGrid.GetRenderPosFromLogicPos(place);
        float distance = line.Length > 0 ? Vector2.Distance(centre, line[^1]) / Cell : float.PositiveInfinity;
        Distances.Add(distance);
        if (shown is not { } markerAt || Vector2.Distance(markerAt, centre) > 1e-3f)
            Faults.Add($"{angle}° lands at {place}, away from its marker");
        else if (distance > 1 + 1e-3f)
            Faults.Add($"{angle}° lands at {place}, {distance:0.00} places from its line's end");
        else if (place.Y > 0 && !Enumerable.Range(0, 6).Any(direction => before.ContainsKey(ClassicMapGrid.GetAroundGridLogicPos(place, direction))))
            Faults.Add($"{angle}° lands at {place}, touching no bubble");
        else if (CrossedBubble(line[^2], centre, before) is { } crossed)
            Faults.Add($"{angle}° lands at {place} through the bubble at {crossed}");
    }

    /// <summary>The bubble, not air, that the last leg of a flight passes through, if any.</summary>
    static Vector2? CrossedBubble(Vector2 from, Vector2 to, Dictionary<Vector2, bool> field)
    {
        foreach (var (place, isAir) in field)
        {
            if (!isAir && ClassicMapGrid.GetRenderPosFromLogicPos(place).DistanceToSegment(from, to) < Clearance - 1e-4f)
                return place;
        }
        return null;
    }

    /// <summary>A colour that the field doesn't have, so that the shots pop nothing.</summary>
    static char Bullet(string rows) => "GCOPBYR".First(letter => !rows.Contains(letter));

    /// <summary>
    /// The running field as a level picture: each bubble as its colour, air as air, and a bubble of no colour or a special as a stone,
    /// which no shot sets off. Covers and creatures are left out.
    /// </summary>
    public static string Picture()
    {
        int rows = Box.grids.Keys.Max(place => (int)place.Y) + 1;
        return string.Join('\n', Enumerable.Range(0, rows).Select(row => (row % 2 == 1 ? "  " : "") + string.Join(' ',
            Enumerable.Range(0, 11 - row % 2).Select(column => Box.GetGrid(new Vector2(column, row))?.bubble switch
            {
                null => ClassicLevelText.Empty,
                { } bubble when bubble.IsAirBubble() => "~",
                { type: BubbleType.Normal, color: > 0 and <= BubbleColor.GREEN } bubble => ClassicLevelText.ColorLetters[(int)bubble.color].ToString(),
                _ => "X",
            }))));
    }
}
