namespace Vexmoor.Services.Ads;

/// <summary>The ad policy.</summary>
public sealed partial class ADComponent : FrameworkComponent;
