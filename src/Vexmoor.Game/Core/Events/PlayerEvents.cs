using Vexmoor.Data.Items;

namespace Vexmoor.Core.Events;

/// <summary>The coin balance was set.</summary>
public sealed record GoldChangedEventArgs(int OldValue, int NewValue) : GameEventArgs<GoldChangedEventArgs>;

/// <summary>The piggy bank's coins were set.</summary>
public sealed record PiggyGoldChangedEventArgs(int OldValue, int NewValue) : GameEventArgs<PiggyGoldChangedEventArgs>;

/// <summary>Items were added to the inventory.</summary>
public sealed record AddItemEventArgs(int ItemId, int OldCount, int NewCount, AddItemBy By) : GameEventArgs<AddItemEventArgs>
{
    public int ItemId { get; set; } = ItemId;

    public override void Clear() => ItemId = 0;
}

/// <summary>One item was spent.</summary>
public sealed record SpendItemEventArgs(int ItemId, int OldCount, int NewCount) : GameEventArgs<SpendItemEventArgs>
{
    public int ItemId { get; set; } = ItemId;

    public override void Clear() => ItemId = 0;
}

/// <summary>The spin level's star count has changed.</summary>
public sealed record StarChangedEventArgs(int OldValue, int NewValue) : GameEventArgs<StarChangedEventArgs>;

/// <summary>The total of cleared tiles was set.</summary>
public sealed record TotalTilesChangedEventArgs(int OldValue, int NewValue) : GameEventArgs<TotalTilesChangedEventArgs>;

/// <summary>The player level has risen.</summary>
public sealed record UserLevelUpEventArgs(int NewLevel, int NextLevelExp, int RewardCoin) : GameEventArgs<UserLevelUpEventArgs>;

/// <summary>A new highest level was unlocked.</summary>
public sealed record ActiveNewLevelEventArgs(int LevelId) : GameEventArgs<ActiveNewLevelEventArgs>;

/// <summary>A level was finished with that many stars.</summary>
public sealed record LevelCompleteEventArgs(bool IsFirstPass, int Score) : GameEventArgs<LevelCompleteEventArgs>;

/// <summary>The gold chest's progress was set.</summary>
public sealed record GoldChestChangedEventArgs : GameEventArgs<GoldChestChangedEventArgs>;

/// <summary>The level chest's progress was set.</summary>
public sealed record LevelChestChangedEventArgs(int CurrentCount, bool IsFull) : GameEventArgs<LevelChestChangedEventArgs>;

/// <summary>The star chest's progress was set.</summary>
public sealed record StarChestChangedEventArgs(int CurrentCount, bool IsFull) : GameEventArgs<StarChestChangedEventArgs>;

/// <summary>The gold chest was opened.</summary>
public sealed record OpenGoldChestEventArgs : GameEventArgs<OpenGoldChestEventArgs>;

/// <summary>The level chest was opened.</summary>
public sealed record OpenLevelChestEventArgs : GameEventArgs<OpenLevelChestEventArgs>;

/// <summary>The star chest was opened.</summary>
public sealed record OpenStarChestEventArgs : GameEventArgs<OpenStarChestEventArgs>;

/// <summary>A level's gift was taken.</summary>
public sealed record OpenLevelGiftEventArgs(int LevelId) : GameEventArgs<OpenLevelGiftEventArgs>;

/// <summary>A theme was selected.</summary>
public sealed record ChooseThemeEventArgs(int ThemeId) : GameEventArgs<ChooseThemeEventArgs>;

/// <summary>A scene was selected.</summary>
public sealed record ChooseSceneEventArgs(int SceneId) : GameEventArgs<ChooseSceneEventArgs>;

/// <summary>A scene was unlocked.</summary>
public sealed record UnlockSceneEventArgs(int SceneId) : GameEventArgs<UnlockSceneEventArgs>;

/// <summary>A theme was unlocked.</summary>
public sealed record UnlockThemeEventArgs(int ThemeId) : GameEventArgs<UnlockThemeEventArgs>;

/// <summary>The offer of a new theme has closed.</summary>
public sealed record Close021ThemeNewEventArgs(int ThemeId) : GameEventArgs<Close021ThemeNewEventArgs>;

/// <summary>A fish was bought.</summary>
public sealed record FishPurchasedEventArgs : GameEventArgs<FishPurchasedEventArgs>
{
    public int FishId { get; set; }

    public int CurrentQuantity { get; set; }

    public static FishPurchasedEventArgs Create(int fishId) => Acquire(e => e.FishId = fishId);

    public override void Clear() => FishId = CurrentQuantity = 0;
}

/// <summary>A level has unlocked a fish.</summary>
public sealed record FishUnlockedEventArgs : GameEventArgs<FishUnlockedEventArgs>
{
    public int FishId { get; set; }

    public static FishUnlockedEventArgs Create(int fishId) => Acquire(e => e.FishId = fishId);

    public override void Clear() => FishId = 0;
}
