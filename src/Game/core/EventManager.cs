/*
 * Passes messages between parts of the game that need not know each other, keyed by event name. A
 * component usually subscribes through BusListening.Listen, which calls AddListener here and
 * queues the matching RemoveListener for the object's destruction; a Broadcast then runs the
 * listeners synchronously, in the order they were added. The static methods share EventCenter's
 * one table, so listeners added through either class meet in the same lists.
 */
namespace IdleBrawler.Game.Core;

/// <summary>
/// The game's entry to the event bus: the names of its events and the zero- to three-argument operations,
/// each handed unchanged to <see cref="EventCenter"/>. It sits in the scene like every manager, but nothing
/// needs the instance.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    /// <summary>
    /// The text is the table key, so two constants with equal text would share one listener list
    /// and its single signature.
    /// </summary>
    public const string UIMainProgressDeadEvent = "UI_Main_Progress_Dead";
    public const string UIMainExpEvent = "UI_Main_Exp";
    public const string UIMainCoinEvent = "UI_Main_Coin";
    public const string UIMainDiamondEvent = "UI_Main_Diamond";
    public const string UIMainReinEvent = "UI_Main_Rein";
    public const string UIMainEquipSkillEvent = "UI_Main_Equip_Skill";
    public const string UIMainShowChallengeEvent = "UI_Main_Show_Challenge";
    public const string UIMainLoadingEvent = "UI_Main_Loading";
    public const string LevelBossRewardEvent = "Level_Boss_Reward";
    public const string UIPlayerRefreshPowerEvent = "UI_Player_Refresh_Power_Skill";
    public const string UIEquipHPLevelUpEvent = "UI_Equip_HP_LevelUp";
    public const string UIEquipChangeEvent = "UI_Equip_Change";
    public const string UIRefreshEquipEvent = "UI_Refresh_Equip";
    public const string UIRebornBackEvent = "UI_Reborn_Back";
    public const string UIRebornRefreshEvent = "UI_Reborn_Refresh";

    /// <summary>
    /// Adding the same listener twice makes it run twice per broadcast.
    /// </summary>
    public static void AddListener(string eventName, CallBack callBack) => EventCenter.AddListener(eventName, callBack);
    public static void AddListener<T>(string eventName, CallBack<T> callBack) => EventCenter.AddListener(eventName, callBack);
    public static void AddListener<T1, T2>(string eventName, CallBack<T1, T2> callBack) => EventCenter.AddListener(eventName, callBack);
    public static void AddListener<T1, T2, T3>(string eventName, CallBack<T1, T2, T3> callBack) => EventCenter.AddListener(eventName, callBack);

    /// <summary>
    /// Throws when the name has no listeners left, so each removal needs its own earlier add.
    /// </summary>
    public static void RemoveListener(string eventName, CallBack callBack) => EventCenter.RemoveListener(eventName, callBack);
    public static void RemoveListener<T>(string eventName, CallBack<T> callBack) => EventCenter.RemoveListener(eventName, callBack);
    public static void RemoveListener<T1, T2>(string eventName, CallBack<T1, T2> callBack) => EventCenter.RemoveListener(eventName, callBack);
    public static void RemoveListener<T1, T2, T3>(string eventName, CallBack<T1, T2, T3> callBack) => EventCenter.RemoveListener(eventName, callBack);

    public static void Broadcast(string eventName) => EventCenter.Broadcast(eventName);
    /// <summary>
    /// T comes from the argument's compile-time type and must match the listeners exactly:
    /// broadcasting the literal 5 infers int, and a CallBack&lt;long&gt; list then throws. With no
    /// listeners the call does nothing.
    /// </summary>
    public static void Broadcast<T>(string eventName, T arg) => EventCenter.Broadcast(eventName, arg);
    public static void Broadcast<T1, T2>(string eventName, T1 arg1, T2 arg2) => EventCenter.Broadcast(eventName, arg1, arg2);
    public static void Broadcast<T1, T2, T3>(string eventName, T1 arg1, T2 arg2, T3 arg3) => EventCenter.Broadcast(eventName, arg1, arg2, arg3);
}
