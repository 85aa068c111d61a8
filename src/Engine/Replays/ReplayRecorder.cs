using System.Buffers;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace IdleBrawler.Engine;

/// <summary>
/// Records a session into a replay file (<see cref="ReplayFormat"/>): attached to a runtime before its scene is
/// built, it keeps the data files the game starts from, then every write to <see cref="Input"/> that changes it,
/// every change the host makes to the window, focus and pause, each frame's real time (unless it is the frame
/// clock) and a checksum of the game's state, and holds <see cref="WallClock"/> at a reading a second. A block is
/// written each second and flushed, and at once when the log meets an error, so a crash leaves nearly all of it.
/// Past <see cref="SizeLimit"/> bytes the recording ends with a line saying so and the game goes on unrecorded.
/// </summary>
public sealed class ReplayRecorder : IStepHook, IInputRecorder, IDisposable
{
    public const long DefaultSizeLimit = 64L << 20;

    private readonly object gate = new();
    private readonly IReplayProbe probe;
    private readonly long[] values;
    private readonly ArrayBufferWriter<byte> line = new(256);
    private readonly Utf8JsonWriter json;
    private readonly List<long> blockMicros = new(ReplayFormat.BlockFrames);
    private readonly List<ushort> blockDigests = new(ReplayFormat.BlockFrames);
    private readonly char[] hexBuffer = new char[ReplayFormat.BlockFrames * 4 + 4];
    private Stream? stream;
    private Runtime? runtime;
    private Func<double>? innerClock;
    private long lastMicros;
    private long framesRecorded;
    private ScreenState screen;
    private DateTime heldUtc;
    private bool errorNoted, ended;
    private int gameThread;

    /// <param name="path">The file to write (replaced).</param>
    /// <param name="probe">Reads the game's state for the checks.</param>
    /// <param name="choices">The command-line choices that shape the game, written into the header as they are.</param>
    public ReplayRecorder(string path, IReplayProbe probe, JsonObject choices, long sizeLimit = DefaultSizeLimit)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.probe = probe;
        Choices = choices;
        SizeLimit = sizeLimit;
        values = new long[probe.Fields.Count];
        json = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public string Path { get; }
    public JsonObject Choices { get; }
    public long SizeLimit { get; }
    /// <summary>Bytes written so far.</summary>
    public long Size { get; private set; }
    /// <summary>True once the recording ended (finished, cut at its size limit, or failed to write).</summary>
    public bool Ended => ended;

