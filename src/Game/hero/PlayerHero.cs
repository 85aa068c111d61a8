/*
 * Keeps the hero's health, combo, frenzy and slow motion, works out his stats from data rows and
 * saved levels, and resolves the blows he deals and takes. The animator drives much of it: a frame
 * event in a move lands the blow through AttackEvent, and the end of the move calls
 * AttackAnimComplete or PassiveSkillAnimComplete, which return the state machine to idle.
 * MaxHealth, Attack and Critial are computed anew at each read while Health is stored, so a change
 * of the maximum must be followed by an adjustment of Health. IsDeath and IsUseSkill are the
 * shared gates that decide which of these calls still take effect.
 */
using System.Collections;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;
using UIFW;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero: his stats, his fighting body (hits, skills, damage, death, healing) and the player's tap.</summary>
public sealed class PlayerHero : Component
{
    public const string HeroDataId = "001";
    public const string ArmatureAnchorName = "ArmatureAnchor";
    public const string ShadowTrailName = "ShadowTrail";

    /// <summary>
    /// Frenzy pulls FrenzyRate up to this, but the animator caps the rate it uses for attack moves
    /// at 1.4, so a higher value here does not make them play faster.
    /// </summary>
    public const float FrenzyRateMax = 2f;
    public const float FrenzyEaseSpeed = 3f;
    public const float HitColorTime = 0.08f;
    /// <summary>
    /// Floor for one blow: a defence larger than the hurt can neither cancel the damage nor turn it
    /// into healing.
    /// </summary>
    public const float MinDamageTaken = 10f;
    public const float ComboBreakSeconds = 3f;
    public const float DeathToGameOverSeconds = 3f;
    public const float SkillDamageFactor = 2f;
    public const float PassiveDamageFactor = 1.5f;

    /// <summary>The hero looks for targets only this far inside both screen edges.</summary>
    public const float TargetBandMargin = 1f;

    /// <summary>Where the kicked ball appears, from the hero's feet; the same on both facings.</summary>
    public static readonly Vector3 BallKickOffset = new(1f, 1.2f, 0f);

    /// <summary>
    /// Multiplied into the armature's colours: red drops the green and blue channels, and the
    /// all-ones normal colour leaves the drawing as it is.
    /// </summary>
    private static readonly Vector4 HitColor = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 NormalColor = Vector4.One;

    // Hits a frame apart land a whole number of frames apart; the frame clock's rounding must not break a combo
    // that lasted exactly the allowed time.
    private const float ComboTimeTolerance = 0.0005f;

    /// <summary>
    /// Also sets the reach: InitPlayerData makes AttackArea 1.3 times this, 1.274 for a width of
    /// 0.98.
    /// </summary>
    public float bodyWidth = 0.98f;
    public float bodyHeight = 1.82f;
    public PlayerHeroFSM? PHeroFSM;
    public PlayerHeroAnimator? PHeroAnimator;
    public float TargetMoveSpeed;
    public float MoveSpeed;
    public bool InputFaceRight = true;
    public bool FaceRight = true;
    public float AttackArea;
    public float AttackRate;
    public Vector2 DashArea = new(2f, 5f);
    public GameObject? armatureAnchor;
    public float targetFrenzyRate = 1f;
    public float FrenzyRate = 1f;
    public static float constFrenzyTime = 0.4f;
    public float FrenzyTime;
    public bool IsDeath;
    public int ComboNum;
    /// <summary>
    /// While true, he takes no damage, lands no basic hits and cannot start another skill or
    /// special. PassiveSkillAnimComplete clears it.
    /// </summary>
    public bool IsUseSkill;
    public float Health;
    /// <summary>
    /// Shares added to the reborn coefficients before multiplying, not factors of their own: 0.2
    /// here and 1 from reborn give 1.2 times the base. DefenceCoe alone has no reborn part.
    /// </summary>
    public float HealthCoe, AttackCoe, CritialCoe, DefenceCoe;
    /// <summary>
    /// Real time of the last hit that counted for the combo; 0 means there has been none yet.
    /// </summary>
    public float timeComboFinished;
    public HeroData? heroData;
    public EquipLevel? equipData;
    public BloodUIBar? bloodBar;
    public GameObject? shadowTrail;
    /// <summary>
    /// Seconds of hit colour left, not a flag; zero or less means the colour is normal.
    /// </summary>
    public float isHitColor;
    public bool IsTimeSolidify;
    public float solidifyTimeDelay;
    public float solidifyTimeScale = 1f;
    public float timeScaleSpeed = 1f;

