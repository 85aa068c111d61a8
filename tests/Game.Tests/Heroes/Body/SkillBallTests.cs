/*
 * Kicks the ball through the hero's skill event and follows it over the arena, from its start
 * through the turns at the screen edges to its return to the pool. A kick marks the hero as using
 * a skill, and the ball's release clears that mark, so the two must stay paired. The ball counts
 * its edge contacts in flybackTime and is released at the fifth. Because the ball is pooled, the
 * tests also check what a second kick resets and what a release lets go of.
 */
using System.Numerics;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>The kicked ball: where it starts, how it turns at the screen edges, whom it reaches, and its release.</summary>
public sealed class SkillBallTests : IDisposable
{
    private readonly HeroArena arena = new();
    private readonly PlayerHero hero;

    public SkillBallTests() => hero = arena.SpawnHero();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Puts the hero in place and fires the kick event directly. Assert.Single demands that the
    /// pool holds exactly one ball, so a second kick in the same test must reuse the first object.
    /// </summary>
    private PlayerHeroSkillBall Kick(float heroX, bool faceRight)
    {
        HeroArena.SetHeroAt(hero, heroX, faceRight);
        hero.SkillKickBallEvent();
        var ball = Assert.Single(arena.Pooler.dictionaryPool[PrefabManager.SkillBallPool].listGameObjects);
        Assert.True(ball.ActiveSelf);
        return ball.GetComponent<PlayerHeroSkillBall>()!;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    [InlineData(-3f, false)]
    public void The_ball_starts_right_of_the_hero_flies_his_way_and_is_released_at_its_fifth_turn(float heroX, bool faceRight)
    {
        var ball = Kick(heroX, faceRight);
        // the kick offset is the same on both facings
        Assert.Equal(new Vector3(heroX + 1f, 1.2f, 0f), ball.Transform.Position);
        Assert.Equal(faceRight, ball.isFaceRight);
        Assert.True(hero.IsUseSkill);

        var left = arena.Cameras.GetScreenWorldLeftX();
        var right = arena.Cameras.GetScreenWorldRightX();
        var start = heroX + 1f;
        // Flight time is distance over speed: one part leg from the start to the first edge, then
        // four full screen widths between the turns, ending at the fifth edge.
        var expected = ((faceRight ? right - start : start - left) + 4f * (right - left)) / ball.flySpeed;

        var frames = 0;
        var turns = 0;
        var wasRight = ball.isFaceRight;
        // The limit of 20 simulated seconds ends the loop if the ball is not released.
        while (ball.GameObject.ActiveSelf && frames < 60 * 20)
        {
            arena.Frames(1);
            frames++;
            // A change of direction counts only while the ball is active. The fifth contact
            // releases it, which is why four turns go with a flybackTime of 5.
            if (ball.GameObject.ActiveSelf && ball.isFaceRight != wasRight) turns++;
            wasRight = ball.isFaceRight;
            // The ball turns after it has crossed an edge, so it may be up to one unit outside.
            Assert.InRange(ball.Transform.Position.X, left - 1f, right + 1f);
        }

        Assert.False(ball.GameObject.ActiveSelf);
        Assert.Equal(4, turns); // the fifth turn is the release
        Assert.Equal(5, ball.flybackTime);
        // each turn comes in the first frame past an edge, so every turn may add up to two frames of flight
        Assert.InRange(frames / 60f, expected - 1f / 60f, expected + 10f / 60f);
        Assert.False(hero.IsUseSkill);
    }

    [Fact]
    public void The_release_frees_the_hero_whatever_he_is_doing_then()
    {
        var ball = Kick(0f, true);
        hero.IsUseSkill = false;
        hero.UseSkill(1003); // another skill meanwhile
        // The mark is set by hand after another skill was chosen, so the release has to clear it
        // whatever skill the hero is on.
        hero.IsUseSkill = true;
        ball.ReleaseBall();
        Assert.False(hero.IsUseSkill);
        Assert.False(ball.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_ball_outliving_its_kicker_as_the_current_hero_leaves_the_next_heros_skill_alone()
    {
        var ball = Kick(0f, true);
        // The new hero becomes the controller while the ball still belongs to the first. Releasing
        // it must not clear the mark of a hero who did not kick it.
        var next = arena.SpawnHero();
        Assert.Same(next, arena.Players.controller);
        next.IsUseSkill = true;

        ball.ReleaseBall();

        Assert.True(next.IsUseSkill);
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.False(ball.startFly);
        // The reference is dropped too, so a ball waiting in the pool does not keep a former hero.
        Assert.Null(ball.playerHero);
    }

    /// <summary>
    /// Offsets are measured from the ball, which starts at height 1.2, so a dy of -1.2 puts the
    /// enemy at ground height 0. The forward reach is 0.6 plus 0.45 times the enemy's body width of
    /// 0.98, or 1.041. Upwards the limit is 0.5, and the case far below shows that -10 is still
    /// reached.
    /// </summary>
    public static TheoryData<string, bool, float, float, bool, bool> ReachCases => new()
    {
        // case, ball flies right, enemy dx, enemy dy, area test, reached
        { "just in front", true, 0.5f, -1.2f, false, true },
        { "at the edge of the reach", true, 0.6f + 0.45f * 0.98f, -1.2f, false, true },
        { "beyond the reach", true, 0.6f + 0.45f * 0.98f + 0.01f, -1.2f, false, false },
        { "just passed", true, -0.3f, -1.2f, false, false },
        { "just passed, area test", true, -0.3f, -1.2f, true, true },
        { "in front flying left", false, -0.5f, -1.2f, false, true },
        { "far below", true, 0.3f, -10f, false, true },
        { "half a unit above", true, 0.3f, 0.5f, false, true },
        { "more than half a unit above", true, 0.3f, 0.51f, false, false },
    };

    [Theory]
    [MemberData(nameof(ReachCases))]
    public void The_ball_reaches_what_is_in_front_within_its_width_and_anything_below_it(
        string _, bool flyRight, float dx, float dy, bool isArea, bool reached)
    {
        var ball = Kick(0f, flyRight);
        // Flight is switched off, so the ball keeps the position that the enemy is placed against.
        ball.startFly = false;
        var at = ball.Transform.Position;
        var enemy = arena.AddEnemy(at.X + dx, at.Y + dy, 0.98f);
        Assert.Equal(reached, ball.IsEnemyInAttack(enemy, isArea));
        enemy.IsDeath = true;
        // The area test is the wider one, as it also takes enemies just passed, and even it must
        // refuse a dead enemy.
        Assert.False(ball.IsEnemyInAttack(enemy, isArea: true));
    }

    [Fact]
    public void The_next_kick_takes_the_released_ball_again_with_everything_set_anew()
    {
        var ball = Kick(0f, true);
        ball.ReleaseBall();
        // The second kick differs in place and direction, so a value left over from the first
        // flight would show.
        var again = Kick(2f, false);
        Assert.Same(ball, again);
        Assert.True(again.startFly);
        Assert.Equal(0, again.flybackTime);
        Assert.False(again.isFaceRight);
        Assert.Equal(PlayerHeroSkillBall.BALL_ROTATE, again.CurrentAnimName);
    }

    [Fact]
    public void An_enemy_in_the_path_takes_twice_the_attack_each_time_the_ball_comes_at_it_never_critical_and_no_combo()
    {
        // Lifts the hero's critical chance close to its ceiling of about one in four, so a ball
        // that rolled for criticals would be likely to show one.
        hero.CritialCoe = 1e6f;
        // broad enough to stay in front of the ball for a few frames of each pass
        var enemy = arena.AddEnemy(5f, bodyWidth: 3f);
        var ball = Kick(0f, true);
        var hits = 0;
        var directions = new HashSet<bool>();
        var last = enemy.Health;
        while (ball.GameObject.ActiveSelf)
        {
            arena.Frames(1);
            if (enemy.Health < last)
            {
                // Compares with the health before this frame, so two hits within one frame would
                // fail. Rounding to whole numbers absorbs the float error.
                Assert.Equal(last - 2f * hero.Attack, enemy.Health, 0);
                Assert.False(enemy.CriticalHit);
                hits++;
                directions.Add(ball.isFaceRight);
                // only what is in front of the ball is hit
                Assert.Equal(ball.isFaceRight, enemy.Transform.Position.X > ball.Transform.Position.X);
                last = enemy.Health;
            }
        }
        // five passes, from both sides as the ball turns at the edges, at least one 0.03 s hit each
        Assert.Equal(2, directions.Count);
        // From x = 1 the ball passes the enemy at 5 on all five legs, so the range allows one to
        // three hits a pass on average.
        Assert.InRange(hits, 5, 15);
        Assert.Equal(0, hero.ComboNum);
    }
}
