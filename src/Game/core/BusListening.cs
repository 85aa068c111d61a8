using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// The one way a component listens to the event bus: <c>this.Listen(EventManager.UIMainCoinEvent, RefreshGold)</c>
/// adds the listener now and removes the same listener when the component's object is destroyed. Call it while
/// the object is active (from Awake, as the game's forms and hero do).
/// </summary>
public static class BusListening
{
    public static void Listen(this Component owner, string eventName, CallBack callBack)
    {
        var keeper = Of(owner);
        EventManager.AddListener(eventName, callBack);
        keeper.Add(() => EventManager.RemoveListener(eventName, callBack));
    }

    public static void Listen<T>(this Component owner, string eventName, CallBack<T> callBack)
    {
        var keeper = Of(owner);
        EventManager.AddListener(eventName, callBack);
        keeper.Add(() => EventManager.RemoveListener(eventName, callBack));
    }

    public static void Listen<T1, T2>(this Component owner, string eventName, CallBack<T1, T2> callBack)
    {
        var keeper = Of(owner);
        EventManager.AddListener(eventName, callBack);
        keeper.Add(() => EventManager.RemoveListener(eventName, callBack));
    }

    public static void Listen<T1, T2, T3>(this Component owner, string eventName, CallBack<T1, T2, T3> callBack)
    {
        var keeper = Of(owner);
        EventManager.AddListener(eventName, callBack);
        keeper.Add(() => EventManager.RemoveListener(eventName, callBack));
    }

    private static BusListeners Of(Component owner)
    {
        // The keeper takes the listeners back in its own OnDestroy, which only an object that was active has.
        if (!owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"{owner} cannot listen to the event bus while its object is inactive.");
        return owner.GetComponent<BusListeners>() ?? owner.GameObject.AddComponent<BusListeners>();
    }
}
