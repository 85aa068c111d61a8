using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;
using UIFW;

namespace IdleBrawler.Game.Enemies;

/// <summary>Every enemy in the world: takes the hero's hits, hits back, pays its reward and reports its death.</summary>
public sealed class EnemyMonster : EnemyBase
{
    public const float HitFlashTime = 0.08f;
    public const float HitDamageShare = 0.2f;
    public const string ArmatureAnchorName = "ArmatureAnchor";
    public const string ShadowSlot = "Shadow";

    /// <summary>How far beyond the left screen edge an enemy may fall before it is brought round ahead of the hero.</summary>
    public const float FarBehindDistance = 10f;

    /// <summary>
    /// How long an enemy may stay behind the hero's target band (left of it) before it is brought round ahead
    /// of him. An enemy that keeps pace with a hero running right (faster than its walk, slower than its
    /// catch-up) would otherwise hover just outside his sight for good and the wave would never end. Enemies
    /// that come in from the left while he stands and fights are inside well before this.
    /// </summary>
    public const float BehindReachSeconds = 4f;

    /// <summary>How far beyond the right screen edge an enemy brought round ahead of the hero reappears.</summary>
    public const float AheadDistance = 5f;

    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 HitRed = new(1f, 0f, 0f, 1f);

    public float MoveSpeed;
    public bool FaceRight;
    public float AttackArea;
    public float AttackPower;
    public float AttackRate;
    public Vector2 SpwanPos;
    public bool IsDeath;
    public Transform? ArmatureAnchor;

    /// <summary>True while a grunt standing at the hero is drawn on a spot of its own (see <see cref="CrowdSpot"/>).</summary>
    public bool HasCrowdSpot { get; private set; }
    /// <summary>How far away from the hero the body is drawn, and is sliding to.</summary>
    public float CrowdShift { get; private set; }
    public float CrowdShiftTarget { get; private set; }
    private float crowdPickX;
    public EnemyHurtType HurtType;
    public bool CriticalHit;
    public float HurtSpeedX;
    public float HurtSpeedY;
    public float HurtAnimTime = 0.6f;
    public BloodUIBar? bloodBar;
    public float isHitColor;

    // Set once the death of this life has been reported, so a body that is not taken back into its pool
    // (no enemy manager in the scene) cannot count for the wave frame after frame.
    private bool deathReported;

    // Game seconds this enemy has stayed behind the hero's target band without a break.
    private float behindReachTime;

    public override void PreInitData()
    {
        EMonsterFSM = GetComponent<EnemyMonsterFSM>();
        EMonsterAnimator = GetComponent<EnemyAnimator>();
        if (EMonsterFSM is not null) EMonsterFSM.Owner = this;
        if (EMonsterAnimator is not null) EMonsterAnimator.Owner = this;
        ArmatureAnchor = Transform.Find(ArmatureAnchorName);
    }

    /// <summary>Makes a pooled enemy new for a spawn; it already stands at its spawn point.</summary>
    public void InitData(int enemyId, int enemyHp, int enemyAtk)
    {
        var row = DataManager.Instance?.GetEnemyData(enemyId)
                  ?? throw new InvalidOperationException($"Enemy {enemyId} has no row in the EnemyData sheet.");
        this.enemyId = enemyId;
        Attack = enemyAtk;
        maxHealth = Health = enemyHp;
        enemyType = (EnemyType)row.MonsterType;
        // Challengers are drawn bigger than the thugs; their reach and hit areas stay their templates' (bodyWidth),
        // so the size is the look alone. Set before the health bar reads the anchor's scale to sit over the head.
        if (ArmatureAnchor is not null) ArmatureAnchor.LocalScale = new Vector3(DrawnScale(enemyType), DrawnScale(enemyType), 1f);
        AttackArea = bodyWidth * 0.5f * (1f + GameRandom.Range(row.AttackAreaMin, row.AttackAreaMax));
        MoveSpeed = GameRandom.Range(row.MoveSpeedMin, row.MoveSpeedMax);
        AttackRate = GameRandom.Range(row.AttackSpeedMin, row.AttackSpeedMax);
        HurtSpeedX = HurtSpeedY = 0f;
        HurtAnimTime = 0.6f;
        IsDeath = false;
        deathReported = false;
        behindReachTime = 0f;
        var pos = Transform.Position;
        SpwanPos = new Vector2(pos.X, pos.Y);

        EMonsterFSM?.Initialize();

        // A bar still held from an earlier life would otherwise never go back to its pool.
        ReleaseBloodBar();
        bloodBar = PrefabManager.Instance?.GetBloodBarObj();
        bloodBar?.InitEnemy(this);

        isHitColor = 0f;
        EMonsterAnimator?.SetEnemyColor(White);
        HasCrowdSpot = false;
        CrowdShift = CrowdShiftTarget = 0f;
        PlaceBody();
    }

