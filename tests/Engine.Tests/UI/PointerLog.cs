/*
 * Turns pointer and selection callbacks into text entries, so a test can compare a whole sequence
 * of events, order included, with a plain list of strings. Every handler goes through Note, which
 * ignores the event data and records only the owner's Name and the event.
 */
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

/// <summary>Writes every pointer event its object receives into a shared log as "name.Event".</summary>
internal sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Replaceable, so a test can hand in its own list; objects given the same list record into one
    /// common order.
    /// </summary>
    public List<string> Log { get; set; } = new();

    private void Note(string what) => Log.Add($"{Name}.{what}");

    public void OnPointerEnter(PointerEventData e) => Note("Enter");
    public void OnPointerExit(PointerEventData e) => Note("Exit");
    public void OnPointerDown(PointerEventData e) => Note("Down");
    public void OnPointerUp(PointerEventData e) => Note("Up");
    public void OnPointerClick(PointerEventData e) => Note("Click");
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag");
    public void OnDrag(PointerEventData e) => Note("Drag");
    public void OnEndDrag(PointerEventData e) => Note("EndDrag");
    public void OnScroll(PointerEventData e) => Note("Scroll");
    public void OnSelect(PointerEventData e) => Note("Select");
    public void OnDeselect(PointerEventData e) => Note("Deselect");
}
