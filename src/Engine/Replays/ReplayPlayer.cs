using System.Globalization;
using System.Text;

namespace IdleBrawler.Engine;

/// <summary>
/// Plays a <see cref="ReplayFile"/> into a runtime whose scene is not built yet: puts its data files into the data
/// folder, sets the window, the calendar and the real clock as recorded, hands over what the host did before each
/// frame, and after each frame compares the game's checksum with the recorded one. At the first difference it
/// plays on to the next full state to say what differs, then stops the game (<see cref="Application.Quit"/>);
/// likewise once the recorded frames are played.
/// </summary>
public sealed class ReplayPlayer : IStepHook
{
    private readonly ReplayFile file;
    private readonly IReplayProbe probe;
    private readonly long[] values;
    // where each recorded figure is in this game's probe, or -1: a later build may check other figures
    private readonly int[] recordedToOurs;
    private readonly bool sameFields;
    private long micros;
    private long firstDifference;

    public ReplayPlayer(ReplayFile file, IReplayProbe probe)
    {
        this.file = file;
        this.probe = probe;
        values = new long[probe.Fields.Count];
        recordedToOurs = [.. file.StateFields.Select(f => probe.Fields.ToList().IndexOf(f))];
        sameFields = file.StateFields.SequenceEqual(probe.Fields);
    }

    public ReplayFile File => file;
    /// <summary>Set once the replay has stopped matching its recording.</summary>
    public ReplayDivergence? Divergence { get; private set; }
    /// <summary>True once every recorded frame has been played.</summary>
    public bool Finished { get; private set; }

    /// <summary>Writes the recorded data files into <paramref name="dataFolder"/> and hooks the replay into <paramref name="rt"/>.</summary>
    public void Attach(Runtime rt, string dataFolder)
    {
        foreach (var (rel, modified, content) in file.Files)
        {
            var target = Path.GetFullPath(Path.Combine(dataFolder, rel));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.WriteAllBytes(target, content);
            // the offline earnings of a save without its time file go by the save's own time
            System.IO.File.SetLastWriteTimeUtc(target, modified);
        }
        file.Screen.Apply();
        WallClock.Hold(file.StartUtc);
        WallClock.UseZone(file.Zone());
        rt.RealClock = file.FrameClock ? Runtime.FrameClock : RecordedClock;
        rt.StepHook = this;
        if (!sameFields) EngineLog.Log($"Replay: {file.Path} checks other figures than this game ({string.Join(", ", file.StateFields)}); only the common ones are compared.");
    }

    private double RecordedClock()
    {
        // past the recorded frames (a replay that is let run on) the frame clock's step
        micros += file.FrameMicros(Time.FrameCount + 1) ?? 16_667;
        return micros / 1e6;
    }

    void IStepHook.BeforeStep(Runtime rt) => Apply(rt, Time.FrameCount + 1);

    private void Apply(Runtime rt, long frame)
    {
        foreach (var e in file.EventsBefore(frame))
        {
            switch (e.Kind)
            {
                case ReplayEventKind.Pointer: Input.SetPointer(e.Position, e.Down); break;
                case ReplayEventKind.Key: Input.SetKey(e.Key, e.Down); break;
                case ReplayEventKind.Scroll: Input.AddScroll(e.Scroll); break;
                case ReplayEventKind.Tap: Input.Tap(e.Position); break;
                case ReplayEventKind.KeyTap: Input.PressKey(e.Key); break;
                case ReplayEventKind.Screen: e.Screen.Apply(); break;
                case ReplayEventKind.Focus: rt.SetApplicationFocus(e.Down); break;
                case ReplayEventKind.Pause: rt.SetApplicationPaused(e.Down); break;
                case ReplayEventKind.WallClock: WallClock.Hold(e.Utc); break;
            }
        }
    }

    void IStepHook.AfterStep(Runtime rt)
    {
        if (Finished || Divergence is not null) return;
        var frame = Time.FrameCount;
        probe.Read(values);
        if (sameFields && firstDifference == 0 && file.DigestAt(frame) is { } recorded && recorded != ReplayFormat.Digest(values))
            firstDifference = frame;
        if (file.StateAt(frame) is { } state)
        {
            var detail = Differences(state);
            if (detail.Length > 0 && firstDifference == 0) firstDifference = frame;
            if (firstDifference != 0)
                Stop(new ReplayDivergence(firstDifference, detail.Length > 0
                    ? $"at frame {frame}: {detail}"
                    : $"its checksum differs; at frame {frame} the checked figures agree again"));
        }
        if (Divergence is null && frame >= file.Frames)
        {
            if (firstDifference != 0)
            {
                Stop(new ReplayDivergence(firstDifference, "its checksum differs (the recording ends before the next full state)"));
                return;
            }
            Finished = true;
            // what the host did after the last frame (the window losing focus as it closed) comes before the quit
            Apply(rt, frame + 1);
            Application.Quit();
        }
    }

    private string Differences(long[] recorded)
    {
        var text = new StringBuilder();
        for (var i = 0; i < recorded.Length; i++)
        {
            var ours = recordedToOurs[i];
            if (ours < 0 || recorded[i] == values[ours]) continue;
            if (text.Length > 0) text.Append("; ");
            text.Append(CultureInfo.InvariantCulture, $"{file.StateFields[i]} {recorded[i]} recorded, {values[ours]} replayed");
        }
        return text.ToString();
    }

    private void Stop(ReplayDivergence divergence)
    {
        Divergence = divergence;
        Application.Quit();
    }

    void IStepHook.Focused(bool focused) { }

    void IStepHook.Paused(bool paused) { }

    /// <summary>
    /// Compares the replay's summary with the recorded one once the game has quit; a difference is a divergence at
    /// the last frame. Returns the message to report, or null when they agree (or the recording has none).
    /// </summary>
    public string? CompareSummary(string summaryLine)
    {
        if (Divergence is null && file.Summary is { } recorded && recorded != summaryLine)
            Divergence = new ReplayDivergence(Time.FrameCount, $"the summary differs: recorded {recorded}");
        return Divergence is { } d ? $"The replay {file.Path} diverges from the recorded session at frame {d.Frame}: {d.Detail}." : null;
    }
}
