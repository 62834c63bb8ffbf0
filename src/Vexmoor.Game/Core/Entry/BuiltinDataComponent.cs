namespace Vexmoor.Core.Entry;

/// <summary>The data built into the application: build information and the default dictionary.</summary>
public sealed partial class BuiltinDataComponent : FrameworkComponent;
