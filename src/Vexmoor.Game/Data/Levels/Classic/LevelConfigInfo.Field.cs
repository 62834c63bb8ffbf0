namespace Vexmoor.Data.Levels.Classic;

partial class LevelConfigInfo
{
    /// <summary>The rows that the cells of the file take up.</summary>
    public int CountFileRows() => grids.Select(record => (int)record.position.Y + 1).DefaultIfEmpty().Max();

    /// <summary>The birds drawn in the loop rows, and those drawn below them.</summary>
    public (int Loop, int Fixed) CountDrawnBirds()
    {
        int loop = CountBirds(grids.Where(record => record.position.Y < gridLoop));
        return (loop, CountBirds(grids) - loop);
    }

    /// <summary>How often the loop rows must stand in the field to make room for all the birds; at least once.</summary>
    public int CountLoops()
    {
        if (gridLoop <= 0 || levelModeProperty is not { birdDistribution: { row: not 0 } spread } goal)
            return 1;

        var (loopBirds, fixedBirds) = CountDrawnBirds();
        float missing = (float)goal.countOfTarget - fixedBirds - (float)((long)spread.number * (CountFileRows() - gridLoop)) / spread.row;
        float perLoop = (float)((long)spread.number * gridLoop) / spread.row + loopBirds;
        // A huge target over a tiny share of birds per loop would wrap round as a whole number.
        return perLoop == 0 ? 1 : (int)Math.Clamp(Math.Ceiling((double)(missing / perLoop)), 1, int.MaxValue);
    }

    /// <summary>The rows of the field that the level builds, its loop rows repeated.</summary>
    public long CountFieldRows() => CountFileRows() + (CountLoops() - 1L) * gridLoop;

    /// <exception cref="InvalidDataException">The field would grow past the rows that a level may hold.</exception>
    public void CheckFieldRows()
    {
        if (CountFieldRows() is > ClassicLevelFile.MostRows and var rows)
            throw new InvalidDataException($"The field would have {rows} rows, more than {ClassicLevelFile.MostRows}.");
    }

    /// <summary>
    /// The most birds that the built field can hold: those drawn, with the copies of the loop rows, and in each band of the spread as
    /// many as it asks for, while bare bubbles last. Sprites may yet take some of those bubbles. Ask it only of a field whose rows are
    /// within bounds, since it walks them all.
    /// </summary>
    public long CountBuildableBirds()
    {
        int loops = CountLoops();
        var (loopBirds, fixedBirds) = CountDrawnBirds();
        long drawn = fixedBirds + (long)loops * loopBirds;
        if (levelModeProperty?.birdDistribution is not { row: not 0, number: > 0 } spread)
            return drawn;

        long lastRow = CountFieldRows() - 1;
        var bareInBand = new Dictionary<long, int>();
        foreach (var record in grids.Where(record => record.bubbles is { Count: > 0 } layers && layers.TrueForAll(IsPlain)))
        {
            int row = (int)record.position.Y;
            bool inLoop = row < gridLoop;
            for (int copy = inLoop ? 0 : loops - 1; copy < loops; copy++)
            {
                long band = (lastRow - row - (long)copy * gridLoop) / spread.row;
                bareInBand[band] = bareInBand.GetValueOrDefault(band) + 1;
            }
        }
        return drawn + bareInBand.Values.Sum(bare => (long)Math.Min(bare, spread.number));
    }

    static bool IsPlain(Grid.GBubble layer) => layer.type == BubbleType.Normal;

    static int CountBirds(IEnumerable<Grid> records) =>
        records.Sum(record => record.bubbles?.Count(layer => layer.type == BubbleType.Bird) ?? 0);
}
