namespace Vexmoor.Core.Entities;

/// <summary>Describes an entity to show.</summary>
/// <param name="TypeId">Its row in the "Entity" data table.</param>
public record EntityData(int Id, int TypeId)
{
    public Vector2 Position { get; set; }

    public float Rotation { get; set; }
}

/// <summary>Describes an effect that hides itself after a while.</summary>
public sealed record EffectData(int Id, int TypeId) : EntityData(Id, TypeId)
{
    public float KeepTime { get; init; } = 3;
}
