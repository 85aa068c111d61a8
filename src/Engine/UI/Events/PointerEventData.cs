using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// What a pointer handler is told. One object is reused for every event, so keep the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer in window pixels, origin at the top left, y down.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The raycast target under the pointer, or null.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the current drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>
    /// A drag begins only after the pointer has moved <see cref="UIPointer.DragThreshold"/> pixels from the
    /// press. A press handler that follows the pointer at once (a slider) clears it in its OnPointerDown.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}
