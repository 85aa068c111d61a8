using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Heroes;

public sealed class PHeroFlyHitState : BState
{
}
