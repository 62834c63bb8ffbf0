namespace Vexmoor.Core.Events;

/// <summary>The spin mode has a tip for the player.</summary>
public sealed record GuideTipsEventArgs : GameEventArgs<GuideTipsEventArgs>
{
    public int LevelId { get; set; }

    public string TipContent { get; set; } = "";

    public static GuideTipsEventArgs Create(int levelId, string tipContent) => Acquire(e => (e.LevelId, e.TipContent) = (levelId, tipContent));

    public override void Clear() => (LevelId, TipContent) = (0, "");
}

/// <summary>A ball of the spin map, the sender, has touched a wall.</summary>
public sealed record BubbleHitWallEventArgs : GameEventArgs<BubbleHitWallEventArgs>;

/// <summary>Tells the spin mode's walls the world heights that the HUD leaves them.</summary>
public sealed record SetBubbleWallPosEventArgs(float TopPosValue, float BottomPosValue) : GameEventArgs<SetBubbleWallPosEventArgs>;

/// <summary>The spin level is lost. Delivered at once.</summary>
public sealed record TimeBombExplodeEventArgs(string? Reason = null) : GameEventArgs<TimeBombExplodeEventArgs>;

/// <summary>The level is won. Delivered at once.</summary>
public sealed record AllTilesClearEventArgs : GameEventArgs<AllTilesClearEventArgs>;

/// <summary>A coin that flew from a tile board has arrived at a world point.</summary>
public sealed record PickupCoinEventArgs(Vector2 Position) : GameEventArgs<PickupCoinEventArgs>;

/// <summary>The classic mode's shooting guide is to end.</summary>
public sealed record StopShootGuideEventArgs : GameEventArgs<StopShootGuideEventArgs>;

/// <summary>A level's thumbnail is ready.</summary>
public sealed record TakeLevelPhotoEventArgs(int LevelId, Sprite PhotoTexture) : GameEventArgs<TakeLevelPhotoEventArgs>;

/// <summary>The in-level ad chest has become available.</summary>
public sealed record ADChestActiveEventArgs : GameEventArgs<ADChestActiveEventArgs>;

/// <summary>The in-level ad chest was opened.</summary>
public sealed record ADChestDeactiveEventArgs : GameEventArgs<ADChestDeactiveEventArgs>;

/// <summary>The watch-ad chest has given its reward.</summary>
public sealed record OpenADChestEventArgs(int Gold, int ItemId, int ItemNum) : GameEventArgs<OpenADChestEventArgs>;
