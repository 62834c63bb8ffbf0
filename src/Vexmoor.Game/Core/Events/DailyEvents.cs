namespace Vexmoor.Core.Events;

/// <summary>The player has accepted the privacy terms.</summary>
public sealed record AcceptPrivacyEventArgs : GameEventArgs<AcceptPrivacyEventArgs>;

/// <summary>The language has changed.</summary>
public sealed record ChangeLanguageEventArgs : GameEventArgs<ChangeLanguageEventArgs>;

/// <summary>The home form has opened.</summary>
public sealed record EnterMainMenuEventArgs : GameEventArgs<EnterMainMenuEventArgs>;

/// <summary>The calendar day has changed.</summary>
public sealed record DateChangedEventArgs : GameEventArgs<DateChangedEventArgs>;

/// <summary>The day's check-in was taken.</summary>
public sealed record CheckinEventArgs : GameEventArgs<CheckinEventArgs>;

/// <summary>The daily goals were made anew or have advanced, or their chest was opened.</summary>
public sealed record DailyGoalsChangedEventArgs : GameEventArgs<DailyGoalsChangedEventArgs>;

/// <summary>The lucky wheel was spun.</summary>
public sealed record SpinWheelEventArgs : GameEventArgs<SpinWheelEventArgs>;

/// <summary>A reward card was opened, and that many are left today.</summary>
public sealed record OpenCardEventArgs(int LeftCount) : GameEventArgs<OpenCardEventArgs>;

/// <summary>The day's pop-up before a level has closed, or there was none.</summary>
public sealed record DailyActivityCompleteEventArgs : GameEventArgs<DailyActivityCompleteEventArgs>;
