using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Heroes;

/// <summary>Plays the hero's armature, builds his random attack sequences and turns armature events into hero calls.</summary>
public sealed class PlayerHeroAnimator : Component
{
    public const string EVENT_ATTACK_1 = "attackEvent";
    public const string ACTOR_ATTACK_1 = "PunchLeft";
    public const string ACTOR_ATTACK_2 = "PunchRight";
    public const string ACTOR_ATTACK_3 = "HookLeft";
    public const string ACTOR_ATTACK_4 = "HookRight";
    public const string ACTOR_ATTACK_KICK = "Kick";
    public const string ACTOR_MOVE = "WalkNormal";
    public const string ACTOR_RUN = "RunNormal";
    public const string ACTOR_IDLE = "Idle";
    public const string ACTOR_HURT = "Hurt";
    public const string ACTOR_DEATH = "DeathJumpHook";
    public const string ACTOR_SPRINT = "Sprint";
    public const string ACTOR_720_HOOK = "720Hook";
    public const string ACTOR_JUMP_KICK = "JumpKick";
    public const string ACTOR_JUMP_HOOK = "JumpHook";
    public const string ACTOR_ROTATE_FLY = "Skill03";
    public const string ACTOR_ROTATE_KICK = "Skill04";
    public const string ACTOR_SLIDER = "Sliding";
    public const string ACTOR_FLY_Hit = "Skill01";
    public const string ACTOR_FLY_PUNCH = "Skill02";
    public const string ACTOR_KICK_BALL = "Skill05";

    // The armature events that end a move: everything else that completes (idle, walking, the looped skills) is ignored.
    private static readonly string[] AttackMoves = [ACTOR_ATTACK_1, ACTOR_ATTACK_2, ACTOR_ATTACK_3, ACTOR_ATTACK_4, ACTOR_ATTACK_KICK, ACTOR_KICK_BALL];
    private static readonly string[] SpecialMoves = [ACTOR_JUMP_HOOK, ACTOR_JUMP_KICK, ACTOR_ROTATE_FLY, ACTOR_ROTATE_KICK];

    private static readonly string[] AnimationEvents =
    [
        ArmatureEventType.Start, ArmatureEventType.LoopComplete, ArmatureEventType.Complete, ArmatureEventType.FadeIn,
        ArmatureEventType.FadeInComplete, ArmatureEventType.FadeOut, ArmatureEventType.FadeOutComplete,
    ];

    private PlayerHero? owner;
    private readonly ArmatureEventHandler onAnimationEvent;
    private readonly ArmatureEventHandler onFrameEvent;
    private readonly ArmatureEventHandler onSoundEvent;
    // The armature the handlers were added to, so they leave the same one even if actorAnimator changed meanwhile.
    private Armature? subscribed;

    /// <summary>The hero animated; set by the hero when it is created, or else the hero on the same object.</summary>
    public PlayerHero? Owner
    {
        get => owner ??= GameObject?.GetComponent<PlayerHero>();
        set => owner = value;
    }

    public string CurrentAnimName = ACTOR_IDLE;
    public Armature? actorAnimator;
    public AnimationState? curAnimation;

    public bool openPassiveSkill;
    public int lastSequenceCount;
    public int sequenceIndex;
    public readonly List<string> atkSequence = new();
    // the unlocked attacks, listed again at each new sequence into the same list
    private readonly List<int> unlockedAttacks = new();
    public readonly string[] atkSequenceRand = [ACTOR_ATTACK_1, ACTOR_ATTACK_2, ACTOR_ATTACK_3, ACTOR_ATTACK_4, ACTOR_ATTACK_KICK];
    public readonly string[] atkSequenceBig = [ACTOR_JUMP_KICK, ACTOR_JUMP_HOOK];
    public float attackAnimRate = 1f;
    public float attackBigAnimRate = 0.85f;
    public float animFrenzyRate = 1f;

    public PlayerHeroAnimator()
    {
        onAnimationEvent = OnAnimationEventHandler;
        onFrameEvent = OnFrameEventHandler;
        onSoundEvent = OnSoundEventHandler;
    }

    protected override void Awake()
    {
        actorAnimator = GameObject.GetComponentInChildren<Armature>();
        CurrentAnimName = ACTOR_IDLE;
    }

    protected override void OnEnable()
    {
        var armature = actorAnimator;
        if (EngineObject.IsNone(armature)) return;
        foreach (var type in AnimationEvents) armature!.AddEventListener(type, onAnimationEvent);
        armature!.AddEventListener(ArmatureEventType.FrameEvent, onFrameEvent);
        armature.AddEventListener(ArmatureEventType.SoundEvent, onSoundEvent);
        subscribed = armature;
    }

    protected override void OnDisable()
    {
        var armature = subscribed;
        subscribed = null;
        if (armature is null) return;
        foreach (var type in AnimationEvents) armature.RemoveEventListener(type, onAnimationEvent);
        armature.RemoveEventListener(ArmatureEventType.FrameEvent, onFrameEvent);
        armature.RemoveEventListener(ArmatureEventType.SoundEvent, onSoundEvent);
    }

    private Armature Armature =>
        actorAnimator ?? throw new InvalidOperationException($"'{GameObject.Name}' has no armature among its children to animate the hero.");