    /// <summary>
    /// Shared by every snapshot, so a hit must not lead to another snapshot while a loop still
    /// walks this list.
    /// </summary>
    private readonly List<EnemyMonster> targets = new();

    // ---- stats ----------------------------------------------------------------------------------------

    /// <summary>The hero's base row, looked up on first need so a stat read before the first frame works too.</summary>
    private HeroData Row => heroData ??= DataManager.Instance.GetHeroData(HeroDataId)
        ?? throw new InvalidOperationException($"HeroData has no row with id \"{HeroDataId}\"");

    private static HeroSaveStruct HeroSave => DataBaseSave.Instance.heroSave;

    /// <summary>
    /// Each call also stores the row in equipData, so that field holds the row of whichever stat
    /// was read last, not one fixed level.
    /// </summary>
    private EquipLevel EquipRow(int level) => equipData = DataManager.Instance.GetEquipLevelData(level)
        ?? throw new InvalidOperationException($"EquipLevel has no row for level {level}");

    /// <summary>
    /// Base row plus the row of the saved health level, times the summed coefficients: (0.2 + 1) *
    /// (100 + 50) = 180. Attack and Critial follow the same pattern with their own levels.
    /// </summary>
    public float MaxHealth => (HealthCoe + (PlayerManager.Instance?.RebornHpCoe ?? 0f)) *
                              (Row.HeroHealth + EquipRow(HeroSave.heroHPLevel).HeroHealthE);

    public float Attack => (AttackCoe + (PlayerManager.Instance?.RebornATKCoe ?? 0f)) *
                           (Row.HeroAttack + EquipRow(HeroSave.heroATKLevel).HeroAttackE);

    public float Critial => (CritialCoe + (PlayerManager.Instance?.RebornINTCoe ?? 0f)) *
                            (Row.HeroCrit + EquipRow(HeroSave.heroINTLevel).HeroCritE);

    /// <summary>
    /// A tenth of maximum health, raised by DefenceCoe: with a maximum of 1000 it is 100, and 150
    /// at a coefficient of 0.5. Anything that raises health raises defence too.
    /// </summary>
    public float Defence => MaxHealth * 0.1f * (DefenceCoe + 1f);

    /// <summary>Chance of one basic hit to be critical: 1/30 with no critical value, towards 1/4 as it grows.</summary>
    public float CriticalChance
    {
        get
        {
            // Read once, because each read looks the equipment row up again. A value of 10000
            // gives 11000 / 70000, about 0.16.
            var crit = Critial;
            return (crit + 1000f) / (4f * crit + 30000f);
        }
    }

    /// <summary>How many times his normal speed the hero attacks at: 1, raised by a running Speed scroll (1.2 for +20 %).</summary>
    public float AttackSpeedRate => 1f + (ItemManager.Instance?.ScrollAtkSpeedCoe ?? 0f);

    /// <summary>Seconds he waits before a new attack sequence at his attack speed; his moves play faster by the same rate.</summary>
    public float AttackInterval => AttackRate / AttackSpeedRate;

    /// <summary>Health over maximum health for the bar; 0 when the maximum is not positive.</summary>
    public float HealthFraction
    {
        get
        {
            var max = MaxHealth;
            return max > 0f ? Health / max : 0f;
        }
    }

    // ---- life -----------------------------------------------------------------------------------------

    protected override void Awake()
    {
        armatureAnchor = Transform.Find(ArmatureAnchorName)?.GameObject;
        shadowTrail = Transform.Find(ShadowTrailName)?.GameObject;
        PHeroFSM = GetComponent<PlayerHeroFSM>();
        // The parts get their owner here, so neither has to search for the hero before its first
        // call.
        if (PHeroFSM is not null) PHeroFSM.Owner = this;
        PHeroAnimator = GetComponent<PlayerHeroAnimator>();
        if (PHeroAnimator is not null) PHeroAnimator.Owner = this;
        // The event carries the share of health to keep, not an amount.
        this.Listen<float>(EventManager.UIEquipHPLevelUpEvent, EquipHPLevelUp);
    }

