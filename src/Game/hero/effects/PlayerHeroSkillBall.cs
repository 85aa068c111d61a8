/*
 * Flies a kicked ball back and forth across the screen, damaging the enemies just ahead of it on a
 * short timer. StartPlayBall must come first: it stores the kicker and resets the counters, and
 * until then Update does nothing. Each Update moves the ball, turns it at a screen edge and runs
 * AttackEvent when the timer is full. The last permitted turn goes through ReleaseBall to the
 * pool, and OnDisable drops the flight state so that a reused ball starts idle.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;

namespace IdleBrawler.Game.Heroes;

/// <summary>The ball skill kicks along the street: it turns at the screen edges and hits every enemy it passes.</summary>
public sealed class PlayerHeroSkillBall : Component
{
    public const string BALL_ROTATE = "Roation";
    public float bodyWidth = 0.6f;
    public float bodyHeight = 0.5f;
    public string CurrentAnimName = "";
    public Armature? actorAnimator;
    public AnimationState? curAnimation;
    public bool startFly;
    public bool isFaceRight;
    public float flySpeed = 35f;
    public int flybackTime;
    public int flybackTimeMax = 5;
    public float attackDelay = 0.03f;
    public float attackTime;
    public PlayerHero? playerHero;

    /// <summary>
    /// Working copy of the enemy list, refilled for each attack, so a blow that changes
    /// enemyInWorld cannot disturb the loop over it.
    /// </summary>
    private readonly List<EnemyMonster> targets = new();

    protected override void Awake() => actorAnimator = GetComponentInChildren<Armature>();

    public void StartPlayBall(PlayerHero hero)
    {
        startFly = true;
        playerHero = hero;
        isFaceRight = hero.FaceRight;
        flybackTime = 0;
        // A full timer makes the first attack land in the first Update instead of one delay later.
        attackTime = attackDelay;
        if (CurrentHero is { } current) current.IsUseSkill = true;
        PlayAnim(BALL_ROTATE, AnimType.TypeLoop, 1f);
    }

    public void PlayAnim(string animName, AnimType animType, float timescale)
    {
        CurrentAnimName = animName;
        if (actorAnimator is null) return;
        curAnimation = actorAnimator.Play(animName, (int)animType, timescale);
    }

    protected override void Update()
    {
        if (!startFly) return;
        var pos = Transform.Position;
        pos.X += (isFaceRight ? flySpeed : -flySpeed) * Time.DeltaTime;
        Transform.Position = pos;

        if (CameraManager.Instance is { } cameras)
        {
            var turned = false;
            // Testing the direction as well keeps a ball that has just turned, but is still beyond
            // the edge, from being counted again in the next frame.
            if (isFaceRight && pos.X > cameras.GetScreenWorldRightX())
            {
                isFaceRight = false;
                turned = true;
            }
            else if (!isFaceRight && pos.X < cameras.GetScreenWorldLeftX())
            {
                isFaceRight = true;
                turned = true;
            }
            if (turned)
            {
                flybackTime += 1;
                // The turn that reaches the limit ends the flight: with a limit of 5, the ball
                // goes at its fifth edge.
                if (flybackTime >= flybackTimeMax)
                {
                    startFly = false;
                    ReleaseBall();
                }
            }
        }

        attackTime += Time.DeltaTime;
        if (attackTime >= attackDelay)
        {
            attackTime = 0f;
            AttackEvent(false);
        }
    }

    // Taken back, at the end of its flight or with the run it belonged to: it no longer acts for anybody.
    protected override void OnDisable()
    {
        startFly = false;
        playerHero = null;
    }

    public void ReleaseBall()
    {
        // The flag is its kicker's; a hero of a later run has his own.
        if (CurrentHero is { } current && current == playerHero) current.IsUseSkill = false;
        PrefabManager.Instance?.ReleaseObject(GameObject);
    }

    public void AttackEvent(bool isArea)
    {
        // Without a kicker there is no Attack value to take the damage from; OnDisable leaves the
        // ball in this state.
        if (playerHero is null) return;
        targets.Clear();
        if (EnemyManager.Instance is { } enemies) targets.AddRange(enemies.enemyInWorld);
        foreach (var enemy in targets)
        {
            if (!IsEnemyInAttack(enemy, isArea)) continue;
            enemy.OnDamage(2f * playerHero.Attack, false, PlayerHeroAnimator.ACTOR_KICK_BALL);
            HitFeedback.Instance?.HeroBlow(playerHero, enemy, BlowKind.Skill, false, PlayerHeroAnimator.ACTOR_KICK_BALL);
        }
    }

    public bool IsEnemyInAttack(EnemyMonster? enemy, bool isArea)
    {
        if (!enemy.IsAlive() || enemy!.IsDeath) return false;
        if (!isArea && !IsObjFaceFront(enemy.Transform)) return false;
        return IsEnemyInAtkAreaX(enemy) && IsEnemyInAtkAreaY(enemy);
    }

    /// <summary>
    /// The reach grows with the enemy's width: with the default 0.6, an enemy 1 wide is hit up to
    /// 0.6 + 0.45 = 1.05 units away.
    /// </summary>
    public bool IsEnemyInAtkAreaX(EnemyMonster enemy) =>
        MathF.Abs(enemy.Transform.Position.X - Transform.Position.X) <= bodyWidth + 0.45f * enemy.bodyWidth;

    // Signed on purpose: the ball flies above the street, so everything below it is within its reach.
    public bool IsEnemyInAtkAreaY(EnemyMonster enemy) => enemy.Transform.Position.Y - Transform.Position.Y <= bodyHeight;

    /// <summary>
    /// Strict on both sides: an enemy at exactly the ball's X is not in front, whichever way it
    /// flies.
    /// </summary>
    public bool IsObjFaceFront(Transform obj)
    {
        var x = Transform.Position.X;
        var ox = obj.Position.X;
        return isFaceRight ? ox > x : ox < x;
    }

    private static PlayerHero? CurrentHero =>
        PlayerManager.Instance?.controller is { } hero && hero.IsAlive() ? hero : null;
}
