/*
 * Checks which events an armature raises during playback, in what order and how often, and what
 * its play state reports afterwards. Tests make an armature from the shared fixture, attach a log
 * or a handler, call Play and then move time on, either through the runtime's Step or directly
 * with Advance. Play itself only sets the animation up: the log stays empty until time is stepped,
 * and "start" comes with the first step. The long-run tests go through Run, which covers the same
 * game time in many frames or in one.
 */
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class PlaybackEventTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    // 10.1 s of game time: 606 frames of 1/60, or one frame at time scale 606.
    private const int Frames = 606;

    /// <summary>
    /// Plays "Swing" over 10.1 s and returns what was logged. The single step gets its length from
    /// the time scale: 606 × 1/60 s = 10.1 s. That scale stays set afterwards, so a caller that
    /// runs again in small steps has to put it back to 1 first.
    /// </summary>
    private List<string> Run(int playTimes, float speed, bool oneHugeStep)
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Swing", playTimes, speed);
        if (oneHugeStep)
        {
            Time.TimeScale = Frames;
            fx.Runtime.Step();
        }
        else
        {
            for (var i = 0; i < Frames; i++) fx.Runtime.Step();
        }
        return log.Lines;
    }

    // "Swing" is 1 s long with events ready@0, hit@0.25, whoosh@0.5 (sound), hit2@0.75, end@1; its own count is 2.
    [Theory]
    [InlineData(0, 0.5f, 6, 5, 5, 5, 0)]
    [InlineData(0, 1f, 11, 10, 10, 10, 0)]
    [InlineData(0, 2f, 21, 20, 20, 20, 0)]
    [InlineData(0, 0f, 1, 0, 0, 0, 0)]
    [InlineData(1, 0.5f, 1, 1, 1, 0, 1)]
    [InlineData(1, 1f, 1, 1, 1, 0, 1)]
    [InlineData(1, 2f, 1, 1, 1, 0, 1)]
    [InlineData(1, 0f, 1, 0, 0, 0, 0)]
    [InlineData(3, 0.5f, 3, 3, 3, 2, 1)]
    [InlineData(3, 1f, 3, 3, 3, 2, 1)]
    [InlineData(3, 2f, 3, 3, 3, 2, 1)]
    [InlineData(3, 0f, 1, 0, 0, 0, 0)]
    [InlineData(-1, 0.5f, 2, 2, 2, 1, 1)]
    [InlineData(-1, 1f, 2, 2, 2, 1, 1)]
    [InlineData(-1, 2f, 2, 2, 2, 1, 1)]
    [InlineData(-1, 0f, 1, 0, 0, 0, 0)]
    public void Each_event_is_raised_as_often_as_playback_passes_it_whatever_the_frame_step(
        int playTimes, float speed, int ready, int middle, int end, int loopComplete, int complete)
    {
        // Trace for endless play at speed 0.5: 10.1 s × 0.5 = 5.05 s of animation, so ready@0 is
        // passed at 0, 1, 2, 3, 4 and 5 (6 times), while the later events and the loop end are
        // passed 5 times. A count of -1 falls back to the animation's own 2 rounds. At speed 0
        // only the event at time 0 is raised.
        var stepped = Run(playTimes, speed, oneHugeStep: false);
        // Removes the first run's armature, so the second run steps only its own.
        fx.Runtime.Scene.DestroyImmediate(fx.Runtime.Scene.Roots[0].GameObject);
        Time.TimeScale = 1f;
        var jumped = Run(playTimes, speed, oneHugeStep: true);

        foreach (var lines in new[] { stepped, jumped })
        {
            Assert.Equal(1, lines.Count(l => l == "start Swing"));
            Assert.Equal(ready, lines.Count(l => l == "frameEvent Swing ready"));
            Assert.Equal(middle, lines.Count(l => l == "frameEvent Swing hit"));
            Assert.Equal(middle, lines.Count(l => l == "soundEvent Swing whoosh"));
            Assert.Equal(middle, lines.Count(l => l == "frameEvent Swing hit2"));
            Assert.Equal(end, lines.Count(l => l == "frameEvent Swing end"));
            Assert.Equal(loopComplete, lines.Count(l => l == "loopComplete Swing"));
            Assert.Equal(complete, lines.Count(l => l == "complete Swing"));
            Assert.DoesNotContain(lines, l => l.StartsWith("fade"));
        }
        // Equal counts could hide a different order, so the two logs must also match line by line.
        Assert.Equal(stepped, jumped);
    }

    [Fact]
    public void One_step_over_two_loops_raises_the_events_in_playback_order()
    {
        // The 10.1 s step is longer than the two rounds of 1 s that -1 stands for, so one step has
        // to carry the playback from start to completion.
        var lines = Run(-1, 1f, oneHugeStep: true);
        string[] loop = ["frameEvent Swing ready", "frameEvent Swing hit", "soundEvent Swing whoosh", "frameEvent Swing hit2", "frameEvent Swing end"];
        // The last round ends with "complete" in place of "loopComplete", so two rounds give one
        // of each.
        Assert.Equal(["start Swing", .. loop, "loopComplete Swing", .. loop, "complete Swing"], lines);
    }

    [Fact]
    public void An_event_just_past_a_loop_boundary_is_raised_once_in_the_step_that_crosses_it()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Tick", 0);
        armature.Advance(0.5f);
        Assert.Equal(["start Tick", "frameEvent Tick tick"], log.Lines);

        // 0.5 + 0.95 = 1.45 s crosses the boundary at 1 s and lands at 0.45 in the second round,
        // already past the tick there.
        armature.Advance(0.95f);
        Assert.Equal(["start Tick", "frameEvent Tick tick", "loopComplete Tick", "frameEvent Tick tick"], log.Lines);
        Assert.Equal(0.45f, armature.CurrentTime, 4);

        // Moves from 0.45 to 0.95 inside the same round, so a fifth line would mean the tick was
        // raised twice.
        armature.Advance(0.5f);
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void Frame_events_carry_their_payloads_and_the_play_state_answers_queries()
    {
        var armature = fx.Make();
        string? text = null;
        var number = 0;
        armature.AddEventListener(ArmatureEventType.FrameEvent, (_, e) =>
        {
            // "Swing" raises other frame events too; without this filter "ready", passed in the
            // same step, would also write its payload.
            if (e.Name != "hit") return;
            text = e.StringValue;
            number = e.IntValue;
            Assert.Same(armature, e.Armature);
        });
        var state = armature.Play("Swing", 1);
        armature.Advance(0.3f);

        Assert.Equal(("left", 3), (text, number));
        Assert.Equal("Swing", armature.CurrentAnimation);
        Assert.True(armature.IsPlaying);
        Assert.False(armature.IsCompleted);
        Assert.Equal(0.3f, armature.CurrentTime, 4);

        // 0.3 + 1 = 1.3 s overshoots the single round, and the time must stop at the length of 1
        // s.
        armature.Advance(1f);
        Assert.True(armature.IsCompleted);
        Assert.False(armature.IsPlaying);
        Assert.Equal(1f, state.CurrentTime);
        Assert.Equal(1, state.CurrentPlayTimes);
    }

    [Fact]
    public void A_handler_may_play_another_animation_and_the_rest_of_the_step_still_arrives()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        log.Then = e =>
        {
            if (e.Type == ArmatureEventType.FrameEvent && e.Name == "hit") armature.Play("Still");
        };
        armature.Play("Swing", 1);
        // The handler switches to "Still" at 0.25 s, in the middle of this step. The events of
        // "Swing" up to its completion are still delivered, and "Still" starts only with the next
        // Advance.
        armature.Advance(2f);
        Assert.Equal("Still", armature.CurrentAnimation);
        Assert.Equal(["start Swing", "frameEvent Swing ready", "frameEvent Swing hit", "soundEvent Swing whoosh",
            "frameEvent Swing hit2", "frameEvent Swing end", "complete Swing"], log.Lines);

        armature.Advance(0.1f);
        Assert.Equal("start Still", log.Lines[^1]);
    }

    [Fact]
    public void Listeners_are_held_once_per_type_and_may_leave_while_being_called()
    {
        var armature = fx.Make();
        var calls = 0;
        // Declared before the lambda is assigned because the lambda names itself when it
        // unregisters.
        ArmatureEventHandler once = null!;
        once = (_, _) =>
        {
            calls++;
            armature.RemoveEventListener(ArmatureEventType.LoopComplete, once);
        };
        armature.AddEventListener(ArmatureEventType.LoopComplete, once);
        // The second registration must add nothing: one removal inside the handler has to leave
        // the type without a listener.
        armature.AddEventListener(ArmatureEventType.LoopComplete, once);
        armature.Play("Still", 0);
        armature.Advance(2.6f);

        Assert.Equal(1, calls);
        Assert.False(armature.HasEventListener(ArmatureEventType.LoopComplete));
        Assert.Throws<ArgumentException>(() => armature.AddEventListener("finish", once));
    }

    [Fact]
    public void A_disabled_armature_does_not_play_and_unknown_animations_are_refused()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Swing", 0);
        armature.Enabled = false;
        // A whole second of frames passes without even a "start", and the pending playback is
        // still there once the armature is enabled.
        for (var i = 0; i < 60; i++) fx.Runtime.Step();
        Assert.Empty(log.Lines);

        armature.Enabled = true;
        fx.Runtime.Step();
        Assert.Equal(["start Swing", "frameEvent Swing ready"], log.Lines);

        // The message has to name both the animation asked for and the data file that lacks it.
        var e = Assert.Throws<KeyNotFoundException>(() => armature.Play("Moonwalk"));
        Assert.Contains("Moonwalk", e.Message);
        Assert.Contains("Fixture.json", e.Message);
    }
}
