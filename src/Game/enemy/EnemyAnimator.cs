/*
 * Drives one enemy's armature in both directions: the play methods start animations on it, and its
 * events come back as calls on Owner. Awake finds the armature among the children, OnEnable
 * attaches the listeners and OnDisable takes them off again, so the lookup has to come first. A
 * finished attack or stand-up returns the owner to idle, and the attack frame event lands its
 * blow. Without an armature the play calls only record the name, and the getters return neutral
 * values.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Enemies;

/// <summary>Plays an enemy's armature, picks its attack animations and turns armature events into enemy calls.</summary>
public sealed class EnemyAnimator : Component
{
    public const string EVENT_ATTACK_1 = "attackEvent";
    public const string ENEMY_ATTACK_1 = "PunchLeft";
    public const string ENEMY_ATTACK_2 = "PunchRight";
    public const string ENEMY_ATTACK_3 = "HookLeft";
    public const string ENEMY_ATTACK_4 = "HookRight";
    public const string ENEMY_ATTACK_LOW = "Kick";
    public const string ENEMY_MOVE = "WalkNormal";
    public const string ACTOR_RUN = "WalkRun";
    public const string ENEMY_IDLE = "Idle";
    public const string ENEMY_HURT = "Hurt";
    public const string ENEMY_DEATH = "Death";
    public const string ENEMY_DEATH_1 = "Death01";
    public const string ENEMY_DEATH_2 = "Death02";
    public const string ENEMY_STAND = "DeathStandUp";
    public const string BOSS_ATTACK_1 = "BossAttack01";

    /// <summary>
    /// Pick gives each entry an equal chance, so repeating a name here would raise its share.
    /// </summary>
    private static readonly string[] PunchesAndHooks = [ENEMY_ATTACK_1, ENEMY_ATTACK_2, ENEMY_ATTACK_3, ENEMY_ATTACK_4];
    private static readonly string[] MonsterAttacks = [ENEMY_ATTACK_1, ENEMY_ATTACK_2, ENEMY_ATTACK_LOW];
    private static readonly string[] BossAttacks = [BOSS_ATTACK_1];

    // The animations whose end sends the enemy back to idle; the others end on their state's own timers.
    private static readonly HashSet<string> BackToIdleOnComplete = new(StringComparer.Ordinal)
    {
        ENEMY_ATTACK_1, ENEMY_ATTACK_2, ENEMY_ATTACK_3, ENEMY_ATTACK_4, ENEMY_ATTACK_LOW, BOSS_ATTACK_1, ENEMY_STAND,
    };

    /// <summary>
    /// The one handler is registered for all of these, though it acts on Complete alone.
    /// </summary>
    private static readonly string[] AnimationEventTypes =
    [
        ArmatureEventType.Start, ArmatureEventType.LoopComplete, ArmatureEventType.Complete, ArmatureEventType.FadeIn,
        ArmatureEventType.FadeInComplete, ArmatureEventType.FadeOut, ArmatureEventType.FadeOutComplete,
    ];

    /// <summary>
    /// Created on the first enable and kept, so later enables reuse the same delegates.
    /// </summary>
    private ArmatureEventHandler? animationHandler, frameHandler, soundHandler;
    /// <summary>
    /// The armature that holds the listeners, or null when none are attached; OnDisable works from
    /// this because enemyAnimator is public and may have changed since.
    /// </summary>
    private Armature? registeredWith;

    /// <summary>
    /// Set by EnemyMonster.PreInitData; while it is null, armature events have no effect on the
    /// enemy.
    /// </summary>
    public EnemyMonster? Owner { get; set; }
    public string CurrentAnimName { get; set; } = ENEMY_IDLE;
    public Armature? enemyAnimator;
    public AnimationState? curAnimation;

    protected override void Awake()
    {
        enemyAnimator = GameObject.GetComponentInChildren<Armature>();
        CurrentAnimName = ENEMY_IDLE;
    }

    protected override void OnEnable()
    {
        if (enemyAnimator is null) return;
        animationHandler ??= OnAnimationEventHandler;
        frameHandler ??= OnFrameEventHandler;
        soundHandler ??= OnSoundEventHandler;
        foreach (var type in AnimationEventTypes) enemyAnimator.AddEventListener(type, animationHandler);
        enemyAnimator.AddEventListener(ArmatureEventType.FrameEvent, frameHandler);
        enemyAnimator.AddEventListener(ArmatureEventType.SoundEvent, soundHandler);
        registeredWith = enemyAnimator;
    }

    protected override void OnDisable()
    {
        // A pooled enemy hears nothing while it waits in its pool.
        if (registeredWith is not { } armature) return;
        // The handlers cannot be null here: registeredWith is set only after OnEnable has created
        // all three.
        foreach (var type in AnimationEventTypes) armature.RemoveEventListener(type, animationHandler!);
        armature.RemoveEventListener(ArmatureEventType.FrameEvent, frameHandler!);
        armature.RemoveEventListener(ArmatureEventType.SoundEvent, soundHandler!);
        registeredWith = null;
    }

    /// <summary>Starts an animation in place of the running one.</summary>
    public void PlayAnim(string animName, AnimType animType, float timescale) => PlayAnimTimes(animName, (int)animType, timescale);

    public void PlayAnimTimes(string animName, int times, float timescale)
    {
        // Recorded before the armature check, so the name changes even when nothing can play.
        CurrentAnimName = animName;
        if (enemyAnimator is null) return;
        curAnimation = enemyAnimator.Play(animName, times, timescale);
    }

    /// <summary>Starts an animation that cross-fades from the current pose over the animation's own fade time.</summary>
    public void FadeInAnim(string animName, AnimType animType, float timescale)
    {
        CurrentAnimName = animName;
        if (enemyAnimator is null) return;
        curAnimation = enemyAnimator.FadeIn(animName, -1f, (int)animType, timescale);
    }

    /// <summary>A normal enemy's attack: a kick three times in ten, otherwise a punch or a hook.</summary>
    public void PlayAttackAnimRandom()
    {
        // Draws 0 to 29 out of 0 to 99 give the kick; the other 70 percent is split over four
        // names, 17.5 percent each.
        var name = GameRandom.Range(0, 100) < 30 ? ENEMY_ATTACK_LOW : Pick(PunchesAndHooks);
        PlayAnim(name, AnimType.TypeOnce, 1f);
    }

    /// <summary>
    /// Three names with equal chances, so the kick comes one time in three here.
    /// </summary>
    public void PlayAttackAnimMonster() => PlayAnim(Pick(MonsterAttacks), AnimType.TypeOnce, 1f);

    public void PlayAttackAnimBoss() => PlayAnim(Pick(BossAttacks), AnimType.TypeOnce, 1f);

    /// <summary>
    /// The upper bound is exclusive: four names give an index from 0 to 3.
    /// </summary>
    private static string Pick(string[] names) => names[GameRandom.Range(0, names.Length)];

    public void SetEnemyColor(Vector4 color)
    {
        if (enemyAnimator is not null) enemyAnimator.ColorMultiplier = color;
    }

    /// <summary>
    /// Falls back to white, the multiplier that leaves colours unchanged.
    /// </summary>
    public Vector4 GetEnemyColor() => enemyAnimator?.ColorMultiplier ?? Vector4.One;

    public void SetEnemyLayerIndex(int sortOrder)
    {
        if (enemyAnimator is not null) enemyAnimator.SortingOrder = sortOrder;
    }

    public Slot? GetBoneSlot(string name) => enemyAnimator?.GetSlot(name);

    public GameObject? GetSlotDisplay(string name) => GetBoneSlot(name)?.DisplayObject;

    public BonePose GetBoneOffset(string name) => enemyAnimator?.GetBone(name)?.Offset ?? BonePose.Identity;

    /// <summary>
    /// Position in the armature's own space, not the world's; a missing bone also gives zero, so
    /// callers cannot tell it from a bone at the origin.
    /// </summary>
    public Vector3 GetBoneLocalPos(string name)
    {
        var bone = enemyAnimator?.GetBone(name);
        if (bone is null) return Vector3.Zero;
        var p = bone.ArmaturePosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    public void OnAnimationEventHandler(string type, ArmatureEvent eventObject)
    {
        if (type != ArmatureEventType.Complete) return;
        // ChangeToIdle ignores a dead enemy, so a late completion cannot pull it out of its death.
        if (BackToIdleOnComplete.Contains(eventObject.AnimationName)) Owner?.ChangeToIdle();
    }

    public void OnFrameEventHandler(string type, ArmatureEvent eventObject)
    {
        // Damage falls on this frame of the animation, not at its start, so an attack cut short
        // before it deals none.
        if (type == ArmatureEventType.FrameEvent && eventObject.Name == EVENT_ATTACK_1) Owner?.AttackEvent();
    }

    public void OnSoundEventHandler(string type, ArmatureEvent eventObject) => EngineLog.Log(eventObject.Name);
}
