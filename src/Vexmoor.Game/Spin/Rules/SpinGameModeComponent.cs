namespace Vexmoor.Spin.Rules;

/// <summary>Runs the play of a spin level.</summary>
public sealed partial class SpinGameModeComponent : FrameworkComponent;
