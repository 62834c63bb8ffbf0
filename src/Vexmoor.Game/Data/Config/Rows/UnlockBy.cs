namespace cfg.theme;

/// <summary>The ways to unlock a theme or a scene.</summary>
[Flags]
public enum UnlockBy { AD = 1, Level = 2, Coin = 4, Other = 100 }
