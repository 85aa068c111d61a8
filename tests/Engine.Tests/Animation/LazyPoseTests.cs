/*
 * Checks that poses are worked out on demand. The first test counts PoseComputations while a host
 * runs with and without drawing. The second plays the same animation on two armatures, asking one
 * slot by slot and posing the other in one go through EnsurePose, and expects equal results from
 * both.
 */
using IdleBrawler.Engine.Animation;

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
        // Ten seconds of frames without drawing raise every loop event and yet compute no pose, so
        // events must not depend on the pose.
        Assert.Equal(0, armature.PoseComputations);
        Assert.Equal(10, log.Count("loopComplete Swing"));

        var blood = armature.GetBone("Blood")!;
        _ = blood.WorldPosition;
        _ = blood.ArmaturePosition;
        _ = armature.GetSlot("arm")!.DisplayIndex;
        // Four reads, no time passing between them, share one computation.
        Assert.Equal(1, armature.PoseComputations);

        host.Draw = true;
        host.RunFrames(3);
        // The earlier one plus one for each of the three drawn frames.
        Assert.Equal(4, armature.PoseComputations);
        Assert.Equal(3, host.LastDrawList.Count);
    }

    [Fact]
    public void A_slot_asked_alone_is_posed_alone_and_the_whole_pose_comes_out_as_if_asked_at_once()
    {
        var alone = fx.Make();
        var whole = fx.Make();
        alone.Play("Keys");
        whole.Play("Keys");
        var root = alone.GetBone("root")!;
        // 0.25 s (first display, red), 0.6 s (the fist, fading to blue), 0.8 s with the object moved between asks
        foreach (var step in new[] { 0.25f, 0.35f, 0.2f })
        {
            // The steps add up to 0.25, 0.6 and 0.8 s. The root offset differs each time, so a
            // slot left over from the step before would show in the Shadow position.
            alone.Advance(step);
            whole.Advance(step);
            root.Offset = BonePose.Identity with { X = step };
            whole.GetBone("root")!.Offset = BonePose.Identity with { X = step };
            whole.EnsurePose();

            var arm = alone.GetSlot("arm")!;
            Assert.Equal(whole.GetSlot("arm")!.DisplayIndex, arm.DisplayIndex);
            Assert.Equal(whole.GetSlot("arm")!.Color, arm.Color);
            Assert.Equal(whole.GetSlot("Shadow")!.DisplayObject!.Transform.LocalPosition,
                alone.GetSlot("Shadow")!.DisplayObject!.Transform.LocalPosition);
        }
        // each slot once asked, then drawn: the draw poses what was not asked and nothing twice
        var list = new DrawList();
        fx.Runtime.Render(list);
        var cmds = list.Commands.ToArray();
        // Both armatures are in the same runtime and have three slots each, so one render yields
        // six commands, and command i pairs with i + 3.
        Assert.Equal(6, cmds.Length);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(cmds[i + 3].Source, cmds[i].Source);
            Assert.Equal(cmds[i + 3].Position, cmds[i].Position);
            Assert.Equal(cmds[i + 3].Color, cmds[i].Color);
        }
    }
}