    protected override void Start() => InitPlayerData();

    protected override void OnDestroy() => ReleasePooledParts();

    /// <summary>Gives back his health bar and any healing effect still playing on him: they belong to their pools.</summary>
    public void ReleasePooledParts()
    {
        var prefabs = PrefabManager.Instance;
        if (prefabs is null) return;
        if (bloodBar.IsAlive()) prefabs.ReleaseObject(bloodBar!.GameObject);
        // Forgetting the bar makes a second call harmless: PlayerManager calls this when it
        // retires the hero, and OnDestroy calls it again.
        bloodBar = null;
        var cures = new List<PlayerHeroCure>();
        GameObject.GetComponentsInChildren(cures);
        // A cure on the hero's own object is passed over, since releasing it would hand the hero
        // himself to a pool.
        foreach (var cure in cures)
            if (cure.GameObject != GameObject && cure.IsAlive()) prefabs.ReleaseObject(cure.GameObject);
    }

    public void InitPlayerData()
    {
        // The row comes first because the speeds below are read from it. The coefficients are not
        // reset here: equipment and scrolls may already have added theirs, and the starting health
        // must include them.
        heroData = DataManager.Instance.GetHeroData(HeroDataId)
            ?? throw new InvalidOperationException($"HeroData has no row with id \"{HeroDataId}\"");
        AttackRate = heroData.AttackSpeed;
        AttackArea = bodyWidth * 1.3f;
        TargetMoveSpeed = heroData.MoveSpeed;
        isHitColor = 0f;
        targetFrenzyRate = 1f;
        FrenzyRate = 1f;
        InputFaceRight = true;
        FaceRight = true;
        DashArea = new Vector2(2f, 5f);
        equipData = EquipRow(HeroSave.heroHPLevel);
        // Set before the bar is attached, so the bar starts from a hero with full health.
        Health = MaxHealth;
        bloodBar = PrefabManager.Instance?.GetBloodBarObj();
        bloodBar?.InitHero(this);
    }

    protected override void Update()
    {
        UpdateHitColor();
        UpdateFrenzy();
        UpdateSolidify();
    }

    private void UpdateHitColor()
    {
        // The remaining time falls each frame and red is written again until it runs out. At 60
        // frames a second, 0.08 lasts until the fifth frame, where the normal colour overwrites
        // the red just set.
        if (IsDeath || isHitColor <= 0f) return;
        isHitColor -= Time.DeltaTime;
        PHeroAnimator?.SetHeroColor(HitColor);
        if (isHitColor <= 0f) PHeroAnimator?.SetHeroColor(NormalColor);
    }

    private void UpdateFrenzy()
    {
        // A finger on a control is a touch of the UI and holds the frenzy where it is.
        if (UIPointer.IsPressOnControl) return;
        // Each frame that reports a press refills the timer, so a held finger keeps the frenzy
        // going and it lasts constFrenzyTime after the last one.
        if (UIPointer.PressOnWorld is { } press)
        {
            targetFrenzyRate = FrenzyRateMax;
            FrenzyTime = constFrenzyTime;
            SoundManager.Instance?.PlayCue(SoundCue.Frenzy);
            TargetMoveSpeed = Row.MoveSpeed * 2f;
            // Only the wish to turn is stored; ChangeFaceFrontFrenzy carries it out. A press
            // exactly at his x counts as right.
            InputFaceRight = press.World.X >= Transform.Position.X;
        }
        float aim;
        if (FrenzyTime > 0f)
        {
            FrenzyTime -= Time.DeltaTime;
            aim = targetFrenzyRate;
        }
        else
        {
            // Once the timer has run out, the normal targets are written every frame, so walking
            // speed and rate return without a separate end step.
            targetFrenzyRate = 1f;
            FrenzyTime = 0f;
            TargetMoveSpeed = Row.MoveSpeed;
            aim = 1f;
        }
        // Moves at most 3 per second: 0.05 a frame at 60 frames a second, so going from 1 to 2
        // takes 20 frames.
        FrenzyRate = MoveTowards(FrenzyRate, aim, FrenzyEaseSpeed * Time.DeltaTime);
    }

