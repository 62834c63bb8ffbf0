/*
 * Reads the shipped levels of each mode from 1 to the last, counts their balls and makes saves
 * that stand at the fullest.
 */
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Playtesting.Bench;

/// <summary>Players who stand at the shipped level of each mode that holds the most balls.</summary>
public static class FullestLevels
{
    /// <summary>
    /// Worked out on the first read and kept, so later readers share the same Saves objects. Spin
    /// comes first, then classic.
    /// </summary>
    public static IReadOnlyList<Saves> OfBothModes => field ??=
    [
        Saves.AtSpinLevel(Fullest(SpinLevelFile.MaxLevelId, SpinLevelFile.AssetPath, text => SpinLevelFile.Read(text).ballList.Count)),
        Saves.AtClassicLevel(Fullest(ClassicLevelFile.MaxLevelId, ClassicLevelFile.AssetPath, text => LevelConfigInfo.Parse(text).AllLayers().Count())),
    ];

    public static string NameOf(Saves saves) => $"{(saves.Mode == GameMode.MJGame ? "classic" : "spin")} {saves.Game.MaxActiveLevelId}";

    /// <summary>
    /// MaxBy keeps the first maximum, so the lowest level wins a tie.
    /// </summary>
    static int Fullest(int lastLevel, Func<int, string> pathOf, Func<string, int> countBalls) =>
        Enumerable.Range(1, lastLevel).MaxBy(level => countBalls(AssetPack.Shipped.ReadText(pathOf(level))!));
}
