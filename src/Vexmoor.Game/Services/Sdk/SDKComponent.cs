namespace Vexmoor.Services.Sdk;

/// <summary>Holds the SDK scene object.</summary>
public sealed partial class SDKComponent : FrameworkComponent;
