using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.World.Feedback;

/// <summary>
/// What a blow gives back beyond its number: a camera shake on heavy blows and boss hits, a hit stop (the
/// hero and the one he hit hold their pose for <see cref="HitStopSeconds"/>) on criticals and skill blows, and
/// the burst of a critical. Everything here is shown only: the shake moves the picture, the stop holds the
/// drawing while the fight goes on, and no draw touches the game's random stream, so a run plays the same in a
/// window and headless, with or without any of it.
/// </summary>
public sealed class HitFeedback : Component
{
    /// <summary>How long a hit stop holds the pictures (real seconds).</summary>
    public const float HitStopSeconds = 0.06f;
    /// <summary>Real seconds after a stop before the next may start: a skill hitting every 0.05 s must not freeze the fight.</summary>
    public const float HitStopGap = 0.5f;
    /// <summary>Real seconds after a shake during which only a stronger one takes over.</summary>
    public const float ShakeGap = 0.4f;

    // strengths: the shake's largest offset in world units (about 67 pixels a unit at 720 lines)
    public const float CriticalShake = 0.12f;
    public const float SkillShake = 0.1f;
    public const float SpecialShake = 0.08f;
    public const float BossBlowShake = 0.1f;
    public const float BossDownShake = 0.26f;
    public const float BossStrikeShake = 0.14f;
    public const float EntranceShake = 0.28f;

    public static HitFeedback? Instance;

    public CamShake? shake;
    /// <summary>Played where a critical lands, in turn.</summary>
    public readonly List<EffectBurst> criticalBursts = new();
    /// <summary>Played where the street is clicked, in turn.</summary>
    public readonly List<EffectBurst> clickRings = new();
    /// <summary>Played behind the hero as a frenzy starts, in turn.</summary>
    public readonly List<EffectBurst> dashBursts = new();
    public EffectBurst? levelUpBurst;

    private double lastShakeAt = double.NegativeInfinity;
    private float lastShakeStrength;
    private double lastStopAt = double.NegativeInfinity;
    private int nextBurst, nextRing, nextDash;

    /// <summary>Shakes started so far (for the overlay and the tests).</summary>
    public int Shakes { get; private set; }
    /// <summary>Hit stops started so far.</summary>
    public int Stops { get; private set; }

    /// <summary>The shake a blow earns, 0 for none: never a plain jab or kick on a thug.</summary>
    public static float ShakeFor(BlowKind kind, bool critical, bool bossOrMonster, bool killing, string move)
    {
        if (bossOrMonster && killing) return BossDownShake;
        if (critical) return CriticalShake;
        return kind switch
        {
            BlowKind.Skill => SkillShake,
            BlowKind.Special => SpecialShake,
            // a boss shakes under the heavy moves; his jabs only count
            _ => bossOrMonster && !IsJab(move) ? BossBlowShake : 0f,
        };
    }

    /// <summary>Whether a blow earns a hit stop: criticals, skill blows and a boss going down.</summary>
    public static bool StopsFor(BlowKind kind, bool critical, bool bossOrMonster, bool killing) =>
        critical || kind == BlowKind.Skill || (bossOrMonster && killing);

    private static bool IsJab(string move) =>
        move is PlayerHeroAnimator.ACTOR_ATTACK_1 or PlayerHeroAnimator.ACTOR_ATTACK_2;

    protected override void Awake() => Instance = this;

    protected override void Start() => shake ??= GetComponent<CamShake>() ?? CamShake.cs;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A blow of the hero has landed on <paramref name="enemy"/> (its damage already taken).</summary>
    public void HeroBlow(PlayerHero hero, EnemyMonster enemy, BlowKind kind, bool critical, string move)
    {
        var boss = enemy.IsBossOrMonster();
        var killing = enemy.IsDeath;
        Shake(ShakeFor(kind, critical, boss, killing, move));
        if (StopsFor(kind, critical, boss, killing)) HitStop(hero.PHeroAnimator?.actorAnimator, enemy.EMonsterAnimator?.enemyAnimator);
        if (critical) PlayCriticalBurst(enemy);
    }

    /// <summary>A boss's or elite's blow has landed on the hero.</summary>
    public void BossStrike() => Shake(BossStrikeShake);

    /// <summary>A boss or elite has stepped into the fight.</summary>
    public void Entrance() => Shake(EntranceShake);

    /// <summary>Starts a shake unless a stronger one began less than <see cref="ShakeGap"/> ago.</summary>
    public void Shake(float strength)
    {
        if (strength <= 0f) return;
        var now = Time.RealTimeExact;
        if (now - lastShakeAt < ShakeGap && strength <= lastShakeStrength) return;
        lastShakeAt = now;
        lastShakeStrength = strength;
        Shakes++;
        (shake ?? CamShake.cs)?.Shake(strength);
    }

    /// <summary>Holds the given pictures for <see cref="HitStopSeconds"/>, at most once every <see cref="HitStopGap"/>.</summary>
    public bool HitStop(Armature? first, Armature? second)
    {
        var now = Time.RealTimeExact;
        if (now - lastStopAt < HitStopGap) return false;
        lastStopAt = now;
        Stops++;
        first?.HoldPose(HitStopSeconds);
        second?.HoldPose(HitStopSeconds);
        return true;
    }

    private void PlayCriticalBurst(EnemyMonster enemy) =>
        Next(criticalBursts, ref nextBurst)?.Play(enemy.Transform.Position + new Vector3(0f, enemy.bodyHeight * 0.6f, 0f));

    public void PlayClickRing(Vector3 at) => Next(clickRings, ref nextRing)?.Play(at);

    /// <summary>Streaks flung back from a hero setting off towards <paramref name="faceRight"/>'s side.</summary>
    public void PlayDash(Vector3 heroAt, bool faceRight)
    {
        if (Next(dashBursts, ref nextDash) is not { } dash) return;
        dash.Transform.LocalScale = new Vector3(faceRight ? 1f : -1f, 1f, 1f);
        dash.Play(heroAt);
    }

    public void PlayLevelUp(Vector3 heroAt) => levelUpBurst?.Play(heroAt);

    private static EffectBurst? Next(List<EffectBurst> ring, ref int index)
    {
        if (ring.Count == 0) return null;
        var burst = ring[index % ring.Count];
        index = (index + 1) % ring.Count;
        return burst;
    }
}
