using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Enemies;

/// <summary>Every enemy in the world: takes the hero's hits, hits back, pays its reward and reports its death.</summary>
public sealed class EnemyMonster : EnemyBase
{
    public float MoveSpeed;
    public bool FaceRight;
    public float AttackArea;
    public float AttackPower;
    public float AttackRate;
    public Vector2 SpwanPos;
    public bool IsDeath;
    public Transform? ArmatureAnchor;
    public EnemyHurtType HurtType;
    public bool CriticalHit;
    public float HurtSpeedX;
    public float HurtSpeedY;
    public float HurtAnimTime = 0.6f;
    public BloodUIBar? bloodBar;
    public float isHitColor;

    public void InitData(int enemyId, int enemyHp, int enemyAtk) { }
    public void SetEnemySortOrder(int order) { }
    public void OnDamage(float hurt, bool critical, string hurtEvent) { }
    public void OnDeath(bool release) { }
    public void AttackEvent() { }
    public void ChangeToIdle() { }
    public void AttackAnimComplete() => ChangeToIdle();
    public bool IsHeroInAttack() => false;
    public bool IsBossOrMonster() => false;
    public bool IsOnGround() => true;
    public bool IsObjFaceFront(Transform obj) => false;
    public float DistanceFromHeroX() => 0f;
    public float DistanceFromHeroXY() => 0f;
    public void ResetGroundPos() { }
    public void ShowSkinShadow(bool show) { }
    public void StrikeFly() { }
}
