namespace Vexmoor.Data.Themes;

/// <summary>The tile themes of the classic mode.</summary>
public sealed partial class MJThemeComponent : FrameworkComponent;
