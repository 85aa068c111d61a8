/*
 * Checks the hero's state machine when no enemy is about, using a HeroRig made fresh for each
 * test. The rig only builds the hero, so the machine has no state until a first frame is stepped,
 * and each test steps that frame before it acts. Time passes only through the rig's frames, 60 to
 * the second.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>The hero's machine on its own: the first frames with nobody about, and the end of a run.</summary>
public sealed class HeroRunAndDeathTests : IDisposable
{
    private readonly HeroRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void With_nobody_about_he_stands_for_one_frame_then_walks_on_a_loop()
    {
        Assert.Null(rig.Fsm.CurrentState);

        rig.Frames(1);

        Assert.Equal("PlayerHeroFSM", rig.Fsm.MachineName);
        Assert.True(rig.Fsm.IsCurrentState<PHeroRunState>());
        Assert.True(rig.Fsm.IsPreviousState<PHeroIdleState>());
        Assert.Equal(("WalkNormal", 0), (rig.Armature.CurrentAnimation, rig.Armature.CurrentState!.PlayTimes));
        Assert.Equal(14, rig.Fsm.States.Count);
    }

    [Fact]
    public void Facing_left_at_the_screen_edge_he_does_not_walk_off_and_the_next_period_turns_him_right()
    {
        var left = HeroRig.ScreenLeft;
        rig.Frames(1);
        rig.Place(left, faceRight: false);
        // Both speeds are set, so a walk that ignored the edge would show as a changed x.
        rig.Hero.MoveSpeed = rig.Hero.TargetMoveSpeed = 3f;

        // Half a second, shorter than either period of the machine, so no turn is due yet.
        rig.Frames(30);
        Assert.Equal(left, rig.X);
        Assert.False(rig.Hero.FaceRight);

        // The machine's period is 1 s from its start and 0.6 s once running.
        rig.FramesUntil(() => rig.Hero.FaceRight, 40, "the hero to turn right");
        Assert.True(rig.Fsm.IsCurrentState<PHeroRunState>());
    }

    [Fact]
    public void Dead_he_plays_his_fall_once_blinks_every_frame_and_never_leaves()
    {
        rig.Frames(1);
        rig.Hero.IsDeath = true;
        rig.Fsm.ChangeState<PHeroDeadState>();
        Assert.Equal(("DeathJumpHook", 1), (rig.Armature.CurrentAnimation, rig.Armature.CurrentState!.PlayTimes));

        var alphas = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            rig.Frames(1);
            alphas.Add(rig.Armature.ColorMultiplier.W);
        }
        Assert.Equal([1f, 0.3f, 1f, 0.3f, 1f, 0.3f], alphas);

        // Three more seconds let the fall play out, and the dead state must still hold after the
        // animation completes.
        rig.Frames(3 * 60);
        Assert.True(rig.Fsm.IsCurrentState<PHeroDeadState>());
        Assert.True(rig.Armature.IsCompleted);
    }
}
