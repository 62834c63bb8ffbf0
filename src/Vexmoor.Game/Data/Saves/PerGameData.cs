/*
 * Holds one mode's counters, choices and unlocks as plain properties for the JSON serializer. A
 * new game and a loaded save both pass through Repair, which puts starting values where zeros,
 * nulls or empty lists would otherwise stand. A record from the bare constructor skips that step.
 */
using System.Text.Json.Serialization;

namespace Vexmoor.Data.Saves;

/// <summary>The progress of one game mode; the names and the order of the members are the file format.</summary>
public sealed class PerGameData : IJsonOnDeserialized
{
    public int PiggyGold { get; set; }
    public int UserLevel { get; set; }
    public int UserExp { get; set; }
    public int MaxActiveLevelId { get; set; }
    public int Star { get; set; }
    public int StarStash { get; set; }

    /// <summary>The best stars of each level, beginning with level 1.</summary>
    public List<int> LevelStarList { get; set; } = [];

    public List<int> UnlockedThemes { get; set; } = [];
    public List<int> UnlockedScenes { get; set; } = [];
    public List<int> LevelGiftGets { get; set; } = [];
    public List<int> FinishedGuides { get; set; } = [];
    public int TotalTiles { get; set; }
    public int TilesStash { get; set; }
    public int ThemeId { get; set; }
    public int SceneId { get; set; }
    public int ClickEffectId { get; set; }
    public int CurrentTaskId { get; set; }
    public int CurrentTaskProgress { get; set; }
    public int FinishedTaskCount { get; set; }
    public int StarChestProgress { get; set; }
    public int LevelChestProgress { get; set; }
    public int GoldChestProgress { get; set; }

    /// <summary>A file time in decimal; "0" when the daily chest was never opened.</summary>
    public string? DailyChestOpenTime { get; set; }

    public static PerGameData NewGameData()
    {
        // Repair leaves this member alone, so its starting value is set here.
        var data = new PerGameData { ClickEffectId = 1 };
        data.Repair();
        return data;
    }

    /// <summary>
    /// The serializer calls this once the members are filled, so Repair sees the loaded values and
    /// not the initializers.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => Repair();

    void Repair()
    {
        // Raises zero and negative values to 1; 7 stays 7.
        MaxActiveLevelId = Math.Max(MaxActiveLevelId, 1);
        // Progress counts towards the current task, so it is dropped with a missing one: task 0
        // with progress 5 becomes task 1 with progress 0.
        if (CurrentTaskId == 0)
            (CurrentTaskId, CurrentTaskProgress) = (1, 0);
        if (UserLevel == 0)
            UserLevel = 1;
        // The pattern fails for null as well as for an empty list; a null in the JSON replaces the
        // initializer's list.
        UnlockedThemes = UnlockedThemes is { Count: > 0 } ? UnlockedThemes : [1];
        UnlockedScenes = UnlockedScenes is { Count: > 0 } ? UnlockedScenes : [0];
        // This list may stay empty. Zeros are kept, so each entry's position still gives its
        // level.
        LevelStarList = SaveJson.Repaired(LevelStarList);
        LevelGiftGets = SaveJson.Repaired(LevelGiftGets);
        FinishedGuides = SaveJson.Repaired(FinishedGuides);
    }
}
