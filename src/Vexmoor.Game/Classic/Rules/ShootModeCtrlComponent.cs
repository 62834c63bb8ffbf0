namespace Vexmoor.Classic.Rules;

/// <summary>Runs the play of a classic level.</summary>
public sealed partial class ShootModeCtrlComponent : FrameworkComponent;
