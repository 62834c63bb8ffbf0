using System.Text;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.Tools.Developer;

/// <summary>Batch work on the files of spin levels; the long jobs are routines that report as they go.</summary>
public sealed partial class LevelJobs(Action<string> showProgress, Action<string> showResult)
{
    const int FirstEndlessLevel = 801, EndlessLevelCount = 500, EndlessPasses = 10;

    static LevelComponent Levels => GameEntry.Level;

    /// <summary>Lists the levels of the range that are missing or not valid.</summary>
    public IEnumerator<Wait> Check(int first, int last)
    {
        yield return Wait.NextFrame;
        var result = new StringBuilder("Check result:\n");
        foreach (int id in Ids(first, last))
        {
            int state = Levels.CheckLevelFileState(id);
            showProgress($"{id}");
            if (state == LevelComponentBase.FileIsValid)
                continue;
            result.Append($"{id} : {state}; \n");
            yield return Wait.NextFrame;
        }
        showResult(result.ToString());
    }

    /// <summary>Writes the levels of the range anew, each with its own settings.</summary>
    public IEnumerator<Wait> Resave(int first, int last)
    {
        yield return Wait.NextFrame;
        foreach (int id in Ids(first, last))
        {
            if (Stored(id) is not { } level)
                continue;
            showProgress($"{id}");
            WorkingFiles.Write($"Assets/Maps/{id}.txt", Levels.SaveLevelFileToJson(id, level));
            yield return Wait.NextFrame;
        }
        showResult("Result:\n");
    }

    /// <summary>The game plays the new list from its next start.</summary>
    public void WriteEndlessList()
    {
        int[] pass = [.. Enumerable.Range(FirstEndlessLevel, EndlessLevelCount)];
        List<int> levels = [];
        for (int i = 0; i < EndlessPasses; i++)
        {
            Runtime.Random.Shuffle(pass);
            levels.AddRange(pass);
        }
        WorkingFiles.Write($"Assets/Resources/{InfiniteLevelList.AssetPath}.bytes", InfiniteLevelList.Write(levels));
        showProgress($"Endless list: {levels.Count} levels");
    }

    // Gaps are expected in a range, so a level without a file is no error here.
    static LevelFileData? Stored(int id) => Levels.LoadLevelFileJson(id) == null ? null : Levels.LoadLevelFile(id, mapEndless: false);

    static IEnumerable<int> Ids(int first, int last) => first <= last ? Enumerable.Sequence(first, last, 1) : [];
}
