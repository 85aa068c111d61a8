using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>Creates and destroys the hero of each run, holds him for everybody else, levels him up and applies stat coefficients.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    public Transform? playerAnchor;
    public PlayerHero? controller;
    public float RebornHpCoe, RebornATKCoe, RebornINTCoe, RebornCoinCoe, RebornOfflineCoinCoe, RebornReboinCoinCoe;

    public void InitPlayer() { }
    public void ResetNullPlayer() { }
    public void RefreshRebornCoe() { }
    public bool CheckHeroLevelUp(int exp) => false;
    public void AddAttackCoe(float coe) { }
    public void ReduceAttackCoe(float coe) { }
    public void AddCritialCoe(float coe) { }
    public void ReduceCritialCoe(float coe) { }
    public void AddHealthCoe(float coe) { }
    public void ReduceHealthCoe(float coe) { }
    public void AddDefenceCoe(float coe) { }
    public void ReduceDefenceCoe(float coe) { }
}
