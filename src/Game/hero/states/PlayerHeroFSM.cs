using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero's state machine: the automatic fighting loop, the skills and specials, and death.</summary>
public sealed class PlayerHeroFSM : MonoFSM
{
    public PlayerHero? Owner { get; set; }
}
