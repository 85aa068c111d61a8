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

    public EnemyMonster? Owner { get; set; }
    public string CurrentAnimName { get; set; } = ENEMY_IDLE;
    public Armature? enemyAnimator;
    public AnimationState? curAnimation;

    public void PlayAnim(string animName, AnimType animType, float timescale) { }
    public void PlayAnimTimes(string animName, int times, float timescale) { }
    public void FadeInAnim(string animName, AnimType animType, float timescale) { }
    public void PlayAttackAnimRandom() { }
    public void PlayAttackAnimMonster() { }
    public void PlayAttackAnimBoss() { }
    public void SetEnemyColor(Vector4 color) { }
    public Vector4 GetEnemyColor() => Vector4.One;
    public void SetEnemyLayerIndex(int sortOrder) { }
    public Slot? GetBoneSlot(string name) => null;
    public GameObject? GetSlotDisplay(string name) => null;
    public BonePose GetBoneOffset(string name) => default;
    public Vector3 GetBoneLocalPos(string name) => Vector3.Zero;
}
