/*
 * Checks cross-fades between animations: which events they raise and in what order, how long they
 * last, and how the old and new poses mix. The tests move time by calling Advance themselves, with
 * no host, and read the result from an EventLog or from the body bone. Body x suits this because
 * "Keys" moves it while "Still" and "Tick" leave it at its setup value of 0.
 */
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class FadeTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    private static void Step(Armature a, int frames)
    {
        for (var i = 0; i < frames; i++) a.Advance(Time.FixedStep);
    }

    [Fact]
    public void A_fade_raises_fade_out_and_fade_in_at_its_start_and_their_completions_at_its_end_once_each()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Still", 0);
        // Six steps are 0.1 s, short of the 0.5 s loop, so only start lines are cleared away.
        Step(armature, 6);
        log.Lines.Clear();

        armature.FadeIn("Tick", 0.2f, 0);
        Step(armature, 1);
        Assert.Equal(["fadeOut Still", "fadeIn Tick", "start Tick"], log.Lines);

        // Eleven steps into a fade of twelve (0.2 s at 60 a second), no completion may appear yet.
        // Two more pass the end, with one step to spare for rounding.
        Step(armature, 10);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Complete"));
        Step(armature, 2);
        Assert.Equal(["fadeOut Still", "fadeIn Tick", "start Tick", "frameEvent Tick tick", "fadeOutComplete Still", "fadeInComplete Tick"], log.Lines);

        // Two more seconds would loop "Still" several times if it kept running; the log must show
        // neither a loop nor a second completion.
        Step(armature, 120);
        Assert.Equal(1, log.Count("fadeOutComplete Still"));
        Assert.Equal(1, log.Count("fadeInComplete Tick"));
        Assert.DoesNotContain("loopComplete Still", log.Lines);
    }

    [Fact]
    public void A_fade_in_without_a_time_uses_the_animation_s_own_and_a_plain_play_raises_no_fade_events()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Still", 0);
        armature.Advance(0.1f);
        armature.Play("Tick", 0);
        armature.Advance(0.1f);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("fade"));

        var state = armature.FadeIn("Swing");
        // No time was passed, so the value comes from the fadeInTime in the animation's data. The
        // steps below stop just before it, at 0.19 s, and just after, at 0.21 s.
        Assert.Equal(0.2f, state.FadeInTime);
        armature.Advance(0.19f);
        Assert.True(state.IsFadingIn);
        Assert.Equal(0, log.Count("fadeInComplete Swing"));
        armature.Advance(0.02f);
        Assert.False(state.IsFadingIn);
        Assert.Equal(1, log.Count("fadeInComplete Swing"));
    }

    [Fact]
    public void The_old_pose_freezes_and_the_new_one_blends_in_by_the_fade_weight()
    {
        var armature = fx.Make();
        var body = armature.GetBone("body")!;
        armature.Play("Keys");
        armature.Advance(0.5f);
        Assert.Equal(1f, body.Pose.X, 4);

        // "Still" keys nothing, so it pulls the body back to its setup x of 0.
        armature.FadeIn("Still", 0.2f);
        armature.Advance(0.1f);
        // Halfway through the fade the weight is 0.5, so x is 1 * (1 - 0.5). At 0.15 s the weight
        // is 0.75 and 0.25 remains.
        Assert.Equal(0.5f, body.Pose.X, 4);
        armature.Advance(0.05f);
        Assert.Equal(0.25f, body.Pose.X, 4);
        armature.Advance(0.06f);
        Assert.Equal(0f, body.Pose.X, 4);
        Assert.Equal("Still", armature.CurrentAnimation);
    }

    [Fact]
    public void A_second_fade_during_a_fade_freezes_both_older_plays_and_ends_them_together()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Keys");
        armature.Advance(0.5f);
        armature.FadeIn("Still", 0.2f);
        armature.Advance(0.1f);
        armature.FadeIn("Tick", 0.2f);
        armature.Advance(0.1f);
        // Half of Tick (setup x 0) over the frozen half-and-half of Keys (x 1) and Still (x 0).
        Assert.Equal(0.25f, armature.GetBone("body")!.Pose.X, 4);
        armature.Advance(0.1f);

        // The second fade must not announce the fade-out of "Keys" again, since it was already
        // fading.
        Assert.Equal(1, log.Count("fadeOut Keys"));
        Assert.Equal(1, log.Count("fadeOut Still"));
        // "Still" was replaced at half weight, so its fade-in never completes, though its fade-out
        // does.
        Assert.Equal(0, log.Count("fadeInComplete Still"));
        Assert.Equal(["fadeOutComplete Keys", "fadeOutComplete Still", "fadeInComplete Tick"], log.Lines.TakeLast(3));
    }
}
