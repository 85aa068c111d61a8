using System.Globalization;

namespace IdleBrawler.Engine;

/// <summary>
/// The replay file: JSON lines, the first a header (version, seed, the run's choices, the clock, the calendar time
/// and zone, the window, the data files the session started from), then one line per thing the host did, each
/// with the frame it came before, blocks of frame times and state checksums, and last the end with the summary.
/// The README's part for developers describes each line.
/// </summary>
internal static class ReplayFormat
{
    public const string Magic = "IdleBrawler replay";
    public const int Version = 1;
    /// <summary>Frames per block of frame times and checksums: one line a second.</summary>
    public const int BlockFrames = 60;
    /// <summary>Frames between two full states, which name what differs when a checksum does.</summary>
    public const int StateEvery = 60;

    public static string Utc(DateTime t) => t.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static DateTime ParseUtc(string s) =>
        DateTime.ParseExact(s, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>The calendar time a recording keeps: whole seconds, so it changes at most once a second.</summary>
    public static DateTime Truncated(DateTime utc) => new(utc.Ticks - utc.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    /// <summary>A 16-bit checksum of the state's figures (FNV-1a folded), one per frame.</summary>
    public static ushort Digest(ReadOnlySpan<long> values)
    {
        var h = 14695981039346656037UL;
        foreach (var v in values)
        {
            var x = (ulong)v;
            for (var i = 0; i < 8; i++)
            {
                h ^= x & 0xFF;
                h *= 1099511628211UL;
                x >>= 8;
            }
        }
        h ^= h >> 32;
        return (ushort)(h ^ h >> 16);
    }
}
