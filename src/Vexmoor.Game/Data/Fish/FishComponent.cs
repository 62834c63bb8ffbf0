namespace Vexmoor.Data.Fish;

/// <summary>The fish collection.</summary>
public sealed partial class FishComponent : FrameworkComponent;
