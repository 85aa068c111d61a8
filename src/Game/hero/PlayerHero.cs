using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero: his stats, his fighting body (hits, skills, damage, death, healing) and the player's tap.</summary>
public sealed class PlayerHero : Component
{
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
    public bool IsUseSkill;
    public float Health;
    public float HealthCoe, AttackCoe, CritialCoe, DefenceCoe;
    public float timeComboFinished;
    public HeroData? heroData;
    public EquipLevel? equipData;
    public BloodUIBar? bloodBar;
    public GameObject? shadowTrail;
    public float isHitColor;
    public bool IsTimeSolidify;
    public float solidifyTimeDelay;
    public float solidifyTimeScale = 1f;
    public float timeScaleSpeed = 1f;

    public float MaxHealth => 0f;
    public float Attack => 0f;
    public float Critial => 0f;
    public float Defence => 0f;

    public void InitPlayerData() { }
    public void UseSkill(int skillId) { }
    public void UsePassiveSkill(int skillId) { }
    public void AttackEvent() { }
    public void SkillKickBallEvent() { }
    public void AttackAnimComplete() { }
    public void PassiveSkillAnimComplete() { }
    public void SkillEvent(bool isArea, bool isSkill) { }
    public void OnDamage(float hurt) { }
    public void HeroCure() { }
    public void EquipHPLevelUp(float percent) { }
    public void SolidifyTime(float timeDelay) { }
    public GameObject? ShowSkillSliderEffect(Vector3 pos) => null;
    public bool CheckCritical() => false;
    public void AddCombo() { }

    // Targeting and facing, used by the states.
    public EnemyMonster? GetNearestEnemy() => null;
    public bool IsObjFaceFront(Transform obj) => false;
    public bool IsEnemyInAttack(EnemyMonster? enemy) => false;
    public bool IsEnemyInSkill(EnemyMonster? enemy, bool isArea) => false;
    public float DistanceFromObjectX(Transform obj) => 0f;
    public bool IsObjInAnyArea(Transform obj) => false;
    public void ChangeFaceFrontFrenzy() { }
    public void ChangeFaceFrontByDir() { }
    public void ShowShadowTrail(bool show) { }
}
