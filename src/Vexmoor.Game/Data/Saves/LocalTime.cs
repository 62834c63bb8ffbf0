namespace Vexmoor.Data.Saves;

/// <summary>Local dates on the game's clock, and the file times that saves keep them as.</summary>
public static class LocalTime
{
    static readonly long s_LastFileTime = DateTime.MaxValue.ToFileTimeUtc();

    public static DateTime LocalNow(this TimeProvider clock) => clock.GetLocalNow().DateTime;

    /// <summary>Ticks since 1601 UTC; 0 for anything earlier.</summary>
    public static long ToFileTime(this TimeProvider clock, DateTime local)
    {
        var offset = clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return Math.Max(0, local.Ticks - offset.Ticks - DateTime.FromFileTimeUtc(0).Ticks);
    }

    /// <summary>A number that is no file time reads as the earliest one, which is as good as never.</summary>
    public static DateTime FromFileTime(this TimeProvider clock, long fileTime)
    {
        var utc = DateTime.FromFileTimeUtc(fileTime >= 0 && fileTime <= s_LastFileTime ? fileTime : 0);
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, clock.LocalTimeZone), DateTimeKind.Unspecified);
    }
}
