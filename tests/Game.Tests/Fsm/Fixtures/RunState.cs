/*
 * A plain recording state, left unsealed so that SprintState can derive from it.
 */
namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

public class RunState : RecordingState;
