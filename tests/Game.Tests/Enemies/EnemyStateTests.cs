/*
 * Follows enemies frame by frame through their state machine: idle, chase, attack, flight,
 * stand-up, retreat and death. A test places an enemy on its own EnemyStage, usually lets a frame
 * or two pass so that it settles into a state, then changes something and steps on. Most timings
 * are checked as frame counts at 60 frames a second, with a frame or so of slack for summed
 * floats. Transitions records state changes over a span of time, and HeroRunsRight moves the hero
 * while noting where the enemy is. Positions are measured against the hero, the ground line and
 * the screen edges, which follow the camera.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Tests.Enemies.Fixtures;

namespace IdleBrawler.Game.Tests.Enemies;

/// <summary>An enemy's behaviour over time: attacking, chasing, retreating, flying, getting up and dying.</summary>
public sealed class EnemyStateTests : IDisposable
{
    private readonly EnemyStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Steps frame by frame and notes each frame in which the enemy's state object changed.</summary>
    private List<(int frame, Type state)> Transitions(EnemyMonster enemy, double seconds)
    {
        var list = new List<(int, Type)>();
        var last = EnemyStage.StateOf(enemy);
        var frames = (int)HeadlessHost.FramesFor(seconds);
        // Frames count from 1, so a change during the first step is noted as frame 1. Only the
        // state at the end of each frame is compared; one entered and left within the same frame
        // goes unseen.
        for (var f = 1; f <= frames; f++)
        {
            stage.Frames(1);
            var now = EnemyStage.StateOf(enemy);
            if (!ReferenceEquals(now, last)) list.Add((f, now!.GetType()));
            last = now;
        }
        return list;
    }

    [Fact]
    public void An_idle_enemy_in_reach_attacks_each_time_its_attack_rate_has_passed_in_idle()
    {
        var enemy = stage.Spawn(101, x: 0.7f);
        stage.Frames(1);
        // Replaces the rate drawn at the spawn. Idle is entered again right after, so the wait
        // under test starts at a known frame.
        enemy.AttackRate = 1.5f;
        enemy.EMonsterFSM!.ChangeState<EMonsterIdleState>();

        var changes = Transitions(enemy, 5);

        var attacks = changes.Where(c => c.state == typeof(EMonsterAttackState)).Select(c => c.frame).ToList();
        var idles = changes.Where(c => c.state == typeof(EMonsterIdleState)).Select(c => c.frame).ToList();
        Assert.True(attacks.Count >= 2, string.Join(", ", changes));
        // 1.5 s at 60 frames a second is 90 frames, with one allowed either way.
        Assert.InRange(attacks[0], 89, 91);
        // The next attack waits the full rate again, counted from the return to idle after the first.
        var backToIdle = idles.First(f => f > attacks[0]);
        Assert.InRange(attacks[1] - backToIdle, 89, 91);
        Assert.DoesNotContain(changes, c => c.state == typeof(EMonsterRunState));
    }

    /// <summary>
    /// The factor is 1 towards the left, 1.2 towards the right and 2 behind the screen. The last
    /// replaces the 1.2 and is not multiplied with it, or it would be 2.4.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, false, 1f)]
    [InlineData(-4f, 0f, true, 1.2f)]
    [InlineData(-15f, -5f, true, 2f)]
    public void A_chasing_enemy_walks_at_its_speed_faster_to_the_right_and_double_behind_the_screen(
        float enemyX, float heroX, bool facingRight, float factor)
    {
        stage.Hero.Transform.Position = new Vector3(heroX, EnemyStage.Ground, 0f);
        var enemy = stage.Spawn(101, x: enemyX);
        stage.Frames(2);
        Assert.IsType<EMonsterRunState>(EnemyStage.StateOf(enemy));
        // Measured only once the enemy is running, so the frames it needed to start do not shorten
        // the distance.
        var x0 = enemy.Transform.Position.X;

        stage.Frames(30);

        Assert.Equal(facingRight, enemy.FaceRight);
        Assert.Equal(facingRight ? 1f : -1f, enemy.Transform.LocalScale.X);
        // Speed times factor times half a second, signed by direction. At speed 1.5 and factor 1.2
        // the enemy moves 1.5 * 1.2 * 30 / 60 = 0.9 to the right.
        var expected = (facingRight ? 1 : -1) * enemy.MoveSpeed * factor * 30 / 60f;
        Assert.Equal(expected, enemy.Transform.Position.X - x0, 3);
    }

    [Fact]
    public void A_chasing_enemy_stops_in_reach_of_the_hero_and_stands_idle()
    {
        var enemy = stage.Spawn(201, x: 5f);
        stage.Frames(2);

        stage.FramesUntil(() => EnemyStage.StateOf(enemy) is not EMonsterRunState, maxSeconds: 10);

        Assert.IsType<EMonsterIdleState>(EnemyStage.StateOf(enemy));
        var reach = enemy.AttackArea + stage.Hero.bodyWidth * 0.5f;
        // The enemy stops on the first frame in reach, so it can be at most one step inside it.
        // With a reach of 1.2 and a speed of 1.5 it stands between 1.175 and 1.2 away.
        Assert.InRange(enemy.DistanceFromHeroX(), reach - enemy.MoveSpeed / 60f - 1e-3f, reach);
    }

    [Theory]
    [InlineData(101, true)]
    [InlineData(202, true)]
    [InlineData(303, true)]
    [InlineData(402, false)]
    [InlineData(501, false)]
    public void When_a_challenge_starts_normal_enemies_run_back_and_leave_uncounted_while_monsters_and_bosses_stay(int id, bool runsBack)
    {
        var enemy = stage.Spawn(id, x: 0.7f);
        stage.Frames(2);
        // Set while the enemy stands in reach of the hero, so a normal enemy has to give up a
        // fight it could go on with.
        stage.Level.IsBossComing = true;

        var changes = Transitions(enemy, 1.05);

        Assert.Equal(runsBack, changes.Any(c => c.state == typeof(EMonsterRunBackState)));
        if (!runsBack) return;
        // It walks back towards the side it was placed on (here: where it stands, so to the right) until off the screen.
        Assert.True(enemy.FaceRight);
        stage.FramesUntil(() => enemy.IsDeath, maxSeconds: 10);
        Assert.True(enemy.Transform.Position.X > stage.RightEdge);
        // Full health shows that IsDeath was set by leaving the screen and not by damage.
        Assert.Equal(1000f, enemy.Health);
    }

    [Fact]
    public void An_enemy_that_is_fighting_runs_back_only_once_it_is_idle_again()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 1000);
        stage.Frames(2);
        // The kick throws the enemy, so the challenge begins while it is in the air. Clearing the
        // trace then drops the entry into the damage state.
        enemy.OnDamage(1f, false, "Kick");
        stage.Level.IsBossComing = true;
        stage.Trace.Clear();

        stage.Seconds(4);

        var entered = stage.Trace.Lines.Where(l => l.Contains(":Enter(")).ToList();
        var runBack = entered.IndexOf("EnemyMonsterFSM:Enter(EMonsterRunBackState)");
        // IndexOf gives -1 if the enemy never ran back, which fails here as well. At least two
        // entries must come before it, or GetRange below would be given a negative start.
        Assert.True(runBack >= 2, string.Join(", ", entered));
        // The two entries just before the retreat must be the stand-up and then idle: the
        // challenge may not cut the flight or the stand-up short.
        Assert.Equal(
            ["EnemyMonsterFSM:Enter(EMonsterStandUpState)", "EnemyMonsterFSM:Enter(EMonsterIdleState)"],
            entered.GetRange(runBack - 2, 2));
    }

    [Fact]
    public void After_the_heros_death_normal_enemies_retreat_and_a_boss_in_reach_keeps_attacking()
    {
        var grunt = stage.Spawn(101, x: 0.7f);
        var boss = stage.Spawn(501, x: -0.8f);
        // The boss stands to the left of the hero and is turned towards him.
        boss.Face(true);
        stage.Frames(2);
        // A short wait, so that several attacks fit into the four seconds watched below.
        boss.AttackRate = 0.5f;
        stage.Hero.IsDeath = true;

        var gruntChanges = new List<Type>();
        var bossChanges = new List<Type>();
        for (var i = 0; i < 240; i++)
        {
            // The states are taken before the step and compared after it, so both enemies are
            // followed through the same frames.
            var (g, b) = (EnemyStage.StateOf(grunt), EnemyStage.StateOf(boss));
            stage.Frames(1);
            if (!ReferenceEquals(g, EnemyStage.StateOf(grunt))) gruntChanges.Add(EnemyStage.StateOf(grunt)!.GetType());
            if (!ReferenceEquals(b, EnemyStage.StateOf(boss))) bossChanges.Add(EnemyStage.StateOf(boss)!.GetType());
        }

        Assert.Contains(typeof(EMonsterRunBackState), gruntChanges);
        Assert.DoesNotContain(typeof(EMonsterRunBackState), bossChanges);
        Assert.True(bossChanges.Count(t => t == typeof(EBossAttackState)) >= 2, string.Join(", ", bossChanges));
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(-3f, -1)]
    public void A_thrown_enemy_flies_away_from_the_hero_lands_on_its_ground_line_and_gets_up(float x, int away)
    {
        var enemy = stage.Spawn(101, x: x, hp: 1000);
        stage.Frames(2);
        var shadow = EnemyStage.ShadowOf(enemy);

        enemy.OnDamage(1f, false, "JumpHook");
        stage.Frames(10);
        Assert.True(enemy.Transform.Position.Y > EnemyStage.Ground + 1f);
        Assert.False(shadow.ActiveSelf);
        Assert.Equal(EnemyAnimator.ENEMY_DEATH_1, enemy.EMonsterAnimator!.CurrentAnimName);

        stage.FramesUntil(() => EnemyStage.StateOf(enemy) is EMonsterStandUpState, maxSeconds: 2);
        // Exact equality is meant: on landing, the height must be set to the ground line and not
        // left where the last step of the fall ended.
        Assert.Equal(EnemyStage.Ground, enemy.Transform.Position.Y);
        // Multiplying by away makes both directions positive. Thrown left from -3 to -5.5, the
        // enemy has moved -2.5 * -1 = 2.5.
        Assert.True((enemy.Transform.Position.X - x) * away > 2f);
        Assert.True(shadow.ActiveSelf);

        // It lies still 0.6 to 0.8 s, then plays its stand-up, whose end brings it back to idle.
        var lying = stage.FramesUntil(() => enemy.EMonsterAnimator.CurrentAnimName == EnemyAnimator.ENEMY_STAND, maxSeconds: 1);
        // 0.6 s is 36 frames and 0.8 s is 48; the one more allows for rounding in the summed frame
        // times.
        Assert.InRange(lying, 36, 49);
        stage.FramesUntil(() => EnemyStage.StateOf(enemy) is EMonsterIdleState, maxSeconds: 2);
    }

    [Fact]
    public void A_flinch_ends_after_its_time_back_in_idle()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 1000);
        stage.Frames(2);
        var at = enemy.Transform.Position;
        enemy.OnDamage(1f, false, "PunchLeft");

        var frames = stage.FramesUntil(() => EnemyStage.StateOf(enemy) is not EMonsterDamageState, maxSeconds: 2);

        // A flinch lasts 0.6 s, which is 36 frames, or 37 when the summed frame times fall just
        // short.
        Assert.InRange(frames, 36, 37);
        Assert.IsType<EMonsterIdleState>(EnemyStage.StateOf(enemy));
        // A punch that does not kill gives no speed, so the enemy must not have moved at all.
        Assert.Equal(at, enemy.Transform.Position);
    }

    [Fact]
    public void An_enemy_hit_again_in_the_air_starts_a_new_flight_from_where_it_is()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 1000);
        stage.Frames(2);
        enemy.OnDamage(1f, false, "JumpHook");
        stage.Frames(20);
        var height = enemy.Transform.Position.Y;
        Assert.True(height > EnemyStage.Ground + 2f);

        enemy.OnDamage(1f, false, "Kick");
        // The kick's upward speed replaces what was left of the first throw and is not added to
        // it.
        Assert.Equal(5f, enemy.HurtSpeedY);
        stage.Frames(1);

        Assert.True(enemy.Transform.Position.Y > height);
        // One frame of gravity takes 68 / 60 = 1.133 from the 5, leaving about 3.867. That is
        // still upwards, which is why the enemy has to be higher than before.
        Assert.Equal(5f - 68f / 60f, enemy.HurtSpeedY, 3);
    }

    [Fact]
    public void A_killed_enemy_lies_still_then_blinks_for_a_second_and_is_whole_again_when_it_leaves()
    {
        var enemy = stage.Spawn(101, x: 3f, hp: 5);
        stage.Frames(2);
        enemy.OnDamage(5f, false, "PunchLeft");
        stage.FramesUntil(() => EnemyStage.StateOf(enemy) is EMonsterDeadState, maxSeconds: 2);
        Assert.Equal(EnemyAnimator.ENEMY_DEATH_2, enemy.EMonsterAnimator!.CurrentAnimName);

        var alphas = new List<float>();
        // 110 frames is a little over 1.8 s, enough for 0.6 s of lying still, one second of
        // blinking and some frames after it.
        for (var i = 0; i < 110; i++)
        {
            stage.Frames(1);
            alphas.Add(enemy.EMonsterAnimator.GetEnemyColor().W);
        }

        // Frame times summed in floats put each boundary within a frame of its exact place.
        var firstBlink = alphas.IndexOf(0.3f);
        var lastBlink = alphas.LastIndexOf(0.3f);
        Assert.InRange(firstBlink, 35, 36);
        Assert.InRange(lastBlink, 94, 96);
        // One is added because both ends belong to the blink. A body at full alpha also occurs
        // inside this range, so it cannot be found by picking out the low values alone.
        var blink = alphas.GetRange(firstBlink, lastBlink - firstBlink + 1);
        // Pairs each frame with the next: the alpha must change on every single frame of the
        // blink.
        Assert.All(blink.Zip(blink.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // Full alpha has to be back after the last blink, or an enemy taken from its pool again
        // would appear half faded.
        Assert.All(alphas.Skip(lastBlink + 1), a => Assert.Equal(1f, a));
        Assert.All(alphas.Take(firstBlink), a => Assert.Equal(1f, a));
    }

    [Fact]
    public void An_enemy_left_far_behind_reappears_ahead_of_the_hero_on_its_ground_line_idle()
    {
        var enemy = stage.Spawn(101, x: 3f);
        stage.Frames(2);
        // Far enough behind the screen to be moved on the very next frame. The extra half unit of
        // height shows that the enemy is also put back on its ground line.
        enemy.Transform.Position = new Vector3(stage.LeftEdge - 10.2f, EnemyStage.Ground + 0.5f, 0f);

        stage.Frames(1);

        Assert.Equal(stage.RightEdge + 5f, enemy.Transform.Position.X, 3);
        Assert.Equal(EnemyStage.Ground, enemy.Transform.Position.Y);
        Assert.IsType<EMonsterIdleState>(EnemyStage.StateOf(enemy));
    }

    /// <summary>Moves the hero right at <paramref name="speed"/> for that long (the camera follows him), noting the enemy's x each frame.</summary>
    private List<float> HeroRunsRight(EnemyMonster enemy, float speed, double seconds)
    {
        var xs = new List<float>();
        for (var f = 0; f < (int)HeadlessHost.FramesFor(seconds); f++)
        {
            // The hero moves before the frame runs, so the enemy and the camera already react to
            // his new place within it.
            stage.Hero.Transform.Position += new Vector3(speed / 60f, 0f, 0f);
            stage.Frames(1);
            xs.Add(enemy.Transform.Position.X);
        }
        return xs;
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(2.2f)]
    public void An_enemy_keeping_pace_just_behind_the_screen_with_a_running_hero_is_brought_round_ahead_of_him(float speed)
    {
        // Faster than 1.2 times its walk, slower than twice it: it gains behind the screen, falls back inside it.
        var enemy = stage.Spawn(101, x: stage.LeftEdge - 3f);
        // The hero below runs at 3.2. At 1.8 the enemy does 3.6 behind the screen and 2.16 inside
        // it, at 2.2 it does 4.4 and 2.64, so it can neither catch him nor drop far behind.
        enemy.MoveSpeed = speed;
        stage.Frames(2);

        var framesBehind = 0;
        // Ends on the frame the enemy is put ahead of the hero. The first check inside is also
        // what stops the loop if that never happens.
        while (enemy.Transform.Position.X < stage.Hero.Transform.Position.X)
        {
            Assert.True(framesBehind < HeadlessHost.FramesFor(EnemyMonster.BehindReachSeconds) + 2, "still behind the hero");
            Assert.True(enemy.Transform.Position.X < stage.LeftEdge + 1f, "came into the hero's sight by itself");
            // A sixtieth of a second is a single frame, so both checks above run again before each
            // step.
            HeroRunsRight(enemy, 3.2f, 1.0 / 60);
            framesBehind++;
        }

        // The wait starts when the enemy falls behind the hero's sight, and the margin covers
        // rounding and the frames around the start.
        Assert.InRange(framesBehind, HeadlessHost.FramesFor(EnemyMonster.BehindReachSeconds) - 2, HeadlessHost.FramesFor(EnemyMonster.BehindReachSeconds) + 1);
        // The camera has followed the hero a little since the jump, in the same frame.
        Assert.InRange(enemy.Transform.Position.X - (stage.RightEdge + EnemyMonster.AheadDistance), -0.2f, 0f);
        Assert.Equal(EnemyStage.Ground, enemy.Transform.Position.Y);
        // Coming the other way it meets the hero within his sight.
        var xs = HeroRunsRight(enemy, 3.2f, 3);
        // The enemy now walks left while the hero runs right, so it must be seen at least one unit
        // inside both screen edges.
        Assert.Contains(xs, x => x <= stage.RightEdge - 1f && x >= stage.LeftEdge + 1f);
    }

    [Theory]
    [InlineData(1.2f, 4f)]
    [InlineData(1.6f, 2f)]
    public void An_enemy_coming_in_from_the_left_to_a_standing_hero_walks_all_the_way(float speed, float beyondEdge)
    {
        // The distance and speed are chosen so that the walk succeeds in time. At 1.2 the enemy
        // covers the 4 units outside at double speed, 2.4, in about 1.7 s, then goes on at 1.44
        // and is well inside before the 6 s end.
        var enemy = stage.Spawn(301, x: stage.LeftEdge - beyondEdge);
        enemy.MoveSpeed = speed;
        var xs = new List<float>();
        for (var f = 0; f < HeadlessHost.FramesFor(6); f++)
        {
            stage.Frames(1);
            xs.Add(enemy.Transform.Position.X);
        }

        // Checked for every frame, since a jump to the far side would put the enemy ahead of the
        // hero at some point.
        Assert.All(xs, x => Assert.True(x < stage.Hero.Transform.Position.X, $"at {x}, ahead of the hero"));
        Assert.True(xs[^1] > stage.LeftEdge + 1f);
    }

    [Fact]
    public void Only_an_unbroken_stay_behind_the_heros_sight_brings_an_enemy_round()
    {
        var enemy = stage.Spawn(101, x: 3f);
        stage.Frames(2);
        // It stands still, so only the test moves it.
        enemy.MoveSpeed = 0f;
        // Half a unit inside the left edge still counts as behind the hero's sight, and one and a
        // half units does not.
        var behind = new Vector3(stage.LeftEdge + 0.5f, EnemyStage.Ground, 0f);
        var inSight = new Vector3(stage.LeftEdge + 1.5f, EnemyStage.Ground, 0f);
        // Ten frames short of the limit, so one such stay must not move the enemy, while two added
        // together would.
        var almost = (int)HeadlessHost.FramesFor(EnemyMonster.BehindReachSeconds) - 10;

        enemy.Transform.Position = behind;
        stage.Frames(almost);
        // A single frame in sight has to set the time behind back to zero.
        enemy.Transform.Position = inSight;
        stage.Frames(1);
        enemy.Transform.Position = behind;
        stage.Frames(almost);
        Assert.Equal(behind.X, enemy.Transform.Position.X, 3);

        // These 12 frames bring the second stay to two frames past the limit, counted from its own
        // start.
        stage.Frames(12);
        Assert.Equal(stage.RightEdge + EnemyMonster.AheadDistance, enemy.Transform.Position.X, 3);
    }

    [Fact]
    public void A_strike_fly_hops_one_unit_backwards_and_returns_to_idle()
    {
        var enemy = stage.Spawn(101, x: 3f);
        stage.Frames(2);
        // Facing left, so backwards is to the right and the hop must end at x + 1.
        enemy.Face(false);
        // StrikeFly is called during the stand-up, and the state is expected to stay the same
        // until after the landing.
        enemy.EMonsterFSM!.ChangeState<EMonsterStandUpState>();
        var x = enemy.Transform.Position.X;

        enemy.StrikeFly();
        stage.Seconds(0.5);
        Assert.True(enemy.Transform.Position.Y > EnemyStage.Ground + 2f);
        stage.Seconds(0.55);
        // 1.05 s after the start the hop is over, and the enemy must stand exactly one unit back
        // and exactly on the ground line.
        Assert.Equal(new Vector3(x + 1f, EnemyStage.Ground, 0f), enemy.Transform.Position);
        Assert.IsType<EMonsterStandUpState>(EnemyStage.StateOf(enemy));

        stage.Seconds(0.25);
        Assert.IsNotType<EMonsterStandUpState>(EnemyStage.StateOf(enemy));
    }
}
