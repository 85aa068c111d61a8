using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;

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

    public PlayerHero? Owner { get; set; }
    public string CurrentAnimName = ACTOR_IDLE;
    public Armature? actorAnimator;
    public AnimationState? curAnimation;

    public void PlayAnim(string animName, AnimType animType, float timescale) { }
    public void PlayAnimTimes(string animName, int times, float timescale) { }
    public void FadeInAnim(string animName, AnimType animType, float timescale) { }
    public void SetHeroColor(Vector4 color) { }
    public Vector4 GetHeroColor() => Vector4.One;
    public Bone? GetBone(string name) => null;
    public Slot? GetBoneSlot(string name) => null;
    public GameObject? GetSlotDisplay(string name) => null;
    public BonePose GetBoneOffset(string name) => default;
    public Vector3 GetBoneLocalPos(string name) => Vector3.Zero;
    public void PlayAtkAnimSequence() { }
    public void ResetAtkAnimSequence() { }
    public bool IsInAtkAnimSequence() => false;
}
