namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

/// <summary>Derives from another state class: it must not pass for a RunState in IsCurrentState.</summary>
public sealed class SprintState : RunState;