    // ---- playing ------------------------------------------------------------------------------------

    public void PlayAnim(string animName, AnimType animType, float timescale) => PlayAnimTimes(animName, (int)animType, timescale);

    public void PlayAnimTimes(string animName, int times, float timescale)
    {
        CurrentAnimName = animName;
        curAnimation = Armature.Play(animName, times);
        curAnimation.TimeScale = timescale;
    }

    /// <summary>Cross-fades into an animation over the fade time its data gives.</summary>
    public void FadeInAnim(string animName, AnimType animType, float timescale)
    {
        CurrentAnimName = animName;
        curAnimation = Armature.FadeIn(animName, -1f, (int)animType);
        curAnimation.TimeScale = timescale;
    }

    public void SetHeroColor(Vector4 color)
    {
        if (actorAnimator is not null) actorAnimator.ColorMultiplier = color;
    }

    public Vector4 GetHeroColor() => actorAnimator?.ColorMultiplier ?? Vector4.One;

    // ---- bones and slots ----------------------------------------------------------------------------

    public Bone? GetBone(string name) => actorAnimator?.GetBone(name);
    public Slot? GetBoneSlot(string name) => actorAnimator?.GetSlot(name);
    public GameObject? GetSlotDisplay(string name) => GetBoneSlot(name)?.DisplayObject;
    public BonePose GetBoneOffset(string name) => GetBone(name)?.Offset ?? BonePose.Identity;

    /// <summary>The bone's position in armature space, or the origin when there is no such bone.</summary>
    public Vector3 GetBoneLocalPos(string name)
    {
        if (GetBone(name) is not { } bone) return Vector3.Zero;
        var p = bone.ArmaturePosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    // ---- attack sequences ---------------------------------------------------------------------------

    /// <summary>
    /// Plays the next move of the attack sequence. A used-up sequence is followed by a new one of one to four
    /// moves, or now and then (after three moves or more, never twice running) by a passive special instead.
    /// </summary>
    public void PlayAtkAnimSequence()
    {
        var hero = Owner ?? throw new InvalidOperationException("The hero's animator has no hero.");
        if (atkSequence.Count == 0 || sequenceIndex == atkSequence.Count)
        {
            var roll = GameRandom.Range(0, 100);
            var unlocked = DataManager.Instance.GetAttackUnlockList(unlockedAttacks);
            if (!hero.IsUseSkill && !openPassiveSkill && lastSequenceCount > 2 && roll < 60 && unlocked.Count > 0)
            {
                openPassiveSkill = true;
                var i = GameUtils.getUniqueRandomInt(0, unlocked.Count - 1);
                hero.UsePassiveSkill(unlocked[i]);
                // The special took over. An id the hero has no move for leaves him here: he attacks as usual
                // instead of standing in the attack state with nothing to end it.
                if (!IsStillAttacking(hero)) return;
            }
            BuildSequence();
        }

        animFrenzyRate = MathF.Min(hero.FrenzyRate, 1.4f);
        var n = atkSequence.Count;
        var speed = n > 2 && sequenceIndex == n - 1 ? attackBigAnimRate : attackAnimRate;
        PlayAnim(atkSequence[sequenceIndex], AnimType.TypeOnce, speed * animFrenzyRate * hero.AttackSpeedRate);
        PlayerHeroSound.Instance?.PlayAttackSound(hero);
        sequenceIndex += 1;
    }

    private static bool IsStillAttacking(PlayerHero hero) => hero.PHeroFSM?.IsCurrentState<PHeroAttackState>() ?? true;

    private void BuildSequence()
    {
        ResetAtkAnimSequence();
        openPassiveSkill = false;
        var count = GameRandom.Range(1, atkSequenceRand.Length);
        var start = GameRandom.Range(0, atkSequenceRand.Length);
        for (var k = 0; k < count; k++) atkSequence.Add(atkSequenceRand[(start + k) % atkSequenceRand.Length]);
        lastSequenceCount = count;
    }

    public void ResetAtkAnimSequence()
    {
        sequenceIndex = 0;
        atkSequence.Clear();
    }

    /// <summary>Whether a sequence is under way with moves left.</summary>
    public bool IsInAtkAnimSequence() => sequenceIndex < atkSequence.Count;

    // ---- armature events ----------------------------------------------------------------------------

    public void OnAnimationEventHandler(string type, ArmatureEvent eventObject)
    {
        if (type != ArmatureEventType.Complete || Owner is not { } hero) return;
        var name = eventObject.AnimationName;
        if (Array.IndexOf(AttackMoves, name) >= 0) hero.AttackAnimComplete();
        else if (Array.IndexOf(SpecialMoves, name) >= 0) hero.PassiveSkillAnimComplete();
    }

    public void OnFrameEventHandler(string type, ArmatureEvent eventObject)
    {
        if (type != ArmatureEventType.FrameEvent || eventObject.Name != EVENT_ATTACK_1 || Owner is not { } hero) return;
        if (CurrentAnimName == ACTOR_KICK_BALL) hero.SkillKickBallEvent();
        else hero.AttackEvent();
    }

    public void OnSoundEventHandler(string type, ArmatureEvent eventObject) => EngineLog.Log(eventObject.Name);
}