    /// <summary>Standing at the hero: a grunt keeps or picks the spot its body is drawn on (blows move it about).</summary>
    public void TakeCrowdSpot()
    {
        if (!IsNormalKind()) return;
        // back from a blow of its own on the spot it stood on: the spot is still its own
        var x = Transform.Position.X;
        if (HasCrowdSpot && MathF.Abs(x - crowdPickX) < CrowdSpot.Spacing * 0.1f) return;
        CrowdShiftTarget = CrowdSpot.Pick(this);
        crowdPickX = x;
        HasCrowdSpot = true;
    }

    /// <summary>On the move again: the body slides back onto the enemy.</summary>
    public void LeaveCrowdSpot()
    {
        HasCrowdSpot = false;
        CrowdShiftTarget = 0f;
    }

    private void GlideBody()
    {
        if (CrowdShift == CrowdShiftTarget) return;
        var step = CrowdSpot.Glide * Time.DeltaTime;
        CrowdShift = MathF.Abs(CrowdShiftTarget - CrowdShift) <= step ? CrowdShiftTarget : CrowdShift + MathF.Sign(CrowdShiftTarget - CrowdShift) * step;
        PlaceBody();
    }

    // backwards in the enemy's own mirrored frame is away from the hero it faces
    private void PlaceBody()
    {
        if (ArmatureAnchor is null) return;
        var p = ArmatureAnchor.LocalPosition;
        ArmatureAnchor.LocalPosition = new Vector3(-CrowdShift, p.Y, p.Z);
    }

    /// <summary>How much bigger than a thug an enemy of a kind is drawn.</summary>
    public static float DrawnScale(EnemyType type) => type switch
    {
        EnemyType.EnemyBoss => 1.45f,
        EnemyType.EnemyMonster => 1.25f,
        _ => 1f,
    };

    public void SetEnemySortOrder(int order)
    {
        if (EMonsterAnimator?.enemyAnimator is { } armature) armature.SortingOrder = order;
    }

    public override void UpdateState()
    {
        if (!IsDeath && EMonsterFSM?.CurrentState is not null && CameraManager.Instance is { } cam)
        {
            var x = Transform.Position.X;
            var left = cam.GetScreenWorldLeftX();
            // One on its way out leaves the world at the edge anyway.
            var behind = x < left + PlayerHero.TargetBandMargin && !EMonsterFSM.IsCurrentState<EMonsterRunBackState>();
            behindReachTime = behind ? behindReachTime + Time.DeltaTime : 0f;
            if (x < left - FarBehindDistance || behindReachTime >= BehindReachSeconds) JumpAhead(cam);
        }
        else behindReachTime = 0f;
        UpdateBodyColor();
        GlideBody();
    }

    // Left behind: come back ahead of the hero instead of walking the whole way (or never arriving).
    private void JumpAhead(CameraManager cam)
    {
        behindReachTime = 0f;
        EMonsterFSM!.ChangeState<EMonsterIdleState>();
        Transform.Position = new Vector3(cam.GetScreenWorldRightX() + AheadDistance, SpwanPos.Y, 0f);
    }

    private void UpdateBodyColor()
    {
        if (isHitColor <= 0f) return;
        if (IsDeath)
        {
            // The killing blow shows no flash; one still running from the hit before ends now, so the body
            // does not fly and land stuck in red.
            isHitColor = 0f;
            EMonsterAnimator?.SetEnemyColor(White);
            return;
        }
        isHitColor -= Time.DeltaTime;
        EMonsterAnimator?.SetEnemyColor(isHitColor > 0f ? HitRed : White);
    }

    /// <summary>A hit of the hero (<paramref name="hurtEvent"/>: the hero animation that landed it, or "Skill05" for the skill ball).</summary>
    public void OnDamage(float hurt, bool critical, string hurtEvent)
    {
        if (IsDeath) return;
        CriticalHit = critical;
        isHitColor = HitFlashTime;
        ShowDamageNumber(hurt, critical);

        Health -= hurt;
        bloodBar?.SetBlood(maxHealth > 0f ? Health / maxHealth : 0f);
        OnDamageBehaviour(hurtEvent);
        SoundManager.Instance?.PlayCue(SoundCue.EnemyHit);

        if (!IsBossOrMonster() || IsDeath) EMonsterFSM?.ChangeState<EMonsterDamageState>();
    }

    private void ShowDamageNumber(float hurt, bool critical)
    {
        var number = PrefabManager.Instance?.GetDamageObj(critical);
        if (number is null) return;
        var camera = CameraManager.Instance?.cameraMain ?? Camera.Main;
        var viewport = camera?.WorldToViewportPoint(Transform.Position) ?? new Vector2(0.5f, 0.5f);
        UIManager.Instance?.AddDamageFloat(number.Transform, new Vector3(viewport, 0f));
        number.ShowText(DisplayedDamage(hurt), critical);
    }

    /// <summary>The number shown for a hit: truncated towards zero, held within the range of a whole number.</summary>
    public static int DisplayedDamage(float hurt)
    {
        if (float.IsNaN(hurt)) return 0;
        if (hurt >= int.MaxValue) return int.MaxValue;
        if (hurt <= int.MinValue) return int.MinValue;
        return (int)hurt;
    }

