namespace cfg.goal;

/// <summary>What counts towards a daily goal.</summary>
public enum GoalType { SpinWheel = 1, PassLevel = 2, WatchAD = 3 }
