namespace IdleBrawler.Game.Core;

// Invariant on purpose: a listener list holds one exact signature, so a CallBack<object> must never pass
// for a CallBack<string> (variance would let it through the type test and then break Delegate.Combine).

/// <summary>A listener of an event with no argument.</summary>
public delegate void CallBack();

/// <summary>A listener of an event with one argument.</summary>
public delegate void CallBack<T>(T arg);

/// <summary>A listener of an event with two arguments.</summary>
public delegate void CallBack<T1, T2>(T1 arg1, T2 arg2);

/// <summary>A listener of an event with three arguments.</summary>
public delegate void CallBack<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);

/// <summary>A listener of an event with four arguments.</summary>
public delegate void CallBack<T1, T2, T3, T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

/// <summary>A listener of an event with five arguments.</summary>
public delegate void CallBack<T1, T2, T3, T4, T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);