    private void UpdateSolidify()
    {
        // A paused game keeps its time scale of 0: slow motion must not wake it.
        if (!IsTimeSolidify || Time.TimeScale <= 0f) return;
        // Uses unscaled time, because the scaled delta would shrink along with the very value
        // being moved. This only steers; SolidifyRoutine sets the target and speed.
        Time.TimeScale = MoveTowards(Time.TimeScale, solidifyTimeScale, Time.UnscaledDeltaTime * timeScaleSpeed);
    }

    /// <summary>
    /// Lands exactly on the target when it is within reach of this step, so the value never
    /// overshoots or swings around it.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    // ---- basic hits -----------------------------------------------------------------------------------

    /// <summary>The hit-effect offset of a basic move (before mirroring), or null for any other animation.</summary>
    public static Vector2? BasicMoveEffectOffset(string animName) => animName switch
    {
        PlayerHeroAnimator.ACTOR_ATTACK_1 or PlayerHeroAnimator.ACTOR_ATTACK_2 => new Vector2(1.1f, 1.0f),
        PlayerHeroAnimator.ACTOR_ATTACK_KICK => new Vector2(1.1f, 0.52f),
        PlayerHeroAnimator.ACTOR_ATTACK_3 or PlayerHeroAnimator.ACTOR_ATTACK_4 => new Vector2(0.6f, 1.5f),
        _ => null,
    };

    public void AttackEvent()
    {
        // Frame events also arrive during skills, whose damage goes through SkillEvent instead.
        if (IsUseSkill) return;
        var name = CurrentAnimName;
        // The effect belongs to the move, so it shows even when no enemy is in reach.
        if (BasicMoveEffectOffset(name) is { } offset)
        {
            var r1 = GameRandom.Range(0f, 0.3f);
            var r2 = GameRandom.Range(0f, 0.3f);
            var ox = FaceRight ? offset.X : -offset.X;
            ShowAttackEffect(Transform.Position + new Vector3(ox + r1, offset.Y + r2, 0f));
        }
        // Each enemy in reach is a hit of its own: it adds one to the combo and rolls its own
        // critical, so a punch through three enemies adds three.
        foreach (var enemy in SnapshotEnemies())
        {
            if (!IsEnemyInAttack(enemy)) continue;
            AddCombo();
            var hurt = Attack;
            var critical = CheckCritical();
            // A critical hit lands twice the attack; its number shows what it really took.
            if (critical) hurt *= 2f;
            enemy.OnDamage(hurt, critical, name);
            HitFeedback.Instance?.HeroBlow(this, enemy, BlowKind.Basic, critical, name);
        }
    }

    private void ShowAttackEffect(Vector3 position)
    {
        var effect = PrefabManager.Instance?.GetAttackEffect();
        if (effect is null) return;
        // Parent first, then scale and position: attaching without keeping the world position
        // would move an effect that was already placed.
        effect.Transform.SetParent(WorldManager.Instance?.particleAnchor, worldPositionStays: false);
        var scale = GameRandom.Range(0.6f, 1f);
        effect.Transform.LocalScale = new Vector3(scale, scale, scale);
        effect.Transform.Position = position;
    }

    public bool CheckCritical() => GameRandom.Value < CriticalChance;

    public void AddCombo()
    {
        ComboNum += 1;
        // The saved total counts every hit and is not touched when the running combo breaks.
        HeroSave.heroComboNum += 1;
        CheckCombo();
    }

    private void CheckCombo()
    {
        var now = Time.RealTime;
        // Falls back to 1 and not 0, because the hit that finds the combo broken is the first of
        // the next one. After a hit at 10.0, one at 13.0 continues and one at 13.2 restarts.
        if (timeComboFinished != 0f && now - timeComboFinished > ComboBreakSeconds + ComboTimeTolerance) ComboNum = 1;
        timeComboFinished = now;
        UIManager.Instance?.ShowCombo(ComboNum);
    }

