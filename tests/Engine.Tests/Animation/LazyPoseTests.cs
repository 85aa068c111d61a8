namespace IdleBrawler.Engine.Tests.Animation;

public sealed class LazyPoseTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void The_pose_is_computed_only_when_drawn_or_asked_for_and_once_per_step()
    {
        var armature = fx.Make();
        var log = new EventLog(armature);
        armature.Play("Swing", 0);
        var host = new HeadlessHost(fx.Runtime);
        host.RunFrames(600);
        Assert.Equal(0, armature.PoseComputations);
        Assert.Equal(10, log.Count("loopComplete Swing"));

        var blood = armature.GetBone("Blood")!;
        _ = blood.WorldPosition;
        _ = blood.ArmaturePosition;
        _ = armature.GetSlot("arm")!.DisplayIndex;
        Assert.Equal(1, armature.PoseComputations);

        host.Draw = true;
        host.RunFrames(3);
        Assert.Equal(4, armature.PoseComputations);
        Assert.Equal(3, host.LastDrawList.Count);
    }
}
