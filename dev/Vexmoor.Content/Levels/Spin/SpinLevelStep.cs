/*
 * Connects the spin mode to the level build: parsing, generation, file format and rules. The base
 * class passes the encoded text to Check, which loads it, runs FaultOf and returns the signature
 * used to find duplicates. FaultOf works on Places instead of slots, because its questions are
 * about distance and about what Sketch.Flood can reach.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Spin.Map;

namespace Vexmoor.Content.Levels.Spin;

/// <summary>The levels of the spin mode.</summary>
public sealed class SpinLevelStep(SourceTree tree) : LevelStep<LevelFileData>(tree, "spin", SpinLevelFile.MaxLevelId)
{
    /// <summary>How far from the centre, in balls, one can turn without touching a wall.</summary>
    const int ClearRadius = 8;

    const int MaxColor = (int)BallColorType.Orange;

    protected override IEnumerable<string> FormatSources =>
    [
        "src/Vexmoor.Game/Data/Levels/Spin/SpinLevelFile.cs", "src/Vexmoor.Game/Data/Levels/Spin/LevelFileData.cs",
        "src/Vexmoor.Game/Data/Levels/PackedText.cs",
    ];

    public static Place PlaceOf(BallSlot slot)
    {
        var (across, down) = SpinLevelText.PlaceOf(slot);
        return new Place(across, down);
    }

    public static Place PlaceOf(BallConfigData ball) => PlaceOf(new BallSlot(ball.mLayer, ball.mPhase, ball.mIndex));

    /// <summary>The first rule of the mode that a level breaks, if any.</summary>
    public static string? FaultOf(LevelFileData level)
    {
        var places = level.ballList.Select(PlaceOf).ToHashSet();
        var walls = level.ballList.Where(ball => ball.mBallType is BallType.Stone or BallType.Skull or BallType.Zombie)
            .Select(PlaceOf).ToHashSet();
        // Arms are tried from the top, so one fault is reported. An empty level passes the first
        // two, as a flood of nothing still reaches all zero balls, and fails the third. The walls
        // need the opposite answer to the balls: a way out must remain once the rest has popped.
        return true switch
        {
            _ when places.Any(place => place.SquaredLength > ClearRadius * ClearRadius) => "A ball would touch a wall as the map turns.",
            _ when Sketch.Flood([.. places.Where(place => place.Ring == 2)], places.Contains).Count < places.Count =>
                "A ball doesn't hang on the innermost ring.",
            _ when LeadsOut(places) => "The balls don't enclose the centre.",
            _ when !LeadsOut(walls) => "Balls that never pop seal the centre in.",
            _ when level is not { numColors: > 0 and <= MaxColor, punishmentUpperLimit: > 0, mAddBallCount: >= 0 } =>
                "A setting is out of range.",
            _ => null,
        };
    }

    protected override string AssetPath(int number) => SpinLevelFile.AssetPath(number);

    protected override LevelFileData Parse(string text) => SpinLevelText.Parse(text);

    protected override LevelFileData Generate(int number, Tuning tuning, IReadOnlyList<Motif> motifs) =>
        SpinDesign.Generate(number, tuning, motifs);

    protected override string Encode(LevelFileData level) => SpinLevelFile.Write(level);

    /// <summary>
    /// The signature holds slots, kinds and colours but no settings, so two levels that differ just
    /// in their penalty count as the same.
    /// </summary>
    protected override string Check(string fileText)
    {
        var level = SpinLevelFile.Read(fileText);
        return FaultOf(level) is { } fault
            ? throw new InvalidDataException(fault)
            : string.Concat(level.ballList.Select(ball =>
                $"{ball.mLayer} {ball.mPhase} {ball.mIndex} {(int)ball.mBallType} {ball.mColorType};"));
    }

    static bool LeadsOut(HashSet<Place> blocked)
    {
        // Ring 10 starts about 8.66 balls out, beyond the 8 that the first rule allows, so a flood
        // that gets there has passed the balls. The bound also keeps the flood finite.
        const int outside = ClearRadius + 2;
        return Sketch.Flood([default], place => place.Ring <= outside && !blocked.Contains(place)).Exists(place => place.Ring == outside);
    }
}
