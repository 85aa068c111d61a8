using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Platform;

/// <summary>
/// The game's face of the analytics service: the app's activation at its first frame and on every resume,
/// and one event per won wave. The service is local (<see cref="LocalAnalytics"/>); events sent before it is
/// initialised are dropped, as a remote service would drop them.
/// </summary>
public sealed class SDKManager : Singleton<SDKManager>
{
    private LocalAnalytics? analytics;

    /// <summary>The service behind this manager, made on first need in the data folder of that moment.</summary>
    public LocalAnalytics Analytics => analytics ??= new LocalAnalytics(Application.PersistentDataPath);

    protected override void Start() => ActivateApp();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ActivateApp();
    }

    private void ActivateApp()
    {
        var service = Analytics;
        if (service.IsInitialized) service.ActivateApp();
        else service.Initialize(service.ActivateApp);
    }

    public void GameEvent(string eventID)
    {
        var service = Analytics;
        if (!service.IsInitialized) return;
        service.LogAppEvent(eventID);
        EngineLog.Log("====eventID===" + eventID);
    }
}
