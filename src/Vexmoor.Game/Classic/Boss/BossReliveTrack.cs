namespace Vexmoor.Classic.Bosses;

/// <summary>A conveyor of the boss.</summary>
public sealed class BossReliveTrack : Component
{
    public List<Vector2> trackPoses { get; } = [];
}
