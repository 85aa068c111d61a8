/*
 * Checks the states that move the hero by themselves, on a rig where nothing else has to push him.
 * A test places him, enters the state, and steps frames until the machine has left it. The end
 * position must then match the rule that stopped him: ten units travelled, the screen edge, or the
 * return to his starting point. Positions advance in whole frame steps, so the ranges allow an
 * overshoot of one step.
 */
using System.Numerics;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>The states that carry the hero along the street by themselves: dash, slide, flying punch and fly-hit.</summary>
public sealed class HeroMovesTests : IDisposable
{
    private readonly HeroRig rig = new();

    /// <summary>
    /// The first frame initialises the machine; changing state before that would throw.
    /// </summary>
    public HeroMovesTests() => rig.Frames(1);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Test data carries the state as a name, while ChangeState takes a type argument, so the two
    /// are matched here. An unknown name throws instead of leaving the hero where he is.
    /// </summary>
    private void Enter(string state)
    {
        switch (state)
        {
            case nameof(PHeroDashState): rig.Fsm.ChangeState<PHeroDashState>(); break;
            case nameof(PHeroSlidingState): rig.Fsm.ChangeState<PHeroSlidingState>(); break;
            case nameof(PHeroFlyPunchState): rig.Fsm.ChangeState<PHeroFlyPunchState>(); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    private bool In(string state) => rig.Fsm.CurrentState?.StateName == state;

    [Theory]
    [InlineData(nameof(PHeroDashState), 50f, true)]
    [InlineData(nameof(PHeroDashState), 50f, false)]
    [InlineData(nameof(PHeroSlidingState), 15f, true)]
    [InlineData(nameof(PHeroSlidingState), 15f, false)]
    [InlineData(nameof(PHeroFlyPunchState), 15f, true)]
    [InlineData(nameof(PHeroFlyPunchState), 15f, false)]
    public void A_move_ends_in_idle_in_the_first_frame_ten_units_from_its_start(string state, float speed, bool faceRight)
    {
        // Far from the edge he is going to, so only the distance can end the move.
        var start = faceRight ? HeroRig.ScreenLeft + 1f : HeroRig.ScreenRight - 1f;
        rig.Place(start, faceRight);
        Enter(state);
        // Distance covered per frame: about 0.83 units for the dash at 50 and 0.25 for the other
        // two at 15.
        var step = speed / 60f;

        var frames = rig.FramesUntil(() => !In(state), 120, state + " to end");

        Assert.True(rig.Fsm.IsCurrentState<PHeroIdleState>());
        var travelled = MathF.Abs(rig.X - start);
        // The distance is checked once per frame, so he may pass ten units by up to one step. The
        // small margin absorbs float rounding.
        Assert.InRange(travelled, 10f - 1e-3f, 10f + step + 1e-3f);
        // For the slide 10 / 0.25 = 40, so it must take 40 to 42 frames; the dash needs about 12.
        Assert.InRange(frames, (int)(10f / step), (int)(10f / step) + 2);
    }

    [Theory]
    [InlineData(nameof(PHeroDashState), 50f)]
    [InlineData(nameof(PHeroSlidingState), 15f)]
    [InlineData(nameof(PHeroFlyPunchState), 15f)]
    public void Going_left_a_move_stops_at_the_screen_edge(string state, float speed)
    {
        var left = HeroRig.ScreenLeft;
        // Three units from the edge is less than the ten a move may cover, so the edge must end
        // it.
        rig.Place(left + 3f, faceRight: false);
        Enter(state);

        rig.FramesUntil(() => !In(state), 120, state + " to end");

        Assert.True(rig.Fsm.IsCurrentState<PHeroIdleState>());
        // He stops at the edge or past it by at most one frame's step.
        Assert.InRange(rig.X, left - speed / 60f - 1e-3f, left);
    }

    [Fact]
    public void The_slide_keeps_the_hero_out_of_harm_until_it_ends_and_the_flying_punch_does_not()
    {
        rig.Place(0f, true);
        rig.Fsm.ChangeState<PHeroSlidingState>();
        Assert.True(rig.Hero.IsUseSkill);
        rig.FramesUntil(() => !rig.Fsm.IsCurrentState<PHeroSlidingState>(), 120, "the slide to end");
        Assert.False(rig.Hero.IsUseSkill);

        rig.Fsm.ChangeState<PHeroFlyPunchState>();
        // The slide has just cleared the flag, so a true value here could only come from the
        // flying punch.
        Assert.False(rig.Hero.IsUseSkill);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fly_hit_leaves_the_screen_ahead_comes_back_from_the_other_edge_and_stops_where_it_began(bool faceRight)
    {
        var (left, right) = (HeroRig.ScreenLeft, HeroRig.ScreenRight);
        rig.Place(1.5f, faceRight);
        var y = rig.Hero.Transform.Position.Y;
        rig.Fsm.ChangeState<PHeroFlyHitState>();
        Assert.Equal("Skill01", rig.Animator.CurrentAnimName);

        Vector3? wrappedAt = null;
        var previous = rig.X;
        var frames = 0;
        while (rig.Fsm.IsCurrentState<PHeroFlyHitState>())
        {
            Assert.True(rig.Hero.IsUseSkill);
            rig.Frames(1);
            frames++;
            // Bounds the loop at five seconds, so a hero who never returns fails the test instead
            // of hanging it.
            Assert.True(frames < 300, "the fly-hit never came back");
            // He moves only the way he faces, so a change of position against it is the jump to
            // the opposite edge.
            var jumpedBack = faceRight ? rig.X < previous : rig.X > previous;
            if (jumpedBack)
            {
                // The jump may happen only once.
                Assert.Null(wrappedAt);
                wrappedAt = rig.Hero.Transform.Position;
            }
            previous = rig.X;
        }

        // He reappears one unit outside the edge behind him, at the height he started from.
        Assert.Equal(faceRight ? new Vector3(left - 1f, y, 0f) : new Vector3(right + 1f, y, 0f), wrappedAt);
        Assert.True(rig.Fsm.IsCurrentState<PHeroIdleState>());
        Assert.False(rig.Hero.IsUseSkill);
        var pastStart = faceRight ? rig.X - 1.5f : 1.5f - rig.X;
        // The state ends in the first frame at or beyond the start, so he overshoots by no more
        // than one step at speed 25, about 0.42 units.
        Assert.InRange(pastStart, 0f, 25f / 60f + 1e-3f);
    }
}
