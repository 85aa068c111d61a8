/*
 * Calls the hero's animator directly and checks the attack sequences it draws. PlayAtkAnimSequence
 * plays one move per call and begins a new sequence once the last is used up, while
 * IsInAtkAnimSequence tells whether moves remain. PlayOneSequence loops on these two, and the
 * tests repeat it on a rig with a fixed seed until the lengths and first moves have turned up. No
 * frames are stepped, so the values read are those right after each play.
 */
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>The hero's basic attacks: random sequences of punches, hooks and kicks, played on his own armature.</summary>
public sealed class AttackSequenceTests : IDisposable
{
    /// <summary>
    /// The order matters, because sequences run through this list as a cycle. One of three moves
    /// starting at HookRight, index 3, goes on with Kick and then PunchLeft, since (3 + 2) % 5 = 0.
    /// </summary>
    private static readonly string[] Moves = ["PunchLeft", "PunchRight", "HookLeft", "HookRight", "Kick"];

    private readonly HeroRig rig = new(seed: 5);

    public void Dispose() => rig.Dispose();

    private PlayerHeroAnimator Animator => rig.Animator;

    /// <summary>Plays moves until the current sequence is used up and returns what was played, with each play's speed.</summary>
    private List<(string move, float speed)> PlayOneSequence()
    {
        var played = new List<(string, float)>();
        // The first play has to come before the check, because it is what draws a new sequence.
        do
        {
            Animator.PlayAtkAnimSequence();
            // Read at once, since the next play replaces the current animation.
            played.Add((Animator.CurrentAnimName, Animator.curAnimation!.TimeScale));
        } while (Animator.IsInAtkAnimSequence());
        return played;
    }

    [Fact]
    public void Every_sequence_is_one_to_four_moves_in_cyclic_order_each_played_once_on_the_armature()
    {
        var lengths = new HashSet<int>();
        var firsts = new HashSet<string>();
        // No special is unlocked for a new player, so every used-up sequence is followed by a new one.
        for (var s = 0; s < 200; s++)
        {
            var played = PlayOneSequence();
            lengths.Add(played.Count);
            firsts.Add(played[0].move);
            Assert.InRange(played.Count, 1, 4);
            var start = Array.IndexOf(Moves, played[0].move);
            Assert.True(start >= 0, played[0].move);
            for (var k = 0; k < played.Count; k++) Assert.Equal(Moves[(start + k) % 5], played[k].move);

            Assert.Equal(played[^1].move, rig.Armature.CurrentAnimation);
            Assert.Equal(1, rig.Armature.CurrentState!.PlayTimes);
        }
        Assert.Equal([1, 2, 3, 4], lengths.Order());
        Assert.Equal(Moves.Order(), firsts.Order());
    }

    /// <summary>
    /// The factor is the frenzy rate capped at 1.4, so a rate of 2 also gives 1.4. At 1.25 a
    /// sequence of four plays at 1.25 three times and ends at 0.85 * 1.25 = 1.0625.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1.25f)]
    [InlineData(1.4f, 1.4f)]
    [InlineData(2f, 1.4f)]
    public void Only_the_last_move_of_a_long_sequence_is_slower_and_a_frenzy_speeds_moves_up_to_1_4(float frenzyRate, float factor)
    {
        var seen = new HashSet<int>();
        for (var s = 0; s < 100; s++)
        {
            rig.Hero.FrenzyRate = frenzyRate;
            var played = PlayOneSequence();
            seen.Add(played.Count);
            for (var k = 0; k < played.Count; k++)
            {
                // Sequences of one or two moves have no slower finish.
                var bigFinish = played.Count > 2 && k == played.Count - 1;
                Assert.Equal((bigFinish ? 0.85f : 1f) * factor, played[k].speed, 5);
            }
            Assert.Equal(factor, Animator.animFrenzyRate, 5);
        }
        // All four lengths must have come up, or the rule for long or short sequences might not
        // have been tested.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_reset_drops_the_rest_of_the_sequence_and_the_next_attack_begins_a_new_one()
    {
        // A sequence of one move is used up by its first play, so this draws again until one with
        // moves left turns up.
        do
        {
            Animator.ResetAtkAnimSequence();
            Animator.PlayAtkAnimSequence();
        } while (!Animator.IsInAtkAnimSequence());

        Animator.ResetAtkAnimSequence();

        Assert.False(Animator.IsInAtkAnimSequence());
        Assert.Equal(0, Animator.sequenceIndex);
        Animator.PlayAtkAnimSequence();
        // The index counts the moves already played, so 1 means the new sequence has just begun.
        Assert.Equal(1, Animator.sequenceIndex);
        Assert.Equal(Animator.lastSequenceCount, Animator.atkSequence.Count);
    }
}
