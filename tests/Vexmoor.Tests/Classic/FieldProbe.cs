using Vexmoor.Classic.Field;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tests.Classic;

/// <summary>Reads the running classic field.</summary>
static class FieldProbe
{
    public static ClassicMapGrid Cell(int column, int row) =>
        Box.GetGrid(new Vector2(column, row)) ?? throw new InvalidOperationException($"Column {column} of row {row} is empty.");

    /// <summary>One letter for each place of the row: its colour, '#' for a colourless bubble or '.' for none.</summary>
    public static string Row(int row) => string.Concat(Enumerable.Range(0, 11 - row % 2).Select(column =>
        Box.GetGrid(new Vector2(column, row))?.bubble!.color is { } color ? ClassicLevelText.ColorLetters[(int)color] : '.')).Replace('?', '#');

    public static string Rows() => string.Join(' ', Enumerable.Range(0, Box.grids.Values.Max(grid => grid.Row) + 1).Select(Row));
}
