/*
 * Loads a recorded session from JSON lines into memory and answers, by frame number, what
 * ReplayPlayer needs to play it. Read takes the text in whole, gives the first line to ReadHeader
 * and each later non-empty line to ReadLine, and either returns the filled object or throws.
 * ReadLine tells lines apart by the property they carry: the end, a block of checksums and frame
 * times, a full state, or a host event. Frames count from 1. Blocks must follow one another
 * because their values are found by position, while events and states are looked up by the frame
 * written on their line.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace IdleBrawler.Engine;

/// <summary>A replay file read whole: its header, and by frame what the host did, the frame times and the checks.</summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Keyed by the frame the events come before. The key may be one past the last recorded frame,
    /// which the player applies just before it quits.
    /// </summary>
    private readonly Dictionary<long, List<ReplayEvent>> events = new();
    private readonly Dictionary<long, long[]> states = new();
    /// <summary>
    /// Durations, not clock readings: element 0 is how long frame 1 took. Stays empty when the
    /// recorder ran on the frame clock, since it then writes no "t".
    /// </summary>
    private readonly List<long> clockMicros = new();
    /// <summary>
    /// Element 0 belongs to frame 1. The count is the length of the recording, and both the block
    /// order and the end line are checked against it.
    /// </summary>
    private readonly List<ushort> digests = new();

    private ReplayFile(string path) => Path = path;

    /// <summary>
    /// Hides the System.IO class of the same name in here, so path helpers have to be written as
    /// System.IO.Path.
    /// </summary>
    public string Path { get; }
    public int Seed { get; private set; }
    /// <summary>The command-line choices that shaped the recorded game, as the executable wrote them.</summary>
    public JsonObject Choices { get; private set; } = new();
    /// <summary>The game build that recorded it.</summary>
    public string GameVersion { get; private set; } = "";
    /// <summary>True when the recorded run's real time was its frame clock (1/60 s a frame), so no frame times are kept.</summary>
    public bool FrameClock { get; private set; }
    public DateTime StartUtc { get; private set; }
    public string TimeZoneId { get; private set; } = "UTC";
    /// <summary>
    /// The offset at the start of the recording, used by Zone when the zone's id is unknown.
    /// </summary>
    public int UtcOffsetMinutes { get; private set; }
    public IReadOnlyList<string> StateFields { get; private set; } = [];
    public IReadOnlyList<(string Path, DateTime ModifiedUtc, byte[] Content)> Files { get; private set; } = [];
    /// <summary>Frames the recording covers.</summary>
    public long Frames => digests.Count;
    /// <summary>The recorded run's summary line, or null when it did not end normally.</summary>
    public string? Summary { get; private set; }
    /// <summary>Why the recording stops before the session did (its size limit), or null.</summary>
    public string? Cut { get; private set; }
    internal ScreenState Screen { get; private set; }
    /// <summary>The drawing area the recorded game started with, in pixels.</summary>
    public (int Width, int Height) ScreenSize => (Screen.Width, Screen.Height);

    internal IReadOnlyList<ReplayEvent> EventsBefore(long frame) => events.TryGetValue(frame, out var list) ? list : [];
    /// <summary>
    /// Null outside the recorded frames, where the player falls back to its own step. With 120
    /// entries, frame 120 reads index 119 and frame 121 gives null.
    /// </summary>
    internal long? FrameMicros(long frame) => frame >= 1 && frame <= clockMicros.Count ? clockMicros[(int)(frame - 1)] : null;
    internal ushort? DigestAt(long frame) => frame >= 1 && frame <= digests.Count ? digests[(int)(frame - 1)] : null;
    internal long[]? StateAt(long frame) => states.GetValueOrDefault(frame);

    /// <summary>Reads a replay; throws <see cref="ReplayFileException"/> naming the file and the problem.</summary>
    public static ReplayFile Read(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ReplayFileException(File.Exists(path) || Directory.Exists(path)
                ? $"The replay {path} cannot be read: {e.Message}"
                : $"The replay {path} does not exist.");
        }
        var file = new ReplayFile(path);
        // The loop below skips empty lines, so an empty first line would otherwise pass over the
        // header and its checks.
        if (lines.Length == 0 || lines[0].Length == 0) throw new ReplayFileException($"The replay {path} is empty.");
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            JsonElement line;
            try
            {
                using var doc = JsonDocument.Parse(lines[i]);
                // The clone outlives the document, which is disposed at the end of this block.
                line = doc.RootElement.Clone();
            }
            catch (JsonException e)
            {
                // A session that was killed may leave its last line half written: what came before still plays.
                if (i > 0 && i == lines.Length - 1) break;
                throw new ReplayFileException($"The replay {path} is not a replay: line {i + 1} is not JSON ({e.Message}).");
            }
            try
            {
                if (i == 0) file.ReadHeader(line);
                else file.ReadLine(line);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException or OverflowException or IndexOutOfRangeException)
            {
                // The readers below leave most checks to JsonElement: a missing property, a wrong
                // kind or a number out of range throws and ends up here with its line number. A
                // ReplayFileException from ReadHeader is not in the filter and passes through
                // unchanged.
                throw new ReplayFileException($"The replay {path} is damaged at line {i + 1}: {e.Message}");
            }
        }
        return file;
    }

    private void ReadHeader(JsonElement h)
    {
        // Tested step by step, so that JSON of some other kind is reported as "not a replay" and
        // not as damaged.
        if (h.ValueKind != JsonValueKind.Object || !h.TryGetProperty("replay", out var magic) || magic.ValueKind != JsonValueKind.String
            || magic.GetString() != ReplayFormat.Magic)
            throw new ReplayFileException($"The replay {Path} is not a replay: its first line does not say \"replay\": \"{ReplayFormat.Magic}\".");
        // A missing version counts as 0 and is refused. This comes before the other fields are
        // read, as another version may lay them out differently.
        var version = h.TryGetProperty("version", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
        if (version != ReplayFormat.Version)
            throw new ReplayFileException($"The replay {Path} is of version {version}; this game plays version {ReplayFormat.Version}.");
        Seed = h.GetProperty("seed").GetInt32();
        GameVersion = h.TryGetProperty("game", out var g) ? g.GetString() ?? "" : "";
        Choices = JsonNode.Parse(h.GetProperty("choices").GetRawText()) as JsonObject ?? new JsonObject();
        FrameClock = h.GetProperty("clock").GetString() == "frames";
        StartUtc = ReplayFormat.ParseUtc(h.GetProperty("startUtc").GetString()!);
        TimeZoneId = h.GetProperty("timeZone").GetString() ?? "UTC";
        UtcOffsetMinutes = h.GetProperty("utcOffsetMinutes").GetInt32();
        Screen = ReadScreen(h.GetProperty("screen"));
        // The order matters: each value of a state line belongs to the name at the same position.
        StateFields = [.. h.GetProperty("stateFields").EnumerateArray().Select(e => e.GetString() ?? "")];
        var files = new List<(string, DateTime, byte[])>();
        foreach (var f in h.GetProperty("files").EnumerateArray())
        {
            var rel = f.GetProperty("path").GetString()!;
            // the files go into the replay's data folder and nowhere else
            if (System.IO.Path.IsPathRooted(rel) || rel.Split('/', '\\').Contains(".."))
                throw new FormatException($"the data file '{rel}' lies outside the data folder");
            files.Add((rel, ReplayFormat.ParseUtc(f.GetProperty("modifiedUtc").GetString()!), f.GetProperty("base64").GetBytesFromBase64()));
        }
        Files = files;
    }

    private void ReadLine(JsonElement line)
    {
        // Must be tested before "f" is read, because the end line carries no frame.
        if (line.TryGetProperty("end", out var end))
        {
            // The recorder keeps only the inner object, so the wrapper is put back for
            // CompareSummary, which compares plain text: {"end":120,"summary":{"a":5}} gives
            // {"summary":{"a":5}}.
            if (line.TryGetProperty("summary", out var summary)) Summary = "{\"summary\":" + summary.GetRawText() + "}";
            if (line.TryGetProperty("cut", out var cut)) Cut = cut.GetString();
            if (end.GetInt64() != digests.Count) throw new FormatException($"the end says {end.GetInt64()} frames, the blocks hold {digests.Count}");
            return;
        }
        var f = line.GetProperty("f").GetInt64();
        if (line.TryGetProperty("d", out var d))
        {
            var hex = d.GetString()!;
            // A block is stamped with its first frame: after 60 checksums the next one must say
            // 61. A gap or a repeat would shift every later checksum to the wrong frame.
            if (f != digests.Count + 1) throw new FormatException($"the block of frame {f} does not follow frame {digests.Count}");
            // Four hex digits a frame, without separators: "00ff1a2b" holds 00ff and then 1a2b.
            for (var i = 0; i + 4 <= hex.Length; i += 4)
                digests.Add(ushort.Parse(hex.AsSpan(i, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            if (line.TryGetProperty("t", out var t))
                foreach (var us in t.EnumerateArray()) clockMicros.Add(us.GetInt64());
            return;
        }
        if (line.TryGetProperty("state", out var state))
        {
            states[f] = [.. state.EnumerateArray().Select(e => e.GetInt64())];
            return;
        }
        ReplayEvent ev;
        if (line.TryGetProperty("pointer", out var p))
            ev = new(ReplayEventKind.Pointer, Position: Point(p), Down: p[2].GetInt32() != 0);
        else if (line.TryGetProperty("key", out var k))
            ev = new(ReplayEventKind.Key, Key: KeyOf(k[0]), Down: k[1].GetInt32() != 0);
        else if (line.TryGetProperty("scroll", out var s))
            ev = new(ReplayEventKind.Scroll, Scroll: s.GetSingle());
        else if (line.TryGetProperty("tap", out var tap))
            ev = new(ReplayEventKind.Tap, Position: Point(tap));
        else if (line.TryGetProperty("keyTap", out var kt))
            ev = new(ReplayEventKind.KeyTap, Key: KeyOf(kt));
        else if (line.TryGetProperty("screen", out var sc))
            ev = new(ReplayEventKind.Screen, Screen: ReadScreen(sc));
        else if (line.TryGetProperty("focus", out var fo))
            ev = new(ReplayEventKind.Focus, Down: fo.GetInt32() != 0);
        else if (line.TryGetProperty("pause", out var pa))
            ev = new(ReplayEventKind.Pause, Down: pa.GetInt32() != 0);
        else if (line.TryGetProperty("utc", out var utc))
            ev = new(ReplayEventKind.WallClock, Utc: ReplayFormat.ParseUtc(utc.GetString()!));
        else
            return; // a line a later version added: nothing this one plays
        // Events of one frame keep the order of their lines, so a press and a release between two
        // frames replay in that order.
        if (!events.TryGetValue(f, out var list)) events[f] = list = new List<ReplayEvent>();
        list.Add(ev);
    }

    private static Vector2 Point(JsonElement p) => new(p[0].GetSingle(), p[1].GetSingle());

    /// <summary>
    /// An unknown key name stops the load, unlike an unknown kind of line, which is skipped.
    /// </summary>
    private static Key KeyOf(JsonElement name) =>
        Enum.TryParse<Key>(name.GetString(), out var key) ? key : throw new FormatException($"no key '{name.GetString()}'");

    /// <summary>
    /// The positions mirror ReplayRecorder.WriteScreen: width, height, full screen as 0 or 1,
    /// window width, window height. Change both together.
    /// </summary>
    private static ScreenState ReadScreen(JsonElement s) =>
        new(s[0].GetInt32(), s[1].GetInt32(), s[2].GetInt32() != 0, s[3].GetInt32(), s[4].GetInt32());

    /// <summary>The recorded time zone, or one of the recorded offset where this machine does not know it.</summary>
    internal TimeZoneInfo Zone()
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(TimeZoneId);
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            // The substitute has one fixed offset and no daylight saving rules: 120 minutes means
            // UTC+2 for the whole replay.
            return TimeZoneInfo.CreateCustomTimeZone(TimeZoneId, TimeSpan.FromMinutes(UtcOffsetMinutes), TimeZoneId, TimeZoneId);
        }
    }
}
