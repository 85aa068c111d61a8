/*
 * Checks the link between PlayerHeroAnimator and the Armature it drives. The tests mostly act on
 * the animator and compare what the armature then shows: its listeners, its current play, its
 * colour and its bones. Two of them depend on playback time and step frames, one to measure how
 * long a move lasts and one to count sound events. The sound test builds a second body with
 * another armature beside the rig's hero.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>The animator's hold on the hero's armature: playing, tint, bones and the events it listens to.</summary>
public sealed class HeroArmatureTests : IDisposable
{
    private static readonly string[] EventTypes =
        ["start", "loopComplete", "complete", "fadeIn", "fadeInComplete", "fadeOut", "fadeOutComplete", "frameEvent", "soundEvent"];

    private readonly HeroRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_animator_drives_the_armature_of_the_hero_template_and_listens_only_while_enabled()
    {
        Assert.Same(rig.Armature, rig.Animator.actorAnimator);
        Assert.Equal("Idle", rig.Animator.CurrentAnimName);
        Assert.All(EventTypes, t => Assert.True(rig.Armature.HasEventListener(t), t));

        rig.Animator.Enabled = false;
        // Every type must be gone, since a listener left behind would let a disabled animator go
        // on reacting to the armature.
        Assert.All(EventTypes, t => Assert.False(rig.Armature.HasEventListener(t), t));

        rig.Animator.Enabled = true;
        Assert.All(EventTypes, t => Assert.True(rig.Armature.HasEventListener(t), t));
    }

    /// <summary>
    /// TypeLoop becomes a play count of 0, which repeats without end, while TypeOnce and TypeInit
    /// both become 1.
    /// </summary>
    [Theory]
    [InlineData("Idle", AnimType.TypeLoop, 1f, 0)]
    [InlineData("Kick", AnimType.TypeOnce, 0.85f, 1)]
    [InlineData("DeathJumpHook", AnimType.TypeInit, 1f, 1)]
    [InlineData("JumpKick", AnimType.TypeOnce, 1.2f, 1)]
    public void PlayAnim_replaces_the_play_with_the_count_and_speed_asked_for(string anim, AnimType type, float speed, int playTimes)
    {
        rig.Animator.PlayAnim(anim, type, speed);

        var state = rig.Armature.CurrentState!;
        // The animator must hold the armature's own state object, so that both show the same speed
        // and progress.
        Assert.Same(state, rig.Animator.curAnimation);
        Assert.Equal(anim, rig.Animator.CurrentAnimName);
        Assert.Equal((anim, playTimes, speed), (state.Name, state.PlayTimes, state.TimeScale));
    }

    [Fact]
    public void A_once_move_at_speed_1_2_completes_in_its_duration_divided_by_1_2()
    {
        rig.Frames(1); // the machine has entered its states and played their loops
        rig.Animator.PlayAnim("JumpKick", AnimType.TypeOnce, 1.2f);
        var duration = rig.Armature.CurrentState!.Data.Duration;

        // The second condition is needed because the hero may start another animation as soon as
        // the kick completes, and IsCompleted then speaks of the new one.
        var frames = rig.FramesUntil(() => rig.Armature.IsCompleted || rig.Armature.CurrentAnimation != "JumpKick", 120, "the kick to complete");

        // One frame either way is allowed for rounding. A duration of 0.61 seconds, for example,
        // gives 0.61 / 1.2 * 60 = 30.5, cut to 30, so 29 to 31 frames pass.
        Assert.InRange(frames, (int)(duration / 1.2f * 60) - 1, (int)(duration / 1.2f * 60) + 1);
    }

    [Fact]
    public void The_tint_is_the_armature_colour_multiplier()
    {
        var red = new Vector4(1, 0, 0, 1);
        rig.Animator.SetHeroColor(red);

        Assert.Equal(red, rig.Armature.ColorMultiplier);
        Assert.Equal(red, rig.Animator.GetHeroColor());
    }

    [Fact]
    public void Bone_queries_answer_in_armature_space_and_a_missing_bone_is_the_origin()
    {
        // Standing at 4, away from the origin, makes an answer in world space differ from one in
        // armature space.
        rig.Place(4f, faceRight: false);
        var blood = rig.Armature.GetBone("Blood")!;

        Assert.Equal(new Vector3(blood.ArmaturePosition, 0f), rig.Animator.GetBoneLocalPos("Blood"));
        // A height above 1 rules out the zero vector that a missing bone would give.
        Assert.True(rig.Animator.GetBoneLocalPos("Blood").Y > 1f);
        // An unknown name throws nothing: a position comes back as zero, a bone or slot display as
        // null and an offset as the identity pose.
        Assert.Equal(Vector3.Zero, rig.Animator.GetBoneLocalPos("NoSuchBone"));
        Assert.Null(rig.Animator.GetBone("NoSuchBone"));
        Assert.Null(rig.Animator.GetSlotDisplay("NoSuchSlot"));
        Assert.Equal(BonePose.Identity, rig.Animator.GetBoneOffset("NoSuchBone"));
    }

    [Fact]
    public void Sound_events_of_the_armature_are_written_to_the_log_by_name()
    {
        // The hero's own armature sends no sound events; the example brawler breathes halfway through its idle.
        var body = new GameObject("Breather");
        var armatureObject = new GameObject("ArmatureAnchor");
        // The animator is handed no reference to its armature, so the child is attached and loaded
        // before the component is added.
        armatureObject.Transform.SetParent(body.Transform, false);
        armatureObject.AddComponent<Armature>().Load("Armatures/Example/Example");
        var animator = body.AddComponent<PlayerHeroAnimator>();
        using var log = new LogCapture();

        animator.PlayAnim("Idle", AnimType.TypeLoop, 1f);
        rig.Frames(2 * 60 + 1);

        // The 121 frames cover just over two seconds, in which the loop reaches its breath twice.
        // A listener added twice would log four lines.
        Assert.Equal(2, log.Lines.Count(l => l == "breath"));
        Assert.Empty(log.Errors);
    }
}
