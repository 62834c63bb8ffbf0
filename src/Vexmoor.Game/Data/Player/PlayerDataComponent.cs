namespace Vexmoor.Data.Player;

/// <summary>The player's state and its save files.</summary>
public sealed partial class PlayerDataComponent : FrameworkComponent;
