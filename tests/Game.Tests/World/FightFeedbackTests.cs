/*
 * Tests the feedback at three levels: the rule that turns a blow into a shake strength, the shakes
 * and held poses counted frame by frame in a long fight, and the fight's outcome with and without
 * feedback. The rule is called directly, without a game; the other two use seeded games, so a run
 * can be repeated. The last test relies on Fight, which plays the same script twice and returns
 * figures that would differ if the feedback touched the simulation.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;

namespace IdleBrawler.Game.Tests.World;

/// <summary>The shake and the hit stop of a real fight: bounded, earned by heavy blows only, and for the eye alone.</summary>
public sealed class FightFeedbackTests
{
    /// <summary>
    /// The same PunchLeft appears plain, critical and as the blow that fells a boss, so only the
    /// circumstances decide; against a living boss the move decides, since HookLeft shakes and
    /// PunchRight does not.
    /// </summary>
    [Theory]
    [InlineData(BlowKind.Basic, false, false, false, "PunchLeft", false)] // a jab on a thug
    [InlineData(BlowKind.Basic, false, false, false, "Kick", false)]
    [InlineData(BlowKind.Basic, false, true, false, "PunchRight", false)] // a jab on a boss
    [InlineData(BlowKind.Basic, false, true, false, "HookLeft", true)]
    [InlineData(BlowKind.Basic, true, false, false, "PunchLeft", true)] // any critical
    [InlineData(BlowKind.Special, false, false, false, "JumpKick", true)]
    [InlineData(BlowKind.Skill, false, false, false, "Skill03", true)]
    [InlineData(BlowKind.Basic, false, true, true, "PunchLeft", true)] // the blow that fells a boss
    public void Only_heavy_blows_and_boss_blows_shake_never_a_jab(BlowKind kind, bool critical, bool boss, bool killing, string move, bool shakes)
    {
        var strength = HitFeedback.ShakeFor(kind, critical, boss, killing, move);
        Assert.Equal(shakes, strength > 0f);
        Assert.InRange(strength, 0f, CamShake.MaxOffset);
    }

    [Fact]
    public void In_a_fight_the_picture_shakes_within_its_bound_on_few_blows_and_stops_hold_their_length()
    {
        using var game = new BattleGame(seed: 4);
        game.UntilRunStarts();
        var hero = BattleGame.Hero!;
        var camera = BattleGame.Camera.cameraMain!;
        var armature = hero.PHeroAnimator!.actorAnimator!;
        var feedback = HitFeedback.Instance!;
        // The combo number serves as the hit counter, so its starting value is subtracted at the
        // end.
        var hitsBefore = BattleGame.Record.heroSave.heroComboNum;

        var holds = new List<int>();
        var gaps = new List<int>();
        int held = 0, free = 0;
        // Ninety seconds at 60 frames each, stepped singly because a held pose lasts only a few
        // frames.
        for (var frame = 0; frame < 90 * 60; frame++)
        {
            game.Frames(1);
            Assert.True(camera.DrawOffset.Length() <= CamShake.MaxOffset + 1e-4f, $"offset {camera.DrawOffset} in frame {frame}");
            if (armature.IsPoseHeld)
            {
                // A gap is recorded when the next hold begins; the free stretch before the first
                // hold is not a gap between stops and is left out.
                if (held == 0 && holds.Count > 0) gaps.Add(free);
                held++;
                free = 0;
            }
            else
            {
                // A hold is recorded in the first free frame after it, so one still running when
                // the fight ends is not judged at a partial length.
                if (held > 0) holds.Add(held);
                held = 0;
                free++;
            }
        }

        var hits = BattleGame.Record.heroSave.heroComboNum - hitsBefore;
        Assert.True(hits > 100, $"only {hits} hits in the fight");
        // At least one shake, and at most one for every four hits.
        Assert.InRange(feedback.Shakes, 1, hits / 4);
        Assert.NotEmpty(holds);
        // 60 ms at 60 frames a second: held in the frames of those 60 ms, never longer
        var longest = (int)MathF.Ceiling(HitFeedback.HitStopSeconds * Time.FramesPerSecond);
        // 60 ms is 3.6 frames, so a hold covers 3 or 4 frames depending on where within a frame it
        // starts.
        Assert.All(holds, n => Assert.InRange(n, longest - 1, longest));
        // The hold itself may count towards the required spacing, so its longest length and one
        // frame of rounding are taken off.
        Assert.All(gaps, n => Assert.True(n >= HitFeedback.HitStopGap * Time.FramesPerSecond - longest - 1, $"stops {n} frames apart"));
    }

    [Fact]
    public void A_seeded_fight_plays_the_same_with_the_feedback_switched_off()
    {
        var with = Fight(feedback: true);
        var without = Fight(feedback: false);
        Assert.Equal(without, with);
    }

    /// <summary>
    /// Plays 70 seconds with the same seed and the same clicks and returns the outcome. NextDraw is
    /// the telling part: one extra draw from the shared random source would shift it even if the
    /// other figures still agreed.
    /// </summary>
    private static (int Kills, long Gold, float HeroX, int Level, uint NextDraw) Fight(bool feedback)
    {
        using var game = new BattleGame(seed: 7);
        game.UntilRunStarts();
        var hero = BattleGame.Hero!;
        if (!feedback)
        {
            // Both sources of feedback are switched off once the run has started and before any
            // fight time is played.
            HitFeedback.Instance = null;
            hero.GetComponent<HeroFlourish>()!.Enabled = false;
        }
        for (var i = 0; i < 6; i++)
        {
            game.Seconds(10);
            // the player's clicks set off frenzies, rings and streaks
            game.ClickAtWorldX(hero.Transform.Position.X + 3f);
        }
        game.Seconds(10);
        var record = BattleGame.Record;
        // If nothing had shaken, equal results would prove nothing.
        if (feedback) Assert.True(HitFeedback.Instance!.Shakes > 0, "the fight never shook");
        return (record.heroSave.heroKillEnemy, record.gameCoin, hero.Transform.Position.X, record.heroSave.heroLevel, GameRandom.NextUInt());
    }
}
