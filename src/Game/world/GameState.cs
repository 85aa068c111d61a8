/*
 * Run state: LevelManager's wave spawning proceeds in GameRun, waits in GamePause, otherwise ends.
 */
namespace IdleBrawler.Game.World;

public enum GameState
{
    GameReady = 0,
    GameRun = 1,
    GamePause = 2,
    GameOver = 3,
}
