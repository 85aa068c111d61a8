namespace IdleBrawler.Game.Data;

/// <summary>Kind of an enemy (EnemyData.MonsterType); kinds A, B and C of a wave are the first three.</summary>
public enum EnemyType
{
    EnemySmall = 1,
    EnemyAtk = 2,
    EnemyHp = 3,
    EnemyMonster = 4,
    EnemyBoss = 5,
}