    // Hits may end lives and the enemy list with them; walk a copy taken before the first hit.
    private List<EnemyMonster> SnapshotEnemies()
    {
        targets.Clear();
        // Without an enemy manager the list stays empty and the blow simply hits nobody.
        if (EnemyManager.Instance is { } enemies) targets.AddRange(enemies.enemyInWorld);
        return targets;
    }

    private string CurrentAnimName => PHeroAnimator?.CurrentAnimName ?? "";

    // ---- skills ---------------------------------------------------------------------------------------

    public void SkillEvent(bool isArea, bool isSkill)
    {
        var name = CurrentAnimName;
        foreach (var enemy in SnapshotEnemies())
        {
            // An area skill drops the facing test, so it also reaches enemies behind him; the
            // distance limits still hold.
            if (!IsEnemyInSkill(enemy, isArea)) continue;
            AddCombo();
            // Skills and specials do not roll for a critical: with an attack of 40, a skill deals
            // 80 and a special 60.
            var damage = (isSkill ? SkillDamageFactor : PassiveDamageFactor) * Attack;
            enemy.OnDamage(damage, false, name);
            HitFeedback.Instance?.HeroBlow(this, enemy, isSkill ? BlowKind.Skill : BlowKind.Special, false, name);
        }
    }

    public void SkillKickBallEvent()
    {
        var ball = PrefabManager.Instance?.GetPlayerHeroSkillBallObj();
        if (ball is null) return;
        ball.Transform.Position = Transform.Position + BallKickOffset;
        // Started only once it is in place, with the hero passed along.
        ball.StartPlayBall(this);
    }

    public void UseSkill(int skillId)
    {
        // Neither a running skill nor death lets a new one begin, and a refused call plays no cue
        // and raises no counter.
        if (IsUseSkill || IsDeath) return;
        SoundManager.Instance?.PlayCue(SoundCue.Skill);
        var fsm = PHeroFSM;
        switch (skillId)
        {
            case 1001: fsm?.ChangeState<PHeroRotateFlyState>(); break;
            case 1002: fsm?.ChangeState<PHeroKickBallState>(); break;
            case 1003: fsm?.ChangeState<PHeroSlidingState>(); break;
            case 1004: fsm?.ChangeState<PHeroFlyHitState>(); break;
        }
        HeroSave.heroUseSkill += 1;
        DataBaseSave.Instance.taskValueSave.useSkill += 1;
    }

    public void UsePassiveSkill(int skillId)
    {
        // Death is for good: no special may pull the hero out of it.
        if (IsUseSkill || IsDeath) return;
        var fsm = PHeroFSM;
        // An id outside these changes no state. The animator relies on that: it checks whether he
        // is still attacking and, if so, builds an ordinary sequence.
        switch (skillId)
        {
            case 2001: fsm?.ChangeState<PHeroJumpHookState>(); break;
            case 2002: fsm?.ChangeState<PHeroJumpKickState>(); break;
            case 2003: fsm?.ChangeState<PHeroFlyPunchState>(); break;
            case 2004: fsm?.ChangeState<PHeroRotateKickState>(); break;
        }
    }

    public void AttackAnimComplete()
    {
        // A move's completion event can still arrive after death, and must not pull him out of the
        // dead state. Basic moves and the ball kick end here.
        if (IsDeath) return;
        PHeroFSM?.ChangeState<PHeroIdleState>();
    }

    public void PassiveSkillAnimComplete()
    {
        if (IsDeath) return;
        // Cleared before the change of state, so he enters idle already able to be hit and to
        // start something new.
        IsUseSkill = false;
        PHeroFSM?.ChangeState<PHeroIdleState>();
    }

    public GameObject? ShowSkillSliderEffect(Vector3 pos)
    {
        var effect = PrefabManager.Instance?.GetSliderTailEffect();
        if (effect is null) return null;
        effect.Transform.SetParent(WorldManager.Instance?.particleAnchor, worldPositionStays: false);
        effect.Transform.Position = pos;
        // Handed to the caller, as no reference to it is kept here; null means there was no effect
        // to show.
        return effect;
    }

    // ---- damage, death, healing -----------------------------------------------------------------------

