namespace Vexmoor.Data.Levels.Classic;

/// <summary>Prepares the levels of the classic mode.</summary>
public sealed partial class MJLevelComponent : FrameworkComponent;
