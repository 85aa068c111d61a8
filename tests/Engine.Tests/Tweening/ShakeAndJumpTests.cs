/*
 * Tests shakes and jumps by stepping a runtime frame by frame and checking the sampled path. The
 * shake tests share one helper, which starts the tween from a fixed place and returns the offset
 * after each frame. The seed test makes its own runtimes instead, and the jump test measures
 * height above the straight line to the target. Each tween must be started before the stepping
 * loop, since only the stepped frames are sampled.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Tweening;

public sealed class ShakeAndJumpTests : TweenFixture
{
    /// <summary>
    /// Off the whole numbers, yet exact in binary, so subtracting it from a snapped position gives
    /// back whole offsets without rounding error.
    /// </summary>
    private static readonly Vector3 Start = new(3.25f, -2.5f, 1f);

    /// <summary>The offsets from the start position, one a frame, for the length of the shake.</summary>
    private List<Vector2> Shake(float duration, float strength, float vibrations, float randomness, bool snapping, bool fadeOut)
    {
        Tf.LocalPosition = Start;
        Tf.TweenShakePosition(duration, strength, vibrations, randomness, snapping, fadeOut);
        var path = new List<Vector2>();
        for (var i = 0; i < HeadlessHost.FramesFor(duration); i++)
        {
            Rt.Step();
            var d = Tf.LocalPosition - Start;
            path.Add(new Vector2(d.X, d.Y));
        }
        return path;
    }

    [Theory]
    [InlineData(0.2f, 20f, 30f, 180f, true, true)]
    [InlineData(1f, 0.5f, 10f, 90f, false, true)]
    [InlineData(1f, 0.5f, 10f, 0f, false, false)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_began(
        float duration, float strength, float vibrations, float randomness, bool snapping, bool fadeOut)
    {
        var path = Shake(duration, strength, vibrations, randomness, snapping, fadeOut);

        Assert.Equal(Start, Tf.LocalPosition);
        // Rules out a shake that passes the bounds below by hardly moving.
        Assert.Contains(path, d => d.Length() > strength * 0.3f);
        // The extra half unit leaves room for snapping, which can round a component up by as much
        // as 0.5.
        Assert.All(path, d => Assert.True(MathF.Abs(d.X) <= strength + 0.5f && MathF.Abs(d.Y) <= strength + 0.5f, $"offset {d}"));
        // Offsets are whole, not positions: from x 3.25, a snapped shake may stand at 5.25, an
        // offset of 2.
        if (snapping)
            Assert.All(path, d => Assert.True(d.X == MathF.Round(d.X) && d.Y == MathF.Round(d.Y), $"offset {d} is not whole"));
    }

    [Fact]
    public void A_fading_shake_dies_down_and_a_shake_without_randomness_stays_on_one_line()
    {
        var fading = Shake(1f, 1f, 20f, 90f, snapping: false, fadeOut: true);
        // Compares the largest offset of the last 15 of 60 frames with that of the first 15.
        Assert.True(fading.Skip(45).Max(d => d.Length()) < 0.5f * fading.Take(15).Max(d => d.Length()));

        var straight = Shake(1f, 1f, 20f, 0f, snapping: false, fadeOut: false);
        // Tiny offsets are passed over because their direction is unreliable, and a zero one has
        // none.
        var axis = Vector2.Normalize(straight.First(d => d.Length() > 0.1f));
        // The cross product with a unit axis is the distance from the line, whichever way the
        // offset points: for axis (1, 0), offset (-0.8, 0) gives 0 and (0.8, 0.2) gives 0.2.
        Assert.All(straight, d => Assert.True(MathF.Abs(axis.X * d.Y - axis.Y * d.X) < 1e-3f, $"offset {d} is off the line"));
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        List<Vector2> Run(int seed)
        {
            using var rt = new Runtime(seed);
            var t = new GameObject("t").Transform;
            t.TweenShakePosition(0.5f, 1f, 20f);
            var path = new List<Vector2>();
            for (var i = 0; i < 30; i++) { rt.Step(); path.Add(new Vector2(t.LocalPosition.X, t.LocalPosition.Y)); }
            return path;
        }
        Assert.Equal(Run(11), Run(11));
        Assert.NotEqual(Run(11), Run(12));
    }

    [Theory]
    [InlineData(1, Ease.OutSine, 1f)]
    [InlineData(2, Ease.Linear, 0.5f)]
    [InlineData(3, Ease.OutQuad, 0.8f)]
    public void A_jump_hops_the_given_number_of_times_and_lands_exactly_on_the_target(int jumps, Ease ease, float duration)
    {
        Tf.Position = new Vector3(0f, 1f, 0f);
        var target = new Vector3(-1f, 1.5f, 0f);
        var lift = new List<float>();
        Tf.TweenJump(target, 3.5f, jumps, duration).SetEase(ease);
        for (var i = 0; i < HeadlessHost.FramesFor(duration); i++)
        {
            Rt.Step();
            var p = Tf.Position;
            // The straight path climbs 0.5 from y 1, so halfway its height is 1.25; a y of 4.75
            // there is a lift of 3.5.
            var along = (p.X - 0f) / (target.X - 0f); // share of the way, from x
            lift.Add(p.Y - (1f + 0.5f * along));
        }

        Assert.Equal(target, Tf.Position);
        // The lower bound is looser because a frame may fall on either side of the true peak.
        Assert.InRange(lift.Max(), 3f, 3.5f + 1e-3f);
        var peaks = 0;
        // Strict on one side only, so a top shared by two equal samples counts once.
        for (var i = 1; i < lift.Count - 1; i++)
            if (lift[i] > lift[i - 1] && lift[i] >= lift[i + 1]) peaks++;
        Assert.Equal(jumps, peaks);
    }
}
