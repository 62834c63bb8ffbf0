using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Rules;

/// <summary>A removal has finished popping and dropping.</summary>
public sealed record BattleCheckRemoveStepExitEventArgs : GameEventArgs<BattleCheckRemoveStepExitEventArgs>;

/// <summary>A round has begun: the next bubble has been asked for, or the level is lost.</summary>
public sealed record BattleNewRoundEventArgs : GameEventArgs<BattleNewRoundEventArgs>;

/// <summary>The score has risen by this much, at this world position.</summary>
public sealed record BattleScoreChangeEventArgs(int ScoreChange, Vector2 Position) : GameEventArgs<BattleScoreChangeEventArgs>;

/// <summary>What is left of the goal has changed.</summary>
public sealed record BattleTargetChangeEventArgs(int RemaindTargetCount) : GameEventArgs<BattleTargetChangeEventArgs>;

/// <summary>The moves left have changed.</summary>
public sealed record RemaindBubblesChangeEventArgs(int RemaindBubbles) : GameEventArgs<RemaindBubblesChangeEventArgs>;

/// <summary>A cell has lost its ice.</summary>
public sealed record IceBreakEventArgs(ClassicMapGrid BreakGrid) : GameEventArgs<IceBreakEventArgs>;

/// <summary>A flying creature has caught its falling bubble.</summary>
public sealed record ExtraStuffDroppedEventArgs(ExtraItem DroppedExtraStuff) : GameEventArgs<ExtraStuffDroppedEventArgs>;
