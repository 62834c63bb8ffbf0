/*
 * Plugs the classic mode into the shared level step: it parses text levels, hands generation to
 * ClassicDesign, encodes levels and checks finished files. Check parses a file and asks FaultOf
 * for the first broken rule, which it throws as an exception. FaultOf leaves the rules of boss
 * levels to BossFault. PlaceOf and PositionOf convert between grid positions and the centred half
 * cells of the design code, and must stay each other's inverse.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels.Classic;

/// <summary>The levels of the classic mode.</summary>
public sealed class ClassicLevelStep(SourceTree tree) : LevelStep<LevelConfigInfo>(tree, "classic", ClassicLevelFile.MaxLevelId)
{
    /// <summary>The half cells from the field's middle to its outermost column.</summary>
    public const int Widest = ClassicLevelFile.Columns - 1;

    /// <summary>The least that a bubble scores, whether it pops, drops or is left at the win.</summary>
    public const int LeastBubbleScore = 16;

    protected override IEnumerable<string> FormatSources =>
        from part in (string[])
            ["LevelConfigInfo", "LevelConfigInfo.Reading", "LevelConfigInfo.Writing", "LevelConfigInfo.Field", "ClassicLevelFile"]
        select $"src/Vexmoor.Game/Data/Levels/Classic/{part}.cs";

    /// <summary>
    /// An odd row is shifted right by half a cell, hence the remainder: column 3 of row 1 gives 2 *
    /// 3 + 1 - Widest. The last column of an odd row comes out as Widest + 1, which FaultOf
    /// rejects.
    /// </summary>
    public static Place PlaceOf(Vector2 position) => new(2 * (int)position.X + (int)position.Y % 2 - Widest, (int)position.Y);

    /// <summary>
    /// The integer division drops the half cell of an odd row again: 7 / 2 gives back column 3.
    /// </summary>
    public static Vector2 PositionOf(Place place) => new((place.Across + Widest) / 2, place.Down);

    /// <summary>The first rule of the mode that a level breaks, if any.</summary>
    public static string? FaultOf(LevelConfigInfo level)
    {
        var bubbles = level.grids.FindAll(grid => !Has(grid, BubbleType.Boss));
        var places = bubbles.Select(grid => PlaceOf(grid.position)).ToHashSet();
        // Cells hang from the top row or from a spider net, so the flood below starts at these.
        var anchors = bubbles.FindAll(grid => grid.position.Y == 0 || Has(grid, BubbleType.SpiderNet))
            .ConvertAll(grid => PlaceOf(grid.position));
        // With 50 places and 10 track places this is 16 * 50 = 800, so a first star at 801 is
        // refused.
        int certainScore = LeastBubbleScore * Math.Max(places.Count, TrackPlaces(level).Count());
        // The order matters: an empty grid is ruled out first, because BossFault takes maxima that
        // would throw on an empty list.
        return level switch
        {
            { grids: [] } => "It has no cells.",
            _ when places.Any(place => place.Out > Widest) => "A cell lies outside its row.",
            _ when Sketch.Flood(anchors, places.Contains).Count < places.Count => "A cell hangs on nothing.",
            { queueCount: <= 0 } or { colorCount: < 1 or > (int)BubbleColor.GREEN } => "A setting is out of range.",
            { starLimit: [var one, var two, var three] } when one >= two || two >= three => "The star scores must rise.",
            _ when level.starLimit[0] > certainScore => $"A win may score only {certainScore}, too little for the first star.",
            { levelMode: LevelMode.SaveBird, levelModeProperty: { birdDistribution.number: 0 } birds }
                when birds.countOfTarget > bubbles.Count(grid => Has(grid, BubbleType.Bird)) => "It has fewer birds than its goal.",
            { levelMode: LevelMode.Boss } => BossFault(level),
            _ => null,
        };
    }

    protected override string AssetPath(int number) => ClassicLevelFile.AssetPath(number);

    protected override LevelConfigInfo Parse(string text) => ClassicLevelText.Parse(text);

    protected override LevelConfigInfo Generate(int number, Tuning tuning, IReadOnlyList<Motif> motifs) =>
        ClassicDesign.Generate(number, tuning, motifs);

    protected override string Encode(LevelConfigInfo level) => level.EncodeLevelData();

    protected override string Check(string fileText)
    {
        ClassicLevelFile.ReadHeader(fileText);
        return FaultOf(LevelConfigInfo.Parse(fileText)) is { } fault
            ? throw new InvalidDataException(fault)
            : fileText[fileText.IndexOf("\"grid\"", StringComparison.Ordinal)..];
    }

    static string? BossFault(LevelConfigInfo level)
    {
        var tracks = TrackPlaces(level).ToList();
        var middle = new Vector2(level.grids.Max(grid => grid.position.X) - 1, level.grids.Max(grid => grid.position.Y) - 1);
        // Except also removes repeats, so a track place that lies on a cell or occurs twice makes
        // the count fall short.
        return true switch
        {
            _ when tracks.Count == 0 => "The boss has no track, so no sprite would ever hurt it.",
            _ when tracks.Except(level.grids.Select(grid => grid.position)).Count() < tracks.Count => "A track crosses a cell or a track.",
            _ when !level.grids.Exists(grid => grid.position == middle && Has(grid, BubbleType.Boss)) =>
                "The boss would be drawn off its cells.",
            _ => null,
        };
    }

    /// <summary>
    /// The first entry of each track is skipped, and a level without mode properties has no track
    /// places.
    /// </summary>
    static IEnumerable<Vector2> TrackPlaces(LevelConfigInfo level) =>
        level.levelModeProperty?.bossRebornBubblePoses.SelectMany(track => track.Skip(1)) ?? [];

    static bool Has(Grid grid, BubbleType type) => grid.bubbles!.Exists(layer => layer.type == type);
}
