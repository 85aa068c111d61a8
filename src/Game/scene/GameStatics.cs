using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// The game's process-wide static state. Cleared before a scene is built and when it unloads, so every game
/// built in one process (tests build many) starts from nothing.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        EventCenter.ClearALLMsgListener();
        ObjectPooler.instance = null;
        ObjectPooler.LoadAsnyPoolCallback = null;
        DataManager.ResetForNewScene();
        DataBaseSave.ResetForNewScene();
    }
}
