/*
 * Tests the life of a tween: its timing, delay, loops, completion, and its end by kill or by the
 * loss of its target. Each test starts tweens on the fixture's object or on a captured local,
 * steps whole frames and compares values. A frame is a sixtieth of a second of unscaled time, so a
 * 1 s tween takes 60 frames at time scale 1. Linear easing is used where a value is checked
 * midway, because progress then equals the share of frames gone.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

public sealed class TweenTests : TweenFixture
{
    [Theory]
    [InlineData(1f, 30, 1.5f)]
    [InlineData(2f, 15, 1.5f)]
    [InlineData(0.5f, 60, 1.5f)]
    [InlineData(0f, 120, 1f)]
    public void A_tween_follows_scaled_game_time(float timeScale, int frames, float expectedScale)
    {
        // Progress is frames / 60 x time scale: 15 frames at 2 and 60 frames at 0.5 both make half
        // a second, so the scale is halfway from 1 to 2.
        Time.TimeScale = timeScale;
        Tf.TweenScale(2f, 1f).SetEase(Ease.Linear);
        Frames(frames);
        Near(new Vector3(expectedScale), Tf.LocalScale);
    }

    [Fact]
    public void A_tween_lands_on_its_end_and_completes_once()
    {
        var completions = 0;
        // OutBack overshoots its target on the way, so the exact position at frame 30 shows that
        // the end value itself is written.
        var tween = Tf.TweenMove(new Vector3(3f, -1f, 0f), 0.5f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        Frames(29);
        Assert.Equal(0, completions);
        Frames(1);
        Assert.Equal(new Vector3(3f, -1f, 0f), Tf.Position);
        // Steps well past the end to catch a second completion.
        Frames(60);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Time_scale_0_holds_a_tween_where_it_is_and_it_goes_on_afterwards()
    {
        var done = false;
        Tf.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        Frames(30);
        Time.TimeScale = 0f;
        // Ten seconds of unscaled time, far longer than the tween, would finish it if the pause
        // leaked.
        Frames(600);
        Assert.Equal(5f, Tf.LocalPosition.X, 3);
        Assert.False(done);
        Time.TimeScale = 1f;
        Frames(30);
        Assert.True(done);
        Assert.Equal(10f, Tf.LocalPosition.X);
    }

    [Fact]
    public void An_unscaled_tween_runs_during_a_pause()
    {
        Time.TimeScale = 0f;
        // The 0.5 s are 30 frames of unscaled time; at time scale 0 a scaled tween would still be
        // at 1.
        var paused = Tf.TweenScale(2f, 0.5f).SetUnscaledTime();
        Frames(30);
        Assert.Equal(Vector3.One * 2f, Tf.LocalScale);
        Assert.False(paused.IsActive);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        Tf.TweenLocalMove(new Vector3(4f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Frames(15);
        Assert.Equal(Vector3.Zero, Tf.LocalPosition);
        Tf.LocalPosition = new Vector3(2f, 0f, 0f); // moved by someone else while the tween waits
        Frames(30); // the delay ends at frame 30; 15 frames of the 30-frame move follow
        // Halfway from 2 to 4 is 3; a start value taken when the tween was made would give 2.
        Assert.Equal(3f, Tf.LocalPosition.X, 3);
    }

    /// <summary>
    /// A loop is 30 frames. Frame 40 is a third into the second: Restart gives 0.3333 and Yoyo, on
    /// its way back, 0.6667. Three loops end at frame 90, and as three is odd, Yoyo also ends on 1.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 15, 0.5f)]
    [InlineData(LoopMode.Restart, 40, 0.3333f)]
    [InlineData(LoopMode.Restart, 90, 1f)]
    [InlineData(LoopMode.Yoyo, 15, 0.5f)]
    [InlineData(LoopMode.Yoyo, 40, 0.6667f)]
    [InlineData(LoopMode.Yoyo, 60, 0f)]
    [InlineData(LoopMode.Yoyo, 90, 1f)]
    public void Loops_restart_or_swing_back(LoopMode mode, int frame, float expected)
    {
        var value = 0f;
        var completions = 0;
        // Completion belongs to the whole run of three loops, not to each one.
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, mode).OnComplete(() => completions++);
        Frames(frame);
        Assert.Equal(expected, value, 3);
        Frames(120);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Colours_fade_channel_by_channel_and_an_alpha_fade_leaves_the_colour()
    {
        var tint = new Rgba(0, 0, 0);
        var label = new Rgba(200, 100, 50);
        Tween.ToColor(() => tint, c => tint = c, new Rgba(200, 100, 50, 0), 1f).SetEase(Ease.Linear);
        Tween.ToAlpha(() => label, c => label = c, 0f, 1f).SetEase(Ease.Linear);
        Frames(30);
        // Halfway, alpha is 127.5 of 255, which rounds to 128; the other channels halve evenly.
        Assert.Equal(new Rgba(100, 50, 25, 128), tint);
        Assert.Equal(new Rgba(200, 100, 50, 128), label);
        Frames(30);
        Assert.Equal(new Rgba(200, 100, 50, 0), tint);
        Assert.Equal(new Rgba(200, 100, 50, 0), label);
    }

    [Fact]
    public void An_anchored_node_moves_through_its_interface()
    {
        var node = Go.AddComponent<AnchoredNode>();
        node.AnchoredPosition = new Vector2(10f, 20f);
        node.TweenAnchorPos(new Vector2(10f, 245f), 0.2f);
        Frames(12);
        Assert.Equal(new Vector2(10f, 245f), node.AnchoredPosition);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_silently()
    {
        var completed = false;
        var node = new GameObject("node").AddComponent<AnchoredNode>();
        Tf.TweenScale(3f, 1f).OnComplete(() => completed = true);
        node.TweenAnchorPos(Vector2.One * 100f, 1f).OnComplete(() => completed = true);
        var value = 0f;
        // This tween writes to a local, so SetTarget is its only tie to the object that gets
        // destroyed.
        Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(Go).OnComplete(() => completed = true);
        Frames(10);
        EngineObject.Destroy(Go);
        // Destroys just the component, where the line before destroys a whole object; the tween on
        // it must stop in both cases.
        EngineObject.Destroy(node);
        // The held values are read after this frame, so whatever the frame of the destruction does
        // is not counted as movement.
        Frames(1);
        var scale = Tf.LocalScale;
        var held = value;
        Frames(100);
        Assert.False(completed);
        Assert.Equal(scale, Tf.LocalScale);
        Assert.Equal(held, value);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_target_stops_its_tweens_and_completes_them_on_request(bool complete)
    {
        // Has the same kind of tween as the first object, to show that the kill goes by target.
        var other = new GameObject("other").Transform;
        var completions = 0;
        Tf.TweenScale(2f, 1f).OnComplete(() => completions++);
        Tf.TweenLocalMove(Vector3.UnitX, 1f).OnComplete(() => completions++);
        other.TweenScale(2f, 1f);
        Frames(15);

        Assert.Equal(2, Tween.KillTweensOf(Tf, complete));

        Assert.Equal(complete ? 2 : 0, completions);
        // Asked to complete, the kill writes the end value at once, with no frame stepped in
        // between; otherwise the scale stays partway.
        Assert.Equal(complete, Tf.LocalScale == Vector3.One * 2f);
        Assert.False(Tween.IsTweening(Tf));
        Assert.True(Tween.IsTweening(other));
        var scale = Tf.LocalScale;
        Frames(60);
        Assert.Equal(scale, Tf.LocalScale);
        // Later frames must not complete the killed tweens again.
        Assert.Equal(complete ? 2 : 0, completions);
    }

    [Fact]
    public void Kill_all_ends_every_tween_and_a_stale_handle_cannot_reach_the_next_one()
    {
        var first = Tf.TweenScale(2f, 1f);
        // Taken while the first tween is alive. The pool gives the same object out again, so a
        // plain reference would then mean the new tween, while the handle must still mean the old
        // one.
        var handle = first.Handle;
        Assert.Equal(1, Tween.KillAll());
        Frames(1);
        Assert.False(handle.IsActive);

        var next = Tf.TweenScale(3f, 1f); // reuses the pooled object of the first
        Assert.Same(first, next);
        handle.Kill();
        Assert.True(next.IsActive);
    }
}
