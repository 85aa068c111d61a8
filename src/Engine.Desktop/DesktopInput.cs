using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Copies mouse and keyboard state into <see cref="Input"/> before each frame. The left button is the
/// pointer; the wheel scrolls in notches (positive = away from the player). The mouse state alone misses a
/// click whose press and release both fall between two frames (a quick touchpad tap), so presses are also
/// counted as SDL receives them.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;
    private bool pointerDown;
    private int lastWheel;

    private bool watchStarted;

    public void Feed(GameWindow window, bool active, int width, int height)
    {
        if (!watchStarted)
        {
            SdlWindowState.WatchLeftPresses();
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
        foreach (var (key, xna) in KeyMap.Pairs) Input.SetKey(key, active && keyboard.IsKeyDown(xna) && !(alt && xna == Keys.Enter));
    }
}
