/*
 * Checks the values bones take between keys, by playing "Keys" from the start, advancing once to
 * the time in question and reading the pose. Comparisons allow for rounding where a curve or a
 * float sum is involved.
 */
namespace IdleBrawler.Engine.Tests.Animation;

public sealed class InterpolationTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    // "Keys" moves the body x: 0 at 0, linear to 1 at 0.5, held (stepped) to 0.75 where it jumps to 2, then eases
    // in and out to 4 at 1. The arm turns 0 → 90 on CSS "ease" (0.25, 0.1, 0.25, 1); the hand scales (1,1) → (2,3).
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.7499f, 1f)]
    [InlineData(0.75f, 2f)]
    [InlineData(0.8125f, 2.25f)]
    [InlineData(0.875f, 3f)]
    [InlineData(1f, 4f)]
    public void Translation_follows_keys_linear_stepped_and_eased_segments(float time, float x)
    {
        var armature = fx.Make();
        armature.Play("Keys");
        armature.Advance(time);
        var body = armature.GetBone("body")!;
        // A key's own time belongs to the new value: x is 1 at 0.7499 and 2 at 0.75. At 0.8125, a
        // quarter into the last segment, the easing yields 0.125, so x is 2 + 2 * 0.125 = 2.25.
        Assert.Equal(x, body.Pose.X, 3);
        // The keys give x alone, so y must stay at the setup value of 1.
        Assert.Equal(1f, body.Pose.Y, 5);
    }

    [Theory]
    [InlineData(0.5f, 72.216f, 1.5f, 2f)]
    [InlineData(0.25f, 36.766f, 1.25f, 1.5f)]
    public void Rotation_follows_a_bezier_and_scale_multiplies_the_setup(float time, float degrees, float sx, float sy)
    {
        var armature = fx.Make();
        armature.Play("Keys");
        armature.Advance(time);
        // At half time the curve has reached about 0.802, and 0.802 * 90 is about 72.2 degrees.
        Assert.Equal(degrees, armature.GetBone("arm")!.Pose.Rotation, 1);
        var hand = armature.GetBone("hand")!.Pose;
        // Scale runs linearly: at 0.5 it is 1 + 0.5 * 1 and 1 + 0.5 * 2.
        Assert.Equal((sx, sy), (hand.ScaleX, hand.ScaleY));
    }

    [Fact]
    public void After_the_last_key_and_once_completed_the_pose_holds_the_last_values()
    {
        var armature = fx.Make();
        armature.Play("Keys", 1);
        // Far beyond the 1 s length, so the time must stop at the end instead of wrapping to the
        // first keys.
        armature.Advance(5f);
        Assert.True(armature.IsCompleted);
        Assert.Equal(4f, armature.GetBone("body")!.Pose.X, 4);
        Assert.Equal(90f, armature.GetBone("arm")!.Pose.Rotation, 4);
    }
}
