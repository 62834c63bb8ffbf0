namespace Vexmoor.Data.Themes;

/// <summary>The current theme and scene.</summary>
public sealed partial class ThemeComponent : FrameworkComponent;
