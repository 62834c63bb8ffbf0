namespace Vexmoor.Data.Items;

/// <summary>The icons of an item or of a special ball.</summary>
public sealed record ItemResourceData(int ItemId, string IconName, string? BigIconName = null)
{
    public Sprite Icon => Sprite.Get(IconName);

    /// <summary>The picture that chests show.</summary>
    public Sprite BigIcon => Sprite.Get(BigIconName ?? IconName);
}
