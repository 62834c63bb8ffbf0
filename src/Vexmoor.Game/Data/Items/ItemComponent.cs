namespace Vexmoor.Data.Items;

/// <summary>Item lookups and flying rewards.</summary>
public sealed partial class ItemComponent : FrameworkComponent;
