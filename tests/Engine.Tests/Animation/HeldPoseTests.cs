/*
 * Checks that HoldPose freezes only the drawn picture: a headless host runs and draws frames, and
 * the tests compare draw commands while the animation clock and its events run on underneath.
 */
namespace IdleBrawler.Engine.Tests.Animation;

public sealed class HeldPoseTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_held_pose_draws_the_same_picture_for_its_real_time_while_the_animation_and_its_events_go_on()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Keys", 1);
        var host = new HeadlessHost(fx.Runtime) { Draw = true };
        host.RunFrames(5);

        armature.HoldPose(0.1f);
        host.RunFrames(1);
        // Copied to an array so that later frames have a fixed picture to be compared with.
        var held = host.LastDrawList.Commands.ToArray();
        var before = armature.CurrentTime;
        // 0.1 s at 60 frames a second: the frames before the sixth show the held picture
        for (var i = 0; i < 4; i++)
        {
            host.RunFrames(1);
            Assert.True(armature.IsPoseHeld);
            Assert.Equal(held, host.LastDrawList.Commands.ToArray());
        }
        Assert.True(armature.CurrentTime > before, "the animation stood still under the hold");

        host.RunFrames(2);
        Assert.False(armature.IsPoseHeld);
        Assert.NotEqual(held, host.LastDrawList.Commands.ToArray());

        // the animation ends when it would have without the hold
        host.RunFrames(60 - 13);
        Assert.Equal(0, log.Count("complete Keys"));
        host.RunFrames(2);
        // Frame 61 leaves one frame for rounding; a hold that stopped the clock would delay the
        // event by about six.
        Assert.Equal(1, log.Count("complete Keys"));
    }
}