    /// <summary>
    /// Starts recording <paramref name="rt"/>, whose scene is not built yet, playing on <paramref name="dataFolder"/>.
    /// Throws IOException when the file cannot be made.
    /// </summary>
    public void Attach(Runtime rt, string dataFolder)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        runtime = rt;
        gameThread = Environment.CurrentManagedThreadId;
        screen = ScreenState.Current;
        heldUtc = ReplayFormat.Truncated(DateTime.UtcNow);
        WallClock.Hold(heldUtc);
        WriteHeader(rt, dataFolder);
        if (!rt.UsesFrameClock)
        {
            innerClock = rt.RealClock;
            rt.RealClock = RecordedClock;
        }
        rt.StepHook = this;
        Input.Recorder = this;
        EngineLog.LineWritten += OnLogLine;
        Flush();
    }

    private void WriteHeader(Runtime rt, string dataFolder)
    {
        var zone = TimeZoneInfo.Local;
        Line(w =>
        {
            w.WriteString("replay", ReplayFormat.Magic);
            w.WriteNumber("version", ReplayFormat.Version);
            w.WriteString("game", GameVersion());
            w.WriteNumber("seed", rt.Seed);
            w.WritePropertyName("choices");
            Choices.WriteTo(w);
            w.WriteString("clock", rt.UsesFrameClock ? "frames" : "recorded");
            w.WriteString("startUtc", ReplayFormat.Utc(heldUtc));
            w.WriteString("timeZone", zone.Id);
            w.WriteNumber("utcOffsetMinutes", (int)zone.GetUtcOffset(heldUtc).TotalMinutes);
            w.WritePropertyName("screen");
            WriteScreen(w, screen);
            w.WriteStartArray("stateFields");
            foreach (var f in probe.Fields) w.WriteStringValue(f);
            w.WriteEndArray();
            w.WriteStartArray("files");
            foreach (var (rel, modified, content) in DataFiles(dataFolder))
            {
                w.WriteStartObject();
                w.WriteString("path", rel);
                w.WriteString("modifiedUtc", ReplayFormat.Utc(modified));
                w.WriteBase64String("base64", content);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    /// <summary>The files under the data folder's Configs the game reads at start (saves, their backup, the settings).</summary>
    private static IEnumerable<(string, DateTime, byte[])> DataFiles(string dataFolder)
    {
        var configs = System.IO.Path.Combine(dataFolder, "Configs");
        if (!Directory.Exists(configs)) yield break;
        foreach (var file in Directory.EnumerateFiles(configs, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = System.IO.Path.GetFileName(file);
            // what the game never reads back: a write in progress and the files it put aside
            if (name.EndsWith(".tmp", StringComparison.Ordinal) || name.Contains(".unreadable-", StringComparison.Ordinal)) continue;
            byte[] content;
            try
            {
                if (new FileInfo(file).Length > 16 << 20) continue;
                content = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.LogError($"Replay: {file} cannot be read into the recording ({e.Message}).");
                continue;
            }
            var rel = System.IO.Path.GetRelativePath(dataFolder, file).Replace('\\', '/');
            yield return (rel, File.GetLastWriteTimeUtc(file), content);
        }
    }

    private static string GameVersion()
    {
        var asm = System.Reflection.Assembly.GetEntryAssembly() ?? typeof(ReplayRecorder).Assembly;
        return asm.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            is [System.Reflection.AssemblyInformationalVersionAttribute a, ..] ? a.InformationalVersion : asm.GetName().Version?.ToString() ?? "";
    }

    // ---- what the host does between frames ------------------------------------------------------------

    private long NextFrame => Time.FrameCount + 1;

    void IInputRecorder.Pointer(Vector2 position, bool down) => Event(w =>
    {
        w.WriteStartArray("pointer");
        w.WriteNumberValue(position.X);
        w.WriteNumberValue(position.Y);
        w.WriteNumberValue(down ? 1 : 0);
        w.WriteEndArray();
    });

    void IInputRecorder.Key(Key key, bool down) => Event(w =>
    {
        w.WriteStartArray("key");
        w.WriteStringValue(key.ToString());
        w.WriteNumberValue(down ? 1 : 0);
        w.WriteEndArray();
    });

    void IInputRecorder.Scroll(float delta) => Event(w => w.WriteNumber("scroll", delta));

    void IInputRecorder.Tap(Vector2 position) => Event(w =>
    {
        w.WriteStartArray("tap");
        w.WriteNumberValue(position.X);
        w.WriteNumberValue(position.Y);
        w.WriteEndArray();
    });

    void IInputRecorder.KeyTap(Key key) => Event(w => w.WriteString("keyTap", key.ToString()));

    void IStepHook.Focused(bool focused)
    {
        SyncScreen();
        Event(w => w.WriteNumber("focus", focused ? 1 : 0));
    }

    void IStepHook.Paused(bool paused)
    {
        SyncScreen();
        Event(w => w.WriteNumber("pause", paused ? 1 : 0));
    }

    // the window's state as the host left it: a change the game made itself during a frame is not the host's
    private void SyncScreen()
    {
        var now = ScreenState.Current;
        if (now == screen) return;
        screen = now;
        Event(w =>
        {
            w.WritePropertyName("screen");
            WriteScreen(w, now);
        });
    }

    void IStepHook.BeforeStep(Runtime rt)
    {
        if (ended) return;
        SyncScreen();
        var utc = ReplayFormat.Truncated(DateTime.UtcNow);
        if (utc != heldUtc)
        {
            heldUtc = utc;
            WallClock.Hold(utc);
            Event(w => w.WriteString("utc", ReplayFormat.Utc(utc)));
        }
    }

    private double RecordedClock()
    {
        var micros = Math.Max(lastMicros, (long)Math.Round(innerClock!() * 1e6));
        if (!ended) blockMicros.Add(micros - lastMicros);
        lastMicros = micros;
        return micros / 1e6;
    }

    void IStepHook.AfterStep(Runtime rt)
    {
        if (ended) return;
        screen = ScreenState.Current;
        probe.Read(values);
        blockDigests.Add(ReplayFormat.Digest(values));
        framesRecorded = Time.FrameCount;
        if (framesRecorded % ReplayFormat.StateEvery == 0 && BeginLine() is { } w)
        {
            w.WriteNumber("f", framesRecorded);
            w.WriteStartArray("state");
            foreach (var v in values) w.WriteNumberValue(v);
            w.WriteEndArray();
            EndLine();
        }
        if (blockDigests.Count >= ReplayFormat.BlockFrames)
        {
            WriteBlock();
            Flush();
        }
        if (Size > SizeLimit) Cut();
    }

    private void WriteBlock()
    {
        if (blockDigests.Count == 0) return;
        if (BeginLine() is { } w)
        {
            w.WriteNumber("f", framesRecorded - blockDigests.Count + 1);
            if (innerClock is not null)
            {
                w.WriteStartArray("t");
                // the clock of a frame whose checksum is not yet taken belongs to the next block
                for (var i = 0; i < blockDigests.Count; i++) w.WriteNumberValue(blockMicros[i]);
                w.WriteEndArray();
            }
            var n = 0;
            foreach (var d in blockDigests)
            {
                d.TryFormat(hexBuffer.AsSpan(n), out _, "x4", System.Globalization.CultureInfo.InvariantCulture);
                n += 4;
            }
            w.WriteString("d", hexBuffer.AsSpan(0, n));
            EndLine();
        }
        if (innerClock is not null) blockMicros.RemoveRange(0, Math.Min(blockDigests.Count, blockMicros.Count));
        else blockMicros.Clear();
        blockDigests.Clear();
    }

    private void Cut()
    {
        var limit = SizeLimit >= 1 << 20 ? $"{SizeLimit >> 20} MB" : $"{SizeLimit} bytes";
        EngineLog.Log($"Replay: {Path} reached its size limit of {limit} at frame {framesRecorded}; the rest of the session is not recorded.");
        End(w => w.WriteString("cut", $"the size limit of {limit}"));
    }

    /// <summary>Ends the recording with the run's summary line (<c>{"summary":{...}}</c>), after the quit callbacks ran.</summary>
    public void Finish(string summaryLine)
    {
        if (ended) return;
        SyncScreen();
        using var doc = JsonDocument.Parse(summaryLine);
        var summary = doc.RootElement.GetProperty("summary").GetRawText();
        End(w =>
        {
            w.WritePropertyName("summary");
            w.WriteRawValue(summary, skipInputValidation: true);
        });
    }

    private void End(Action<Utf8JsonWriter> extra)
    {
        lock (gate)
        {
            if (ended) return;
            WriteBlock();
            Line(w =>
            {
                w.WriteNumber("end", framesRecorded);
                extra(w);
            });
            ended = true;
            Detach();
            CloseStream();
        }
    }

    private void Detach()
    {
        if (ReferenceEquals(Input.Recorder, this)) Input.Recorder = null;
        EngineLog.LineWritten -= OnLogLine;
        if (runtime is not null && ReferenceEquals(runtime.StepHook, this)) runtime.StepHook = null;
        // the game's calendar follows the system clock again
        WallClock.Reset();
    }

    // ---- writing --------------------------------------------------------------------------------------

    private void Event(Action<Utf8JsonWriter> body)
    {
        if (ended) return;
        var f = NextFrame;
        Line(w =>
        {
            w.WriteNumber("f", f);
            body(w);
        });
    }

    private void Line(Action<Utf8JsonWriter> body)
    {
        if (BeginLine() is not { } w) return;
        body(w);
        EndLine();
    }

    // A line written without a closure: the ones of every second. Holds the gate from here to EndLine.
    private Utf8JsonWriter? BeginLine()
    {
        Monitor.Enter(gate);
        if (ended || stream is null)
        {
            Monitor.Exit(gate);
            return null;
        }
        line.ResetWrittenCount();
        json.Reset(line);
        json.WriteStartObject();
        return json;
    }

    private void EndLine()
    {
        try
        {
            json.WriteEndObject();
            json.Flush();
            try
            {
                stream!.Write(line.WrittenSpan);
                stream.WriteByte((byte)'\n');
                Size += line.WrittenCount + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                ended = true;
                Detach();
                CloseStream();
                EngineLog.LogError($"Replay: {Path} cannot be written ({e.Message}); the session is no longer recorded.");
            }
        }
        finally
        {
            Monitor.Exit(gate);
        }
    }

    private static void WriteScreen(Utf8JsonWriter w, ScreenState s)
    {
        w.WriteStartArray();
        w.WriteNumberValue(s.Width);
        w.WriteNumberValue(s.Height);
        w.WriteNumberValue(s.FullScreen ? 1 : 0);
        w.WriteNumberValue(s.WindowWidth);
        w.WriteNumberValue(s.WindowHeight);
        w.WriteEndArray();
    }

    private void Flush()
    {
        lock (gate)
        {
            try
            {
                stream?.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // the next write says so
            }
        }
    }

    private void CloseStream()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // what could not be written is lost either way
        }
        stream = null;
    }

    // The first error of a session names the recording, so a bug report can carry it; what led up to it is on disk.
    private void OnLogLine(bool isError, string text)
    {
        if (!isError || errorNoted) return;
        errorNoted = true;
        lock (gate)
        {
            if (stream is null || ended) return;
            // the frames so far, so the file holds what led up to the error; another thread may not touch the block
            if (Environment.CurrentManagedThreadId == gameThread) WriteBlock();
            Flush();
        }
        EngineLog.Log($"A replay of this session is in {Path} (IdleBrawler --replay {Path} plays it back).");
    }

    /// <summary>Stops recording without a summary (the session did not end normally); what was written stays.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (ended) return;
            WriteBlock();
            ended = true;
            Detach();
            CloseStream();
        }
    }
}
