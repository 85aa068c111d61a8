namespace IdleBrawler.Game.Heroes;

/// <summary>Registered for completeness; the hero takes his hits without leaving what he is doing.</summary>
public sealed class PHeroDamageState : PHeroBaseState
{
}
