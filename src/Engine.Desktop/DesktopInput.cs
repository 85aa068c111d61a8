using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Copies mouse and keyboard state into <see cref="Input"/> before each frame. The left button is the
/// pointer; the wheel scrolls in notches (positive = away from the player). The mouse state alone misses a
/// click whose press and release both fall between two frames (a quick touchpad tap), so presses are also
/// counted as SDL receives them. Keys likewise: the keyboard state misses a key tapped between two frames, so
/// the window's key events are handed over first, in the order they came.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;
    private static readonly Dictionary<Keys, Key> ourKeys = KeyMap.Pairs.ToDictionary(p => p.Xna, p => p.Key);
    private bool pointerDown;
    private int lastWheel;

    private bool watchStarted;
    // key events since the last frame, raised by MonoGame on this thread while it pumps the window's events
    private readonly List<(Key Key, bool Down)> keyEvents = new(16);

    public void Feed(GameWindow window, bool active, int width, int height)
    {
        if (!watchStarted)
        {
            SdlWindowState.WatchLeftPresses();
            window.KeyDown += (_, e) => OnKey(e.Key, true);
            window.KeyUp += (_, e) => OnKey(e.Key, false);
            watchStarted = true;
        }
        var presses = SdlWindowState.TakeLeftPresses();
        var mouse = Mouse.GetState(window);
        var held = mouse.LeftButton == ButtonState.Pressed;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        // SDL reports the global button state: a press counts only when it starts on our focused window,
        // and then lasts until release even if the pointer is dragged outside.
        pointerDown = held && (pointerDown || (active && inside));
        var position = new System.Numerics.Vector2(mouse.X, mouse.Y);
        if (!pointerDown && active && inside && presses > 0)
        {
            // pressed and released since the last frame: hand it over as a whole click
            Input.SetPointer(position, true);
        }
        Input.SetPointer(position, pointerDown);

        var wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel) Input.AddScroll((wheel - lastWheel) / WheelUnitsPerNotch);
        lastWheel = wheel;

        var keyboard = Keyboard.GetState();
        // Alt+Enter is the window's (full screen), not the game's Enter
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        // a press and release in this list before the state below says "up" still reach the game as one press
        if (active)
            foreach (var (key, down) in keyEvents)
                if (!(alt && key == Key.Enter)) Input.SetKey(key, down);
        keyEvents.Clear();
        foreach (var (key, xna) in KeyMap.Pairs) Input.SetKey(key, active && keyboard.IsKeyDown(xna) && !(alt && xna == Keys.Enter));
    }

    private void OnKey(Keys xna, bool down)
    {
        if (ourKeys.TryGetValue(xna, out var key)) keyEvents.Add((key, down));
    }
}
