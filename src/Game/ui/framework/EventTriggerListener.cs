using IdleBrawler.Engine;

namespace UIFW;

/// <summary>Receives the UI toolkit's pointer events on its object and hands them to the handlers set on it.</summary>
public sealed class EventTriggerListener : Component
{
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    /// <summary>The listener of <paramref name="go"/>, added to it if it has none.</summary>
    public static EventTriggerListener Get(GameObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
}
