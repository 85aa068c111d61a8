using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Pointer and key state for the current frame. The host (or a test) writes the raw state before each frame
/// with the <c>Set*</c> calls; the engine derives the pressed and released edges.
/// </summary>
public static class Input
{
    private static readonly bool[] keysNow = new bool[(int)Key.RightControl + 1];
    private static readonly bool[] keysBefore = new bool[keysNow.Length];
    private static readonly bool[] keysPending = new bool[keysNow.Length];
    private static readonly bool[] pressedPending = new bool[keysNow.Length];
    private static readonly bool[] releasedPending = new bool[keysNow.Length];
    // the edges of this frame: a press (or release) since the last frame, even one the key's state never showed
    private static readonly bool[] keysPressed = new bool[keysNow.Length];
    private static readonly bool[] keysReleased = new bool[keysNow.Length];
    private static bool pointerPending, pointerNow, pointerBefore, pointerPressedPending;
    private static Vector2 pointerPendingPos;
    private static float wheelPending;

    /// <summary>Pointer position in window pixels, origin at the top left, y down.</summary>
    public static Vector2 MousePosition { get; private set; }
    public static float ScrollDelta { get; private set; }

    public static bool GetMouseButton(int button) => button == 0 && pointerNow;
    public static bool GetMouseButtonDown(int button) => button == 0 && pointerNow && !pointerBefore;
    public static bool GetMouseButtonUp(int button) => button == 0 && !pointerNow && pointerBefore;

    public static bool GetKey(Key key) => keysNow[(int)key];
    /// <summary>
    /// Pressed since the last frame: also a key tapped and let go between two frames, and a key let go and
    /// pressed again between two frames in which it was held.
    /// </summary>
    public static bool GetKeyDown(Key key) => keysPressed[(int)key];
    /// <summary>Let go since the last frame in which it was down.</summary>
    public static bool GetKeyUp(Key key) => keysReleased[(int)key];

    // ---- written by the host or a test -------------------------------------------------------------

    /// <summary>A recording that keeps each write that changes the state, with its frame.</summary>
    internal static IInputRecorder? Recorder { get; set; }

    public static void SetPointer(Vector2 position, bool down)
    {
        if (Recorder is { } rec && (position != pointerPendingPos || down != pointerPending)) rec.Pointer(position, down);
        pointerPendingPos = position;
        if (down && !pointerPending) pointerPressedPending = true;
        pointerPending = down;
    }

    /// <summary>
    /// The key's state, or one key event: a host hands over each down and up event as it comes and then the
    /// state the keyboard reports, so a tap between two frames still counts.
    /// </summary>
    public static void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (Recorder is { } rec && down != keysPending[i]) rec.Key(key, down);
        if (down && !keysPending[i]) pressedPending[i] = true;
        if (!down && keysPending[i]) releasedPending[i] = true;
        keysPending[i] = down;
    }

    public static void AddScroll(float delta)
    {
        if (delta != 0f) Recorder?.Scroll(delta);
        wheelPending += delta;
    }

    /// <summary>A whole click at a point: pressed in the next frame, released in the one after.</summary>
    public static void Tap(Vector2 position)
    {
        var rec = Recorder;
        rec?.Tap(position);
        Recorder = null;
        SetPointer(position, true);
        Recorder = rec;
        releaseAfterTap = true;
    }

    /// <summary>A key pressed in the next frame and released in the one after.</summary>
    public static void PressKey(Key key)
    {
        var rec = Recorder;
        rec?.KeyTap(key);
        Recorder = null;
        SetKey(key, true);
        Recorder = rec;
        tapKeys.Add(key);
    }

    private static bool releaseAfterTap;
    private static readonly List<Key> tapKeys = new();

    private enum Injected { None, Press, Release }
    private static Injected injected;
    private static Vector2 injectedPos;

    /// <summary>
    /// A whole click made from inside the game (a player stand-in) while a host feeds the real mouse: pressed at
    /// the point in the next frame and released there in the frame after, whatever the host writes meanwhile.
    /// The host's own pointer state comes back in the frame after that. A later call replaces a pending one.
    /// A recording leaves it out: the replayed game makes it again by itself.
    /// </summary>
    public static void InjectTap(Vector2 position)
    {
        injectedPos = position;
        injected = Injected.Press;
    }

    /// <summary>True while an injected click has not yet been pressed and released.</summary>
    public static bool InjectedTapPending => injected != Injected.None;

    internal static void BeginFrame()
    {
        pointerBefore = pointerNow;
        if (injected != Injected.None)
        {
            // The host's press, if any, waits in the pending state until the injected click is over.
            pointerNow = injected == Injected.Press;
            MousePosition = injectedPos;
            injected = injected == Injected.Press ? Injected.Release : Injected.None;
        }
        else
        {
            // a press and release between two frames still counts as one press
            pointerNow = pointerPending || pointerPressedPending;
            pointerPressedPending = false;
            MousePosition = pointerPendingPos;
        }
        ScrollDelta = wheelPending;
        wheelPending = 0;
        for (var i = 0; i < keysNow.Length; i++)
        {
            keysBefore[i] = keysNow[i];
            keysNow[i] = keysPending[i] || pressedPending[i];
            keysPressed[i] = pressedPending[i];
            // a tap shows as down for this frame: its release counts in the next one
            keysReleased[i] = keysBefore[i] && (!keysNow[i] || releasedPending[i]);
            pressedPending[i] = false;
            releasedPending[i] = false;
        }
        if (releaseAfterTap) { pointerPending = false; releaseAfterTap = false; }
        if (tapKeys.Count > 0)
        {
            foreach (var k in tapKeys) keysPending[(int)k] = false;
            tapKeys.Clear();
        }
    }

    internal static void Reset()
    {
        Array.Clear(keysNow); Array.Clear(keysBefore); Array.Clear(keysPending); Array.Clear(pressedPending);
        Array.Clear(releasedPending); Array.Clear(keysPressed); Array.Clear(keysReleased);
        pointerPending = pointerNow = pointerBefore = pointerPressedPending = releaseAfterTap = false;
        injected = Injected.None;
        injectedPos = Vector2.Zero;
        pointerPendingPos = Vector2.Zero;
        MousePosition = Vector2.Zero;
        wheelPending = 0;
        ScrollDelta = 0;
        tapKeys.Clear();
    }
}
