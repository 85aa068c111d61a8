using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>One thing the host did between two frames, as a recording keeps it.</summary>
internal readonly record struct ReplayEvent(ReplayEventKind Kind, Vector2 Position = default, bool Down = false, Key Key = Key.None,
    float Scroll = 0f, ScreenState Screen = default, DateTime Utc = default);

internal enum ReplayEventKind { Pointer, Key, Scroll, Tap, KeyTap, Screen, Focus, Pause, WallClock }
