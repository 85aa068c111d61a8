using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace UIFW;

/// <summary>
/// Receives the UI toolkit's pointer events on its object and hands them to the handlers set on it, each
/// given this object. The pointer reaches it only through a raycast target on the object or below it (a
/// button's image). A click, from the pointer or from <see cref="Click"/>, acts only while the object is
/// active and, when it carries a control (a button), while that control is interactable.
/// </summary>
public sealed class EventTriggerListener : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler
{
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    // Click handlers are told nothing about the pointer, but the toolkit's handlers want an event to read.
    private static readonly PointerEventData codeClick = new();

    /// <summary>The listener of <paramref name="go"/>, added to it if it has none.</summary>
    public static EventTriggerListener Get(GameObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>
    /// Clicks <paramref name="go"/> in code exactly as a pointer click released over it would: the nearest
    /// object from it upwards that handles clicks gets the click, every click handler on it runs (a bound
    /// handler and a button's own listeners alike). Keys and automated players click through here so that a
    /// click has one path. Nothing happens, and false is returned, when that object is gone or inactive, has
    /// no click handler, or its button is not interactable.
    /// </summary>
    public static bool Click(GameObject? go)
    {
        var target = ClickTarget(go);
        if (target is null || !Clickable(target)) return false;
        var components = target.Components;
        // a handler may add or remove components; the ones present when the click came are the ones told
        var handlers = new List<IPointerClickHandler>();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerClickHandler h && components[i].IsActiveAndEnabled) handlers.Add(h);
        foreach (var h in handlers) h.OnPointerClick(codeClick);
        return true;
    }

    /// <summary>True when <see cref="Click"/> on <paramref name="go"/> would act now.</summary>
    public static bool CanClick(GameObject? go) => ClickTarget(go) is { } target && Clickable(target);

    /// <summary>True when <paramref name="go"/> is alive, active and carries a listener with a click handler.</summary>
    public static bool IsBound(GameObject? go) =>
        go.IsAlive() && go!.ActiveInHierarchy && go.GetComponent<EventTriggerListener>() is { onClick: not null } l && l.IsActiveAndEnabled;

    private static GameObject? ClickTarget(GameObject? go)
    {
        if (!go.IsAlive() || !go!.ActiveInHierarchy) return null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerClickHandler && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    // A control that is not interactable takes the click and does nothing with it.
    private static bool Clickable(GameObject target) =>
        target.GetComponent<Selectable>() is not { Enabled: true } control || control.IsInteractable();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (onClick is null || !IsActiveAndEnabled || !Clickable(GameObject)) return;
        SoundManager.Instance?.PlayCue(SoundCue.Click);
        onClick(GameObject);
    }

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(GameObject);
    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject);
    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject);
    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(GameObject);
    public void OnSelect(PointerEventData eventData) => onSelect?.Invoke(GameObject);
    public void OnUpdateSelected(PointerEventData eventData) => onUpdateSelect?.Invoke(GameObject);
}