    public void OnDamage(float hurt)
    {
        if (IsDeath || IsUseSkill) return;
        isHitColor = HitColorTime;
        // With a defence of 100, a hurt of 250 takes 150, while a hurt of 60 takes the minimum of
        // 10.
        var damage = MathF.Max(hurt - Defence, MinDamageTaken);
        // Held at zero so the bar never gets a negative share. The number shown is the full
        // damage, even when less health was left.
        Health = MathF.Max(Health - damage, 0f);
        bloodBar?.SetBlood(HealthFraction);
        ShowDamageTaken(damage);
        if (Health > 0f) return;
        // Set before the state change and everything after it, so the guards on IsDeath already
        // hold. Later blows return at the top, which keeps the death from being counted twice.
        IsDeath = true;
        HeroSave.heroDeadNum += 1;
        if (LevelManager.Instance is { } levels) levels.ContinueWave = 0;
        PHeroFSM?.ChangeState<PHeroDeadState>();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayCue(SoundCue.Defeat);
            sound.DuckMusic();
        }
        // The countdown runs on this component, which is why PlayerManager deactivates the hero
        // when it clears him away.
        StartCoroutine(DeathRoutine());
    }

    // over his head like the numbers of his blows, in the colour of a loss
    private void ShowDamageTaken(float damage)
    {
        var number = PrefabManager.Instance?.GetDamageObj(false);
        if (number is null) return;
        // Falls back to the main camera, and with no camera at all the number appears at the
        // middle of the view.
        var camera = CameraManager.Instance?.cameraMain ?? Camera.Main;
        var viewport = camera?.WorldToViewportPoint(Transform.Position) ?? new Vector2(0.5f, 0.5f);
        UIManager.Instance?.AddDamageFloat(number.Transform, new Vector3(viewport, 0f));
        number.ShowTaken(EnemyMonster.DisplayedDamage(damage));
    }

    private static IEnumerator DeathRoutine()
    {
        yield return new WaitForSeconds(DeathToGameOverSeconds);
        WorldManager.Instance?.OverGame();
    }

    public void HeroCure()
    {
        // A dead hero stays dead; his bar stays empty until the run ends.
        if (IsDeath) return;
        var effect = PrefabManager.Instance?.GetCureEffect();
        if (effect is not null)
        {
            // As a child of the hero the effect follows him, and ReleasePooledParts can find it if
            // he goes while it plays.
            effect.Transform.SetParent(Transform, worldPositionStays: false);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
        Health = MaxHealth;
        bloodBar?.SetBlood(1f);
        // Started last, when it is attached and placed. The healing itself does not depend on it:
        // without an effect his health is still filled.
        effect?.GetComponent<PlayerHeroCure>()?.StartCure();
    }

    /// <summary>Keeps the share of health the hero had when his health equipment rose a level.</summary>
    public void EquipHPLevelUp(float percent)
    {
        // NaN has to be refused here because Clamp would pass it straight on into Health.
        if (IsDeath || float.IsNaN(percent)) return;
        // The share stays and the amount changes: at 0.75, a maximum that rose from 400 to 500
        // gives 375 health.
        Health = MaxHealth * Math.Clamp(percent, 0f, 1f);
        bloodBar?.SetBlood(HealthFraction);
    }

    /// <summary>After the maximum changed: health never above it, and the bar shows the new share.</summary>
    internal void RefreshHealthAfterMaxChange()
    {
        if (heroData is null) return; // not started yet: health is set from the maximum at start
        var max = MaxHealth;
        // Unlike EquipHPLevelUp, this keeps the amount: 300 of 400 stays 300 when the maximum
        // rises to 500, and becomes 250 when it drops to 250.
        if (Health > max) Health = MathF.Max(max, 0f);
        bloodBar?.SetBlood(HealthFraction);
    }

    public void SolidifyTime(float timeDelay)
    {
        solidifyTimeDelay = timeDelay;
        StartCoroutine(SolidifyRoutine(timeDelay));
    }

    private IEnumerator SolidifyRoutine(float timeDelay)
    {
        // Two phases, with UpdateSolidify moving the time scale in between: for a tenth of the
        // delay it drops quickly towards 0.2, and for the rest it climbs back towards 1 at a tenth
        // of that speed.
        IsTimeSolidify = true;
        solidifyTimeScale = 0.2f;
        timeScaleSpeed = 10f;
        yield return new WaitForSeconds(timeDelay * 0.1f);
        solidifyTimeScale = 1f;
        timeScaleSpeed = 1f;
        yield return new WaitForSeconds(timeDelay * 0.9f);
        // The flag falls first so that UpdateSolidify stops steering; the scale is then set to
        // exactly 1 however far the climb got.
        IsTimeSolidify = false;
        Time.TimeScale = 1f;
    }

    // ---- targeting and facing, used by the states -----------------------------------------------------

    public EnemyMonster? GetNearestEnemy()
    {
        if (EnemyManager.Instance is not { } enemies) return null;
        EnemyMonster? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in enemies.enemyInWorld)
        {
            // Enemies outside the band near the screen edges are not chosen, though a blow can
            // still hit them, since the reach test does not look at the band.
            if (!IsLiving(enemy) || !IsObjInAnyArea(enemy.Transform)) continue;
            var d = DistanceFromObjectX(enemy.Transform);
            // Only horizontal distance counts, and on a tie the enemy earlier in the list is kept.
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        return nearest;
    }

    public bool IsObjFaceFront(Transform obj)
    {
        var x = Transform.Position.X;
        var ox = obj.Position.X;
        // An enemy at exactly his x is in front on neither facing, so only an area skill can hit
        // it.
        return FaceRight ? ox > x : ox < x;
    }

    public bool IsEnemyInAttack(EnemyMonster? enemy) => IsEnemyInSkill(enemy, isArea: false);

    public bool IsEnemyInSkill(EnemyMonster? enemy, bool isArea)
    {
        if (!IsLiving(enemy)) return false;
        if (!isArea && !IsObjFaceFront(enemy!.Transform)) return false;
        var me = Transform.Position;
        var it = enemy!.Transform.Position;
        // Reach grows with the enemy's width: 1.274 + 0.45 * 1 = 1.724 for a width of 1. Both
        // limits include their ends, and height is compared with his own body height.
        return MathF.Abs(it.X - me.X) <= AttackArea + 0.45f * enemy.bodyWidth && MathF.Abs(it.Y - me.Y) <= bodyHeight;
    }

    /// <summary>
    /// Accepts null and answers false, which is what lets callers use the enemy without a further
    /// check once this is true.
    /// </summary>
    private static bool IsLiving(EnemyMonster? enemy) => enemy.IsAlive() && !enemy!.IsDeath;

    public float DistanceFromObjectX(Transform obj) => MathF.Abs(obj.Position.X - Transform.Position.X);

    /// <summary>On screen with a margin of one unit on both sides (ends included).</summary>
    public bool IsObjInAnyArea(Transform obj)
    {
        // Without a camera manager there are no edges to test, so every object counts as inside.
        // With edges at -5 and 5 the band runs from -4 to 4.
        if (CameraManager.Instance is not { } cameras) return true;
        var x = obj.Position.X;
        return x >= cameras.GetScreenWorldLeftX() + TargetBandMargin && x <= cameras.GetScreenWorldRightX() - TargetBandMargin;
    }

    public void ChangeFaceFrontFrenzy()
    {
        // Acts only during a frenzy and only when the side really changes; otherwise each call
        // would stop him through ApplyFacing.
        if (FrenzyTime <= 0f || InputFaceRight == FaceRight) return;
        FaceRight = InputFaceRight;
        ApplyFacing();
    }

    public void ChangeFaceFrontByDir()
    {
        // The counterpart outside a frenzy: it shows whatever FaceRight already says and sets
        // MoveSpeed to zero even if the side is the same.
        if (FrenzyTime > 0f) return;
        ApplyFacing();
    }

    private void ApplyFacing()
    {
        // A negative x scale mirrors the hero with all his children. Changing FaceRight alone
        // turns the hit tests but not the picture.
        Transform.LocalScale = new Vector3(FaceRight ? 1f : -1f, 1f, 1f);
        MoveSpeed = 0f;
    }

    public void ShowShadowTrail(bool show)
    {
        // Trail and body take turns: exactly one of them is switched on, and a missing one is
        // skipped.
        shadowTrail?.SetActive(show);
        armatureAnchor?.SetActive(!show);
    }
}
