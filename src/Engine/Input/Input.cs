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
    public static bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];
    public static bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

    // ---- written by the host or a test -------------------------------------------------------------

    public static void SetPointer(Vector2 position, bool down)
    {
        pointerPendingPos = position;
        if (down && !pointerPending) pointerPressedPending = true;
        pointerPending = down;
    }

    public static void SetKey(Key key, bool down)
    {
        if (down && !keysPending[(int)key]) pressedPending[(int)key] = true;
        keysPending[(int)key] = down;
    }

    public static void AddScroll(float delta) => wheelPending += delta;

    /// <summary>A whole click at a point: pressed in the next frame, released in the one after.</summary>
    public static void Tap(Vector2 position)
    {
        SetPointer(position, true);
        releaseAfterTap = true;
    }

    /// <summary>A key pressed in the next frame and released in the one after.</summary>
    public static void PressKey(Key key)
    {
        SetKey(key, true);
        tapKeys.Add(key);
    }

    private static bool releaseAfterTap;
    private static readonly List<Key> tapKeys = new();

    internal static void BeginFrame()
    {
        pointerBefore = pointerNow;
        // a press and release between two frames still counts as one press
        pointerNow = pointerPending || pointerPressedPending;
        pointerPressedPending = false;
        MousePosition = pointerPendingPos;
        ScrollDelta = wheelPending;
        wheelPending = 0;
        for (var i = 0; i < keysNow.Length; i++)
        {
            keysBefore[i] = keysNow[i];
            keysNow[i] = keysPending[i] || pressedPending[i];
            pressedPending[i] = false;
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
        pointerPending = pointerNow = pointerBefore = pointerPressedPending = releaseAfterTap = false;
        pointerPendingPos = Vector2.Zero;
        MousePosition = Vector2.Zero;
        wheelPending = 0;
        ScrollDelta = 0;
        tapKeys.Clear();
    }
}
