namespace Vexmoor.Data.Levels;

/// <summary>A place in the registry for bubble levels; it has no behaviour.</summary>
public sealed partial class BubbleLevelComponent : FrameworkComponent;
