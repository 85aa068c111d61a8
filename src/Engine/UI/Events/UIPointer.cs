using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// Routes the pointer of <see cref="Input"/> to the UI, once per frame, from the first active canvas's update.
/// The target is the topmost raycast target under the pointer (the last drawn, across canvases); each event
/// goes to the nearest object from that target upwards that handles it:
/// <list type="bullet">
/// <item>enter and exit: every object on the path from the target up, as the path changes;</item>
/// <item>down: the nearest down handler (else the nearest click handler) takes the press;</item>
/// <item>up: to the object that took the press; click: also, when the nearest click handler under the
///   release is that same object;</item>
/// <item>drag: the nearest drag handler under the press, once the pointer has moved
///   <see cref="DragThreshold"/> pixels; a drag taken by another object than the press cancels the press
///   (dragging a list from one of its buttons scrolls and does not click);</item>
/// <item>scroll: the nearest scroll handler under the pointer; select: a press selects the nearest select
///   handler under it (or nothing), which then gets an update every frame.</item>
/// </list>
/// Inactive objects and disabled handlers get nothing; a control that is not interactable still takes the
/// press, so it blocks the click without acting on it. A pressed or selected object that goes inactive is
/// dropped without further events.
/// </summary>
public static class UIPointer
{
    private static readonly List<GameObject> hovered = new();
    private static readonly List<GameObject> path = new();
    private static readonly PointerEventData data = new();
    private static Scene? scene;
    private static long processedFrame = -1;
    private static long raycastFrame = -1;
    private static Graphic? hit;
    // what the last raycast looked at: the same pixel over the same layouts finds the same target
    private static Vector2 hitPixel;
    private static int hitVersion;
    private static bool hitKnown;
    private static GameObject? hoverTarget;
    private static int hoverVersion;
    private static GameObject? press, drag, selected;
    private static bool dragging, eligibleForClick;
    private static Vector2 lastPosition;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// True when the pointer is over a raycast target of an active canvas in this frame (the answer is the
    /// same for the whole frame). The battle asks it so that a tap on a control does not also act on the world.
    /// </summary>
    public static bool IsPointerOverControl() => Raycast() is not null;

    /// <summary>
    /// True while the primary button is held (from the frame it went down) over a control: the UI has the
    /// pointer. A mouse merely resting over a control does not count.
    /// </summary>
    public static bool IsPressOnControl => Input.GetMouseButton(0) && IsPointerOverControl();

    /// <summary>
    /// The press of this frame when no control is under it, in screen and world terms; null in every other
    /// frame. A tap on a button, or on a panel that takes the pointer, is the UI's and is not reported.
    /// </summary>
    public static WorldPress? PressOnWorld
    {
        get
        {
            if (!Input.GetMouseButtonDown(0) || IsPointerOverControl()) return null;
            var screen = Input.MousePosition;
            return new WorldPress(screen, Camera.Main?.ScreenToWorldPoint(screen) ?? Vector3.Zero);
        }
    }

    /// <summary>The topmost raycast target's object under the pointer in this frame, or null.</summary>
    public static GameObject? ObjectUnderPointer => Raycast()?.GameObject;

    /// <summary>
    /// The topmost raycast target's object at a window pixel (top-left origin) now, or null: what a pointer
    /// there would be over. Keys that stand for a button ask it so that they reach no more than a click would.
    /// </summary>
    public static GameObject? ObjectAt(Vector2 pixel) => UIRaycaster.Raycast(pixel)?.GameObject;

    /// <summary>The object that took the press being held, or null.</summary>
    public static GameObject? PressedObject
    {
        get
        {
            Own();
            return press;
        }
    }

    public static GameObject? Selected
    {
        get
        {
            Own();
            return selected;
        }
    }

    /// <summary>Selects an object (deselecting the one before), or clears the selection with null.</summary>
    public static void SetSelected(GameObject? go)
    {
        Own();
        if (go == selected) return;
        UIEvents.Send<IDeselectHandler>(selected, data, static (h, e) => h.OnDeselect(e));
        selected = go;
        UIEvents.Send<ISelectHandler>(selected, data, static (h, e) => h.OnSelect(e));
    }

    private static Graphic? Raycast()
    {
        Own();
        if (raycastFrame != Time.FrameCount)
        {
            raycastFrame = Time.FrameCount;
            UIRaycaster.LayOut();
            var pixel = Input.MousePosition;
            if (!hitKnown || pixel != hitPixel || Canvas.Version != hitVersion)
            {
                hit = UIRaycaster.Raycast(pixel);
                hitPixel = pixel;
                hitVersion = Canvas.Version;
                hitKnown = true;
            }
        }
        return hit;
    }

