/*
 * Tests how sequences place tweens, intervals, callbacks and other sequences on one timeline, and
 * how they loop, pause, get killed and refuse misuse. The fixture supplies the target object,
 * Frames to step the runtime, and Mark, whose callbacks log their name with the frame they ran in.
 * Expected frames come from adding up durations at 60 frames a second; a moment that falls between
 * two frames is reached in the later one.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenFixture
{
    [Fact]
    public void Append_follows_everything_before_and_join_starts_with_the_item_before()
    {
        // The move takes 0 to 0.5 s and the joined scale 0 to 1 s. The callback waits for the
        // longer of the two, at 1 s, and the second move ends at 1.5 s, which is frame 90.
        Tween.Sequence()
            .Append(Tf.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Join(Tf.TweenScale(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(Mark("joined pair done"))
            .Append(Tf.TweenLocalMove(new Vector3(1f, 3f, 0f), 0.5f).SetEase(Ease.Linear))
            .OnComplete(Mark("complete"));

        Frames(30);
        Assert.Equal(new Vector3(1f, 0f, 0f), Tf.LocalPosition);
        Near(new Vector3(1.5f), Tf.LocalScale);
        Frames(45);
        // Frame 75 is 1.25 s, halfway through the second move, so y is half of 3.
        Near(new Vector3(1f, 1.5f, 0f), Tf.LocalPosition);
        Frames(60);
        Assert.Equal(["joined pair done@60", "complete@90"], Log);
        Assert.Equal(new Vector3(1f, 3f, 0f), Tf.LocalPosition);
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_places_on_the_timeline()
    {
        // Without an interval before it, a callback at time 0 runs in the first frame, not when
        // the sequence is built. The scale takes 0.5 to 0.7 s, so the last callback falls in frame
        // 42.
        Tween.Sequence()
            .AppendCallback(Mark("first"))
            .AppendInterval(0.25f)
            .AppendCallback(Mark("after interval"))
            .InsertCallback(0.5f, Mark("inserted"))
            .Append(Tf.TweenScale(2f, 0.2f))
            .AppendCallback(Mark("last"));
        Frames(120);
        // the append goes after the inserted callback, which had made the timeline 0.5 s long
        Assert.Equal(["first@1", "after interval@15", "inserted@30", "last@42"], Log);
    }

    [Fact]
    public void A_paused_game_holds_a_sequence_callbacks_included()
    {
        Time.TimeScale = 0f;
        Tween.Sequence().AppendCallback(Mark("start")).AppendInterval(0.1f).AppendCallback(Mark("end"));
        Frames(100);
        // Even the callback at time 0 needs game time to move, so it waits for frame 101. The end
        // follows 6 frames of running time after the 100 frozen ones.
        Assert.Empty(Log);
        Time.TimeScale = 1f;
        Frames(10);
        Assert.Equal(["start@101", "end@106"], Log);
    }

    [Fact]
    public void Nested_sequences_play_on_the_outer_timeline()
    {
        var inner = Tween.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(Mark("inner"))
            .Append(Tf.TweenScale(2f, 0.25f));
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(Mark("outer"));
        Frames(30);
        // On its own the inner sequence would have reached its callback in frame 15; once appended
        // it follows the outer time only. Its callback is due at 0.5 + 0.25 s, frame 45.
        Assert.Empty(Log);
        Frames(60);
        Assert.Equal(["inner@45", "outer@60"], Log);
        Assert.Equal(Vector3.One * 2f, Tf.LocalScale);
    }

    [Fact]
    public void A_pop_up_like_the_damage_number_runs_its_steps_in_1_06_seconds()
    {
        var node = Go.AddComponent<AnchoredNode>();
        var p = new Vector2(40f, 10f);
        node.AnchoredPosition = p;
        var completions = 0;
        // Move 0.2 s, shake 0.2 s, three scale steps of 0.02 s and a pause of 0.1 s put the fade
        // at 0.56 s: 33.6 frames, so frame 34. The joined scale of 0.5 s outlasts the last move
        // and ends at 1.06 s, frame 64.
        Tween.Sequence()
            .Append(node.TweenAnchorPos(p + new Vector2(0f, 220f), 0.2f))
            .Join(Tf.TweenScale(1.2f, 0.2f))
            .Append(node.TweenShakeAnchorPos(0.2f, new Vector2(20f, 20f), vibrations: 30, randomness: 180, snapping: true))
            .Append(Tf.TweenScale(1.1f, 0.02f)).Append(Tf.TweenScale(1.2f, 0.02f)).Append(Tf.TweenScale(1.1f, 0.02f))
            .AppendInterval(0.1f)
            .AppendCallback(Mark("fade"))
            .Append(node.TweenAnchorPos(p + new Vector2(0f, 350f), 0.2f))
            .Join(Tf.TweenScale(0.8f, 0.5f))
            .AppendCallback(Mark("back to pool"))
            .SetTarget(node)
            .OnComplete(() => completions++);

        Frames(24);
        Assert.Equal(p + new Vector2(0f, 220f), node.AnchoredPosition); // the shake has come back
        Frames(100);
        Assert.Equal(["fade@34", "back to pool@64"], Log);
        Assert.Equal(1, completions);
        Assert.Equal(p + new Vector2(0f, 350f), node.AnchoredPosition);
        Near(new Vector3(0.8f), Tf.LocalScale);
    }

    /// <summary>
    /// Restart plays two rounds of 0.5 s, with the second tick at 0.5 s. Yoyo plays three, and its
    /// second forward round begins at 1 s, frame 60. Both finish on a forward round, so the scale
    /// ends at 2.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, new[] { "tick@1", "tick@30", "done@60" }, 2f)]
    [InlineData(LoopMode.Yoyo, new[] { "tick@1", "tick@60", "done@90" }, 2f)]
    public void A_looping_sequence_replays_its_tweens_and_callbacks(LoopMode mode, string[] expected, float endScale)
    {
        // a forward round starts with the tick; a yoyo's backward round replays the tween only
        Tween.Sequence()
            .AppendCallback(Mark("tick"))
            .Append(Tf.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(mode == LoopMode.Restart ? 2 : 3, mode)
            .OnComplete(Mark("done"));
        Frames(45);
        Near(new Vector3(1.5f), Tf.LocalScale); // second round: halfway up again, or halfway back down
        Frames(60);
        Assert.Equal(expected, Log);
        Assert.Equal(Vector3.One * endScale, Tf.LocalScale);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_a_nested_looping_one_to_where_everything_began()
    {
        // One inner round lasts 0.25 s, so its two rounds fill 0.5 to 1 s of the outer timeline.
        // The outer one then plays back from 1 to 2 s.
        var inner = Tween.Sequence()
            .Append(Tf.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Mark("inner"))
            .SetLoops(2);
        Tween.Sequence()
            .Append(Tf.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .Append(inner)
            .SetLoops(2, LoopMode.Yoyo)
            .OnComplete(Mark("done"));

        var x = new List<float>();
        for (var f = 1; f <= 120; f++)
        {
            Rt.Step();
            if (f % 10 == 0) x.Add(Tf.LocalPosition.X);
        }
        // Forward, frame 40 is 10 of 15 frames into the first inner round (0.6667) and frame 50 is
        // 5 into the second (0.3333). Backward the samples mirror around frame 60: 70 equals 50,
        // and 80 equals 40.
        float[] expected = [0f, 0f, 0f, 0.6667f, 0.3333f, 1f, 0.3333f, 0.6667f, 0f, 0f, 0f, 0f];
        Assert.Equal(expected.Length, x.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], x[i], 3);
        Assert.Equal(Vector3.One, Tf.LocalScale);
        // The inner callback runs at the end of both forward rounds and stays silent on the way
        // back.
        Assert.Equal(["inner@45", "inner@60", "done@120"], Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_target_stops_the_sequences_that_tween_it(bool complete)
    {
        Tween.Sequence()
            .Append(Tf.TweenScale(1.1f, 0.04f)).Append(Tf.TweenScale(1f, 0.04f))
            .Append(Tf.TweenScale(1.1f, 0.03f)).Append(Tf.TweenScale(1f, 0.03f))
            .AppendCallback(Mark("end"))
            .OnComplete(Mark("complete"));
        Frames(2);

        // Counts the sequence once, although four of its tweens move the same target.
        Assert.Equal(1, Tween.KillTweensOf(Tf, complete));

        // Completing jumps to the end within the call, so the callback and the completion carry
        // the frame of the kill. A plain kill runs neither and leaves the scale partway through
        // the first step.
        Assert.Equal(complete ? ["end@2", "complete@2"] : [], Log);
        Assert.Equal(complete, Tf.LocalScale == Vector3.One);
        Frames(30);
        Assert.Equal(complete ? 2 : 0, Log.Count);
        Assert.False(Tween.IsTweening(Tf));
    }

    [Fact]
    public void A_sequence_tied_to_a_destroyed_object_runs_no_more_callbacks()
    {
        var owner = new GameObject("owner").AddComponent<AnchoredNode>();
        // The interval and the callback move no object; SetTarget is the only thing that ties this
        // sequence to the owner.
        Tween.Sequence().AppendInterval(0.5f).AppendCallback(Mark("late")).SetTarget(owner).OnComplete(Mark("complete"));
        Frames(10);
        EngineObject.Destroy(owner.GameObject);
        Frames(60);
        Assert.Empty(Log);
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// The rows are built by a static method, so they hold actions to be run later, inside the
    /// test, and reach the runtime through Runtime.Current instead of the fixture's property. The
    /// text only names the failing case.
    /// </summary>
    public static TheoryData<string, Action> Misuses() => new()
    {
        { "add to a started sequence", () => { var s = Tween.Sequence().AppendInterval(1f); Runtime.Current!.Step(); s.AppendInterval(1f); } },
        { "add an endless loop", () => Tween.Sequence().Append(Tween.Sequence().AppendInterval(1f).SetLoops(-1)) },
        { "add a tween twice", () => { var t = Tween.Sequence(); Tween.Sequence().Append(t).Append(t); } },
        { "add a sequence to itself", () => { var s = Tween.Sequence(); s.Append(s); } },
        { "configure a tween inside a sequence", () => { var t = Tween.Sequence(); Tween.Sequence().Append(t); t.SetDelay(1f); } },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Building_a_sequence_wrongly_fails_at_once(string what, Action misuse)
    {
        // Gives null when nothing was thrown, which fails the type check below and is reported as
        // "no exception".
        var e = Record.Exception(misuse);
        Assert.True(e is InvalidOperationException or ArgumentException, $"{what}: {e?.GetType().Name ?? "no exception"}");
    }
}
