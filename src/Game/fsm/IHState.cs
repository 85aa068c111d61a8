namespace IdleBrawler.Game.Fsm;

/// <summary>A state that is itself a machine of inner states.</summary>
public interface IHState : IFSM, IState;
