namespace cfg.task;

/// <summary>What counts towards a task.</summary>
public enum TaskType { MatchTiles = 1, CollectStars = 2, FinishLevels = 3 }
