/*
 * A recording state that adds nothing, giving tests one more class to register and remove.
 */
namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public sealed class AttackState : RecordingState;
