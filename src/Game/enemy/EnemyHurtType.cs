namespace IdleBrawler.Game.Enemies;

/// <summary>How an enemy reacts to a hit: a short flinch, or a knock-back flight.</summary>
public enum EnemyHurtType
{
    HurtNormal = 0,
    HurtFly = 1,
}
