using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// Copies mouse and keyboard state into <see cref="Input"/> before each frame. The left button is the
/// pointer; the wheel scrolls in notches (positive = away from the player).
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelUnitsPerNotch = 120f;
    private bool pointerDown;
    private int lastWheel;

    public void Feed(GameWindow window, bool active, int width, int height)
    {
        var mouse = Mouse.GetState(window);
        var held = mouse.LeftButton == ButtonState.Pressed;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        // SDL reports the global button state: a press counts only when it starts on our focused window,
        // and then lasts until release even if the pointer is dragged outside.
        pointerDown = held && (pointerDown || (active && inside));
        Input.SetPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), pointerDown);

        var wheel = mouse.ScrollWheelValue;
        if (wheel != lastWheel) Input.AddScroll((wheel - lastWheel) / WheelUnitsPerNotch);
        lastWheel = wheel;

        var keyboard = Keyboard.GetState();
        foreach (var (key, xna) in KeyMap.Pairs) Input.SetKey(key, active && keyboard.IsKeyDown(xna));
    }
}