    // the state belongs to one scene: a new runtime starts from nothing
    private static void Own()
    {
        var current = Runtime.Current?.Scene;
        if (current == scene) return;
        scene = current;
        hovered.Clear();
        path.Clear();
        processedFrame = raycastFrame = -1;
        hit = null;
        hitKnown = false;
        hoverTarget = null;
        press = drag = selected = null;
        dragging = eligibleForClick = false;
        lastPosition = Vector2.Zero;
    }

    internal static void Process()
    {
        Own();
        if (processedFrame == Time.FrameCount) return;
        processedFrame = Time.FrameCount;
        var target = Raycast()?.GameObject;
        var pos = Input.MousePosition;
        data.Position = pos;
        data.Delta = pos - lastPosition;
        data.Hovered = target;
        data.ScrollDelta = Input.ScrollDelta;
        lastPosition = pos;
        if (!Usable(press)) press = null;
        if (!Usable(drag)) { drag = null; dragging = false; }
        if (!Usable(selected)) selected = null;

        // the path up from the same target over the same layouts is the same path
        if (target != hoverTarget || Canvas.Version != hoverVersion)
        {
            Hover(target);
            hoverTarget = target;
            hoverVersion = Canvas.Version;
        }
        if (Input.GetMouseButtonDown(0)) Press(target, pos);
        if (Input.GetMouseButton(0) && drag is not null) Drag(pos);
        if (Input.GetMouseButtonUp(0)) Release(target);
        if (data.ScrollDelta != 0f)
            UIEvents.Send<IScrollHandler>(UIEvents.Find<IScrollHandler>(target), data, static (h, e) => h.OnScroll(e));
        if (selected is not null)
            UIEvents.Send<IUpdateSelectedHandler>(selected, data, static (h, e) => h.OnUpdateSelected(e));
    }

    private static bool Usable(GameObject? go) => go is not null && !go.IsDestroyed && go.ActiveInHierarchy;

    private static void Hover(GameObject? target)
    {
        path.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) path.Add(t.GameObject);
        for (var i = 0; i < hovered.Count; i++)
            if (!path.Contains(hovered[i]))
                UIEvents.Send<IPointerExitHandler>(hovered[i], data, static (h, e) => h.OnPointerExit(e));
        for (var i = 0; i < path.Count; i++)
            if (!hovered.Contains(path[i]))
                UIEvents.Send<IPointerEnterHandler>(path[i], data, static (h, e) => h.OnPointerEnter(e));
        hovered.Clear();
        hovered.AddRange(path);
    }

    private static void Press(GameObject? target, Vector2 pos)
    {
        data.PressPosition = pos;
        data.UseDragThreshold = true;
        data.IsDragging = dragging = false;
        eligibleForClick = true;
        SetSelected(UIEvents.Find<ISelectHandler>(target));
        press = UIEvents.Find<IPointerDownHandler>(target);
        drag = UIEvents.Find<IDragHandler>(target);
        data.PointerPress = press;
        data.PointerDrag = drag;
        if (press is not null) UIEvents.Send<IPointerDownHandler>(press, data, static (h, e) => h.OnPointerDown(e));
        else press = data.PointerPress = UIEvents.Find<IPointerClickHandler>(target);
    }

    private static void Drag(Vector2 pos)
    {
        var moving = data.Delta != Vector2.Zero;
        if (!dragging && moving && (!data.UseDragThreshold || Vector2.Distance(pos, data.PressPosition) >= DragThreshold))
        {
            UIEvents.Send<IBeginDragHandler>(drag, data, static (h, e) => h.OnBeginDrag(e));
            data.IsDragging = dragging = true;
            if (press != drag)
            {
                UIEvents.Send<IPointerUpHandler>(press, data, static (h, e) => h.OnPointerUp(e));
                press = data.PointerPress = null;
                eligibleForClick = false;
            }
        }
        if (dragging && moving) UIEvents.Send<IDragHandler>(drag, data, static (h, e) => h.OnDrag(e));
    }

    private static void Release(GameObject? target)
    {
        var pressed = press;
        if (pressed is not null)
        {
            UIEvents.Send<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp(e));
            if (eligibleForClick && UIEvents.Find<IPointerClickHandler>(target) == pressed)
                UIEvents.Send<IPointerClickHandler>(pressed, data, static (h, e) => h.OnPointerClick(e));
        }
        if (dragging) UIEvents.Send<IEndDragHandler>(drag, data, static (h, e) => h.OnEndDrag(e));
        press = drag = null;
        data.PointerPress = data.PointerDrag = null;
        data.IsDragging = dragging = false;
        eligibleForClick = false;
    }
}
