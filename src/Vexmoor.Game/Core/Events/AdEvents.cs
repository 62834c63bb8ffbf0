namespace Vexmoor.Core.Events;

/// <summary>The ads service is ready.</summary>
public sealed record ADSDKInitializedEventArgs : GameEventArgs<ADSDKInitializedEventArgs>;

/// <summary>An app-open ad has loaded.</summary>
public sealed record AppOpenAdLoadedEventArgs : GameEventArgs<AppOpenAdLoadedEventArgs>;

/// <summary>An app-open ad is on the screen.</summary>
public sealed record AppOpenAdShowEventArgs : GameEventArgs<AppOpenAdShowEventArgs>;

/// <summary>The banner is on the screen.</summary>
public sealed record BannerAdDisplayEventArgs : GameEventArgs<BannerAdDisplayEventArgs>;

/// <summary>The banner was hidden.</summary>
public sealed record BannerAdHiddenEventArgs : GameEventArgs<BannerAdHiddenEventArgs>;

/// <summary>An interstitial failed to load.</summary>
public sealed record InsAdLoadFailedEventArgs : GameEventArgs<InsAdLoadFailedEventArgs>;

/// <summary>An interstitial is about to show.</summary>
public sealed record InsAdPreShowEventArgs : GameEventArgs<InsAdPreShowEventArgs>;

/// <summary>An interstitial is on the screen.</summary>
public sealed record InsAdShowEventArgs : GameEventArgs<InsAdShowEventArgs>;

/// <summary>A rewarded video is about to show.</summary>
public sealed record RewardVideoAdPreShowEventArgs : GameEventArgs<RewardVideoAdPreShowEventArgs>;

/// <summary>A rewarded video is on the screen.</summary>
public sealed record RewardVideoAdShowEventArgs : GameEventArgs<RewardVideoAdShowEventArgs>;

/// <summary>A rewarded video has ended.</summary>
public sealed record RewardVideoAdFinishedEventArgs : GameEventArgs<RewardVideoAdFinishedEventArgs>;

/// <summary>A rewarded video failed to load.</summary>
public sealed record RewardVideoAdLoadFailedEventArgs : GameEventArgs<RewardVideoAdLoadFailedEventArgs>;

/// <summary>A rewarded video has loaded.</summary>
public sealed record RewardVideoAdLoadSuccessEventArgs : GameEventArgs<RewardVideoAdLoadSuccessEventArgs>;

/// <summary>A rewarded video took too long to load.</summary>
public sealed record RewardVideoAdLoadTimeoutEventArgs : GameEventArgs<RewardVideoAdLoadTimeoutEventArgs>;