    private void OnDamageBehaviour(string hurtEvent)
    {
        if (Health <= 0f)
        {
            IsDeath = true;
            LevelManager.Instance?.GetEnemyReward(enemyType);
        }

        if (HurtReaction.For(hurtEvent) is { } reaction)
        {
            HurtType = reaction.Type;
            HurtSpeedX = reaction.DrawSpeedX();
            HurtSpeedY = reaction.DrawSpeedY();
        }

        if (IsDeath && HurtType == EnemyHurtType.HurtNormal)
        {
            HurtType = EnemyHurtType.HurtFly;
            HurtSpeedX = HurtReaction.KillingBlow.DrawSpeedX();
            HurtSpeedY = HurtReaction.KillingBlow.DrawSpeedY();
        }
    }

    /// <summary>The hit frame of the enemy's own attack: the hero takes a fifth of the enemy's attack, wherever he is now.</summary>
    public void AttackEvent()
    {
        var hero = Hero;
        if (hero is null || hero.IsDeath) return;
        hero.OnDamage(Attack * HitDamageShare);
        if (IsBossOrMonster()) HitFeedback.Instance?.BossStrike();
    }

    /// <summary>Leaves the world: counted for the wave unless <paramref name="release"/> (ran off, or the world was reset).</summary>
    public void OnDeath(bool release)
    {
        if (deathReported) return;
        deathReported = true;
        if (IsBossOrMonster() && LevelManager.Instance is { } level) level.IsBossComing = false;
        ReleaseBloodBar();
        if (!release) LevelManager.Instance?.CheckNextWave(enemyId);
        EnemyManager.Instance?.ReleaseEnemy(this);
    }

    private void ReleaseBloodBar()
    {
        if (bloodBar is null) return;
        if (bloodBar.IsAlive()) PrefabManager.Instance?.ReleaseObject(bloodBar.GameObject);
        bloodBar = null;
    }

    public void ChangeToIdle()
    {
        if (!IsDeath) EMonsterFSM?.ChangeState<EMonsterIdleState>();
    }

    public void AttackAnimComplete() => ChangeToIdle();

    /// <summary>The current hero, or null when there is none or he was destroyed.</summary>
    public static PlayerHero? Hero
    {
        get
        {
            var hero = PlayerManager.Instance?.controller;
            return EngineObject.IsNone(hero) ? null : hero;
        }
    }

    public bool IsHeroInAttack()
    {
        var hero = Hero;
        return hero is not null && IsObjFaceFront(hero.Transform) && DistanceFromHeroX() <= AttackArea + hero.bodyWidth * 0.5f;
    }

    public bool IsBossOrMonster() => enemyType is EnemyType.EnemyMonster or EnemyType.EnemyBoss;

    public bool IsNormalKind() => enemyType is EnemyType.EnemySmall or EnemyType.EnemyAtk or EnemyType.EnemyHp;

    public bool IsOnGround() => HurtSpeedY <= 0f && Transform.Position.Y - SpwanPos.Y <= 0.1f;

    public bool IsObjFaceFront(Transform obj)
    {
        var x = Transform.Position.X;
        return FaceRight ? obj.Position.X > x : obj.Position.X < x;
    }

    public float DistanceFromHeroX()
    {
        var hero = Hero;
        return hero is null ? 0f : MathF.Abs(Transform.Position.X - hero.Transform.Position.X);
    }

    public float DistanceFromHeroXY()
    {
        var hero = Hero;
        if (hero is null) return 0f;
        var a = Transform.Position;
        var b = hero.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    public void ResetGroundPos()
    {
        HurtSpeedX = HurtSpeedY = 0f;
        Transform.Position = new Vector3(Transform.Position.X, SpwanPos.Y, 0f);
    }

    /// <summary>Shows or hides the drop shadow, the scene object the armature's "Shadow" slot displays.</summary>
    public void ShowSkinShadow(bool show)
    {
        if (EMonsterAnimator?.GetSlotDisplay(ShadowSlot) is { } shadow && shadow.ActiveSelf != show) shadow.SetActive(show);
    }

    /// <summary>Faces the enemy left or right (mirrors the whole object).</summary>
    public void Face(bool right)
    {
        FaceRight = right;
        Transform.LocalScale = right ? Vector3.One : new Vector3(-1f, 1f, 1f);
    }

    /// <summary>A hop of one unit backwards, then back to idle after a short pause.</summary>
    public void StrikeFly()
    {
        var pos = Transform.Position;
        var to = new Vector3(pos.X + (FaceRight ? -1f : 1f), pos.Y, pos.Z);
        Tween.Sequence()
            .Append(Transform.TweenJump(to, 3.5f, 1, 1f).SetEase(Ease.OutSine))
            .AppendInterval(0.2f)
            .AppendCallback(AttackAnimComplete)
            .SetTarget(Transform);
    }
}
