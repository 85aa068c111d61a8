using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Enemies;

/// <summary>An enemy's state machine: idle, chase, attack, hit reactions, stand-up, run-back and death.</summary>
public sealed class EnemyMonsterFSM : MonoFSM
{
    public EnemyMonster? Owner { get; set; }
}
