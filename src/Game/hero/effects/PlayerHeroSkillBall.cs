using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;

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

    public void StartPlayBall(PlayerHero hero) { }
    public void PlayAnim(string animName, AnimType animType, float timescale) { }
    public void ReleaseBall() { }
    public void AttackEvent(bool isArea) { }
    public bool IsEnemyInAttack(EnemyMonster? enemy, bool isArea) => false;
    public bool IsEnemyInAtkAreaX(EnemyMonster enemy) => false;
    public bool IsEnemyInAtkAreaY(EnemyMonster enemy) => false;
    public bool IsObjFaceFront(Transform obj) => false;
}
