namespace Vexmoor.Data.Levels.Spin;

/// <summary>Prepares and stores the levels of the spin mode.</summary>
public sealed partial class LevelComponent : FrameworkComponent;
