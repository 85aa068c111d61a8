using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Platform;

/// <summary>Records the game's analytics events. There is no network service behind it: events go to the log.</summary>
public sealed class SDKManager : Singleton<SDKManager>
{
    public void GameEvent(string eventID) => EngineLog.Log("====eventID===" + eventID);
}
