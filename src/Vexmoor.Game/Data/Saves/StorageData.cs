using System.Text.Json.Serialization;
using cfg.goal;

namespace Vexmoor.Data.Saves;

/// <summary>The daily activities of one game mode, in local time; the names and the order of the members are the file format.</summary>
public sealed class StorageData : IJsonOnDeserialized
{
    public DateTime FirstCheckinTime { get; set; }
    public DateTime LastCheckinTime { get; set; }

    /// <summary>When the day that the goals and cards belong to was started.</summary>
    public DateTime CurrentDateTime { get; set; }

    public int CheckinDays { get; set; }

    /// <summary>The last free spin of the lucky wheel.</summary>
    public DateTime LastFreeSpanTime { get; set; }

    public List<GoalData> DailyGoals { get; set; } = [];
    public int OpenCardCount { get; set; }

    /// <summary>A record whose times lie far enough back for everything to be on offer at once.</summary>
    public static StorageData NewData(DateTime now) => new()
    {
        FirstCheckinTime = now.AddDays(-365),
        LastCheckinTime = now.AddDays(-365),
        CurrentDateTime = now.AddDays(-1),
        LastFreeSpanTime = now.AddDays(-1),
    };

    void IJsonOnDeserialized.OnDeserialized() => DailyGoals = SaveJson.Repaired(DailyGoals);
}

/// <summary>One of today's goals and how far the player has come.</summary>
public sealed class GoalData
{
    public int Id { get; set; }
    public GoalType GoalType { get; set; }
    public int RequiredNum { get; set; }
    public int FinishedNum { get; set; }

    /// <summary>The goal's chest was claimed.</summary>
    public bool Got { get; set; }

    [JsonIgnore]
    public bool IsFinished => FinishedNum >= RequiredNum;
}
