/*
 * Records play sessions of the real game scene to a replay file, plays them back in another data
 * folder and checks that both runs agree. Play drives a Runtime frame by frame and, given a
 * recorder, attaches it before the scene is built and finishes it with the run's summary. Replay
 * reads the file back, builds a Runtime with the stored seed and lets a ReplayPlayer supply the
 * session. The tests then look at the player's divergence, its finished flag and the two
 * summaries. Both paths go through Folder, which points the process-wide
 * Application.PersistentDataPath at a folder under the temp directory, so Dispose has to put the
 * old path back.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler.Game.Tests.Replays;

/// <summary>
/// A session recorded headless with input handed in as a host hands it in (pointer, keys, a resize, focus, a
/// jittering real clock, a save to start from), then played back into a fresh data folder.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Shared by the input script and the divergence test, which searches the replay for this key
    /// press and expects the mismatch at this frame. Moving it must not make it collide with
    /// another case in Inputs.
    /// </summary>
    private const int HeroKeyFrame = 420;
    private readonly TempFolder temp = new();
    private readonly string savedDataPath = Application.PersistentDataPath;

    public void Dispose()
    {
        Application.PersistentDataPath = savedDataPath;
        temp.Dispose();
    }

    // a window's clock: each frame a little more or less than 1/60 s
    private static Func<double> JitteringClock()
    {
        var now = 0.0;
        // Gives the same sequence on every run, as it depends on the frame count and not on
        // chance. The remainder runs from 0 to 10, so a step strays at most 5/4000 s (1.25 ms)
        // from 1/60 s and time never runs backwards. Frame 1 leaves remainder 10 and adds 1.25 ms,
        // frame 2 leaves 9 and adds 1 ms.
        return () => now += 1.0 / 60 + (Time.FrameCount * 7919 % 11 - 5) / 4000.0;
    }

    private static void Inputs(Runtime rt, long frame)
    {
        // Play calls this just before it runs the frame, so an input listed under 200 is already
        // there when frame 200 starts. Presses that last are written as two cases: the pointer is
        // down from 310 to 316 while it moves, and Escape from 480 to 483.
        switch (frame)
        {
            case 200: Input.Tap(new Vector2(300, 450)); break;
            case 260: Input.Tap(new Vector2(1000, 450)); break;
            case 300: Input.SetPointer(new Vector2(640, 300), false); break;
            case 310: Input.SetPointer(new Vector2(980, 420), true); break;
            case 316: Input.SetPointer(new Vector2(990, 420), false); break;
            case HeroKeyFrame: Input.PressKey(Key.H); break;
            case 480: Input.SetKey(Key.Escape, true); break;
            case 483: Input.SetKey(Key.Escape, false); break;
            case 540: Screen.SetSize(1024, 640); Screen.SetWindowSize(1024, 640); break;
            case 600: rt.SetApplicationFocus(false); break;
            case 660: rt.SetApplicationFocus(true); break;
            case 700: Input.AddScroll(1f); break;
        }
    }

    private string Folder(string name)
    {
        var dir = Path.Combine(temp.Path, name);
        Directory.CreateDirectory(dir);
        // Has to happen before a Runtime is built on the folder, since the game finds its save
        // through this global path. Asking for the same name again gives the same folder with its
        // contents kept.
        Application.PersistentDataPath = dir;
        return dir;
    }

    /// <summary>Plays <paramref name="frames"/> frames on <paramref name="data"/> and returns the summary line.</summary>
    private static string Play(string data, long frames, ReplayRecorder? recorder = null, Func<double>? clock = null, Action<Runtime, long>? inputs = null)
    {
        // Rethrowing makes an exception inside a frame fail the test instead of letting the run
        // carry on.
        using var rt = new Runtime(5, clock) { RethrowExceptions = true };
        // Attached before the scene is built, as the player is in Replay, so recording and
        // playback cover the same start.
        recorder?.Attach(rt, data);
        GameScene.Build(rt);
        var host = new HeadlessHost(rt);
        for (long f = 1; f <= frames; f++)
        {
            inputs?.Invoke(rt, f);
            host.RunFrames(1);
        }
        // Quitting comes before the summary is built, here and in Replay. The two texts are
        // compared whole, so both must be taken at the same point of the shutdown.
        rt.Quit();
        var summary = RunSummary.Build(host);
        recorder?.Finish(summary);
        return summary;
    }

    private string Record(string replay)
    {
        var data = Folder("recorded");
        // Runs without recorder, clock or inputs, and leaves its save in the folder that the
        // recorded run then starts from.
        Play(data, 120); // a save to start from, so the replay has to bring it along
        return Play(data, 900, new ReplayRecorder(replay, new ReplayProbe(), new JsonObject()), JitteringClock(), Inputs);
    }

    private (string Summary, ReplayPlayer Player) Replay(string replay, string folder)
    {
        var file = ReplayFile.Read(replay);
        var data = Folder(folder);
        using var rt = new Runtime(file.Seed) { RethrowExceptions = true };
        var player = new ReplayPlayer(file, new ReplayProbe());
        player.Attach(rt, data);
        GameScene.Build(rt);
        var host = new HeadlessHost(rt);
        // Asks for ten frames more than were recorded. The summary holds a frame count, so it can
        // match the recorded one only if playback ends the run at the last recorded frame.
        host.RunFrames(file.Frames + 10);
        rt.Quit();
        var summary = RunSummary.Build(host);
        player.CompareSummary(summary);
        return (summary, player);
    }

    [Fact]
    public void A_recorded_session_replays_to_the_identical_summary()
    {
        var replay = temp.File("session.replay");
        var recorded = Record(replay);

        var (replayed, player) = Replay(replay, "replayed");

        Assert.Null(player.Divergence);
        Assert.True(player.Finished);
        Assert.Equal(recorded, replayed);
        // The replay ran in a fresh folder, so an existing player can come only from the save
        // carried in the replay file.
        Assert.Contains("\"newPlayer\":false", replayed);
        // the recorded real time, not the frame clock, came back
        Assert.DoesNotContain("\"realSeconds\":15,", recorded);
    }

    [Fact]
    public void An_input_moved_by_a_frame_is_reported_as_diverging_at_that_frame()
    {
        var replay = temp.File("session.replay");
        Record(replay);
        var lines = File.ReadAllLines(replay);
        var i = Array.FindIndex(lines, l => l.Contains("\"keyTap\":\"H\""));
        // Pins the exact text of the line before it is replaced, so a change of the file format
        // fails here and not as a puzzling divergence later.
        Assert.Equal($"{{\"f\":{HeroKeyFrame},\"keyTap\":\"H\"}}", lines[i]);
        lines[i] = $"{{\"f\":{HeroKeyFrame + 1},\"keyTap\":\"H\"}}";
        File.WriteAllLines(replay, lines);

        var (_, player) = Replay(replay, "tampered");

        Assert.NotNull(player.Divergence);
        // The key now arrives at frame 421, yet the mismatch belongs to 420: there the recorded
        // session had already reacted to the key and the replay has not.
        Assert.Equal(HeroKeyFrame, player.Divergence.Frame);
        Assert.Contains("screens", player.Divergence.Detail);
        Assert.StartsWith($"The replay {replay} diverges from the recorded session at frame {HeroKeyFrame}: ", player.CompareSummary(""));
    }

    [Fact]
    public void A_recording_past_its_size_limit_ends_with_a_cut_the_game_plays_on_and_the_cut_part_replays()
    {
        var replay = temp.File("cut.replay");
        var data = Folder("cut");
        using var log = new LogCapture();
        var summary = Play(data, 600, new ReplayRecorder(replay, new ReplayProbe(), new JsonObject(), sizeLimit: 3000), JitteringClock(), Inputs);

        // All 600 frames were played although the recorder stopped writing earlier, so reaching
        // the limit does not end the game.
        Assert.Equal(600, JsonDocument.Parse(summary).RootElement.GetProperty("summary").GetProperty("frames").GetInt32());
        var file = ReplayFile.Read(replay);
        Assert.Equal("the size limit of 3000 bytes", file.Cut);
        Assert.Null(file.Summary);
        // The upper bound proves that the cut came before the session's end, the lower one that a
        // useful stretch was kept.
        Assert.InRange(file.Frames, 60, 599);
        Assert.Contains(log.Lines, l => l.StartsWith($"Replay: {replay} reached its size limit", StringComparison.Ordinal));

        var (_, player) = Replay(replay, "cut-replayed");
        Assert.Null(player.Divergence);
        Assert.True(player.Finished);
    }

    [Fact]
    public void The_first_error_of_a_recorded_session_names_the_replay_and_leaves_its_frames_on_disk()
    {
        var replay = temp.File("error.replay");
        var data = Folder("error");
        using var log = new LogCapture();
        using var rt = new Runtime(1) { RethrowExceptions = true };
        using var recorder = new ReplayRecorder(replay, new ReplayProbe(), new JsonObject());
        recorder.Attach(rt, data);
        GameScene.Build(rt);
        new HeadlessHost(rt).RunFrames(30);

        // Two errors are logged so that Assert.Single can show that the second does not repeat the
        // line naming the replay.
        EngineLog.LogError("something went wrong");
        EngineLog.LogError("and again");

        Assert.Single(log.Lines, l => l == $"A replay of this session is in {replay} (IdleBrawler --replay {replay} plays it back).");
        // Read while the recorder is still open and Finish has not been called. The 30 frames must
        // therefore already be on disk, and there is no summary yet.
        var onDisk = ReplayFile.Read(replay);
        Assert.Equal(30, onDisk.Frames);
        Assert.Null(onDisk.Summary);
    }
}
