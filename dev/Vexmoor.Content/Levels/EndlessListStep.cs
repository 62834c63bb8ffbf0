/*
 * Shuffles blocks of ten consecutive level numbers and writes them as one asset; inside a block
 * the numbers still rise one by one.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Content.Levels;

/// <summary>Makes the endless list: the later levels that both modes have, shuffled in whole waves of difficulty.</summary>
public sealed class EndlessListStep : ContentStep
{
    /// <summary>
    /// Waves count from 0, so wave 30 holds levels 301 to 310. The 1 taken off makes LastWave the
    /// last whole wave, and none runs past MaxLevelId.
    /// </summary>
    const int WaveLength = 10, FirstWave = 30, LastWave = SpinLevelFile.MaxLevelId / WaveLength - 1;

    public override string Name => "levels-endless";

    public override IEnumerable<string> Inputs => ["dev/Vexmoor.Content/Levels", "src/Vexmoor.Game/Data/Levels/InfiniteLevelList.cs"];

    public override IEnumerable<(string Path, byte[] Bytes)> Build()
    {
        int[] waves = new Dice(LastWave).Shuffled(Enumerable.Range(FirstWave, LastWave - FirstWave + 1));
        int[] levels = [.. waves.SelectMany(wave => Enumerable.Range(wave * WaveLength + 1, WaveLength))];
        return [(InfiniteLevelList.AssetPath, InfiniteLevelList.Write(levels))];
    }
}
