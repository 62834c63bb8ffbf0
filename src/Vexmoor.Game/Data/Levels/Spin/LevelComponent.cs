namespace Vexmoor.Data.Levels.Spin;

/// <summary>Prepares and stores the levels of the spin mode.</summary>
public sealed partial class LevelComponent : FrameworkComponent
{
    public int CurrentLevelId { get; set; }

    public LevelFileData? CurrentLevelData { get; set; }

    public bool IsEditMode { get; set; }

    public bool IsInGameMode { get; set; }
}
