namespace Vexmoor.Core.Events;

/// <summary>Asks the menu to start a level, always in the player's current mode.</summary>
public sealed record PlayLevelCommandArgs(GameMode GameMode, int LevelId) : GameEventArgs<PlayLevelCommandArgs>;

/// <summary>Asks for a level to be opened in the editor.</summary>
public sealed record EditLevelCommandArgs(int LevelId) : GameEventArgs<EditLevelCommandArgs>
{
    public int LevelId { get; set; } = LevelId;

    public override void Clear() => LevelId = 0;
}

/// <summary>Asks the running mode to end.</summary>
public sealed record EnterMainMenuCommandArgs : GameEventArgs<EnterMainMenuCommandArgs>;

/// <summary>Asks the in-level form for the next level.</summary>
public sealed record PlayNextLevelCommandArgs : GameEventArgs<PlayNextLevelCommandArgs>;

/// <summary>Asks the in-level form to build its level again.</summary>
public sealed record RestartLevelCommandArgs : GameEventArgs<RestartLevelCommandArgs>;

/// <summary>Asks the in-level form to go on with a lost level.</summary>
public sealed record ReviveCommandArgs : GameEventArgs<ReviveCommandArgs>;

/// <summary>Asks the in-level form to finish its level with one star.</summary>
public sealed record SkipCommandArgs : GameEventArgs<SkipCommandArgs>;
