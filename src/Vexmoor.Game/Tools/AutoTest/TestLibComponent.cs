namespace Vexmoor.Tools.AutoTest;

/// <summary>The automated test loop.</summary>
public sealed partial class TestLibComponent : FrameworkComponent;
