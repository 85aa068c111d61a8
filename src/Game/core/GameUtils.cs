using System.Globalization;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>Small helpers shared by the whole game: the short number form, distinct random draws, level limits and stored times.</summary>
public static class GameUtils
{
    /// <summary>Turns on the development keys. Shipped off.</summary>
    public static bool IsDebug;

    /// <summary>The Unix epoch in the device's local time zone.</summary>
    public static readonly DateTime dtStart = DateTime.UnixEpoch.ToLocalTime();

    /// <summary>
    /// The short form shown on every screen: 1500 → "1.50k", up to "q" for 10^15. The quotient is taken in single
    /// precision, so 999,999 shows as "1000.00k". Written with the invariant culture: the game's texts look the
    /// same whatever the player's locale.
    /// </summary>
    public static string GetFormat(long price)
    {
        float divisor;
        string suffix;
        if (price >= 1_000_000_000_000_000) { divisor = 1e15f; suffix = "q"; }
        else if (price >= 1_000_000_000_000) { divisor = 1e12f; suffix = "t"; }
        else if (price >= 1_000_000_000) { divisor = 1e9f; suffix = "b"; }
        else if (price >= 1_000_000) { divisor = 1e6f; suffix = "m"; }
        else if (price >= 1_000) { divisor = 1e3f; suffix = "k"; }
        else return price.ToString(CultureInfo.InvariantCulture);

        var quotient = (float)price / divisor;
        return quotient.ToString("0.00", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The characters of <see cref="GetFormat"/> written into <paramref name="into"/> (32 always do); returns their count.</summary>
    public static int FormatInto(long price, Span<char> into)
    {
        float divisor;
        char suffix;
        if (price >= 1_000_000_000_000_000) { divisor = 1e15f; suffix = 'q'; }
        else if (price >= 1_000_000_000_000) { divisor = 1e12f; suffix = 't'; }
        else if (price >= 1_000_000_000) { divisor = 1e9f; suffix = 'b'; }
        else if (price >= 1_000_000) { divisor = 1e6f; suffix = 'm'; }
        else if (price >= 1_000) { divisor = 1e3f; suffix = 'k'; }
        else
        {
            price.TryFormat(into, out var digits, default, CultureInfo.InvariantCulture);
            return digits;
        }

        var quotient = (float)price / divisor;
        quotient.TryFormat(into, out var n, "0.00", CultureInfo.InvariantCulture);
        into[n] = suffix;
        return n + 1;
    }

    /// <summary>
    /// <paramref name="num"/> distinct integers of [min, max] in drawing order, or null (after a log line) when the
    /// range holds fewer than <paramref name="num"/>.
    /// </summary>
    public static List<int>? getUniqueRandomInts(int num, int min, int max)
    {
        if (num > RangeSize(min, max))
        {
            EngineLog.Log("随机个数超出随机范围！");
            return null;
        }

        var pool = new List<int>();
        for (long value = min; value <= max; value++) pool.Add((int)value);

        var result = new List<int>(Math.Max(num, 0));
        for (var i = 0; i < num; i++)
        {
            var index = GameRandom.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return result;
    }

    /// <summary>
    /// A uniform integer of [min, max], both ends included. The same value and the same use of the shared generator
    /// as the one element of <c>getUniqueRandomInts(1, min, max)</c>, without building the pool: the hero draws one
    /// for every attack move.
    /// </summary>
    public static int getUniqueRandomInt(int min, int max)
    {
        var size = RangeSize(min, max);
        if (size < 1)
        {
            EngineLog.Log("随机个数超出随机范围！");
            throw new ArgumentOutOfRangeException(nameof(max), max, $"The range [{min}, {max}] is empty.");
        }
        if (size <= int.MaxValue) return min + GameRandom.Range(0, (int)size);
        // Wider than an int can count (nearly the whole int range): the same multiply-shift draw over 64 bits.
        return (int)(min + (long)(((ulong)GameRandom.NextUInt() * (ulong)size) >> 32));
    }

    private static long RangeSize(int min, int max) => (long)max - min + 1;

    /// <summary>Whether a level limit is met; a negative level or limit never meets it.</summary>
    public static bool CheckLevelLimit(int curLevel, int limitLevel)
    {
        if (curLevel < 0 || limitLevel < 0) return false;
        return curLevel >= limitLevel;
    }

    /// <summary>Now, in milliseconds since 1970-01-01 00:00 UTC: the form of every stored time.</summary>
    public static long GetTimeStamp() => (WallClock.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// The local date and time of a stored timestamp. One outside the calendar (a damaged or hand-edited save)
    /// reads as "long ago", the Unix epoch, and is logged: a caller that asks whether a day has passed then
    /// starts afresh, where a clamped far-future date would wait for ever.
    /// </summary>
    public static DateTime NormalizeTimpstamp(long timpStamp) => NormalizeTimpstamp(timpStamp, WallClock.LocalZone);

    /// <summary>
    /// Converts with the zone's offset at that moment: adding the milliseconds to <see cref="dtStart"/> would use
    /// the offset of January 1970 and be an hour off all summer wherever clocks change.
    /// </summary>
    internal static DateTime NormalizeTimpstamp(long timpStamp, TimeZoneInfo zone)
    {
        if (timpStamp is < MinTimeStamp or > MaxTimeStamp)
        {
            // once per value: the daily tasks may ask every frame
            if (Interlocked.Exchange(ref lastOutOfCalendar, timpStamp) != timpStamp)
                EngineLog.LogError($"Stored time {timpStamp} ms is outside the calendar; it is read as long ago (1970-01-01).");
            timpStamp = 0;
        }
        return TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeMilliseconds(timpStamp).UtcDateTime, zone);
    }

    /// <summary>The stored times the calendar can hold: 0001-01-01 to 9999-12-31 UTC.</summary>
    private const long MinTimeStamp = -62_135_596_800_000L, MaxTimeStamp = 253_402_300_799_999L;

    private static long lastOutOfCalendar;
}
