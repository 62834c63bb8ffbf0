namespace Vexmoor.Data.Levels.Classic;

/// <summary>A counter of progress towards a goal.</summary>
public abstract class Target
{
    public int target_count, total_target_count;

    public virtual void AddTargetCount(int count) => target_count += count;

    public abstract bool CheckTargetComplete();
}

/// <summary>The goal of clearing every bubble.</summary>
public sealed class ClearAllTarget : Target
{
    public override bool CheckTargetComplete() => target_count >= total_target_count;
}

/// <summary>The goal of freeing every cub.</summary>
public sealed class CubTarget : Target
{
    public override bool CheckTargetComplete() => target_count >= total_target_count;
}
