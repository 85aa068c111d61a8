namespace IdleBrawler.Engine;

/// <summary>
/// The calendar time the game's rules read (offline earnings, the daily tasks' day, the time of the last save).
/// It is the system clock, except while a session is recorded or replayed: then it holds one reading per frame
/// that the recording keeps, so a replay meets the same midnight and the same time away as the session did.
/// </summary>
public static class WallClock
{
    private static DateTime? held;
    private static TimeZoneInfo? zone;

    public static DateTime UtcNow => held ?? DateTime.UtcNow;

    /// <summary>The player's time zone, or the recorded session's during a replay.</summary>
    public static TimeZoneInfo LocalZone => zone ?? TimeZoneInfo.Local;

    /// <summary>The local time in <see cref="LocalZone"/>.</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);

    internal static void Hold(DateTime utc) => held = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    internal static void UseZone(TimeZoneInfo? localZone) => zone = localZone;

    internal static void Reset()
    {
        held = null;
        zone = null;
    }
}
