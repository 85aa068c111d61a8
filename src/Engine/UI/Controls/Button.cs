namespace IdleBrawler.Engine.UI;

/// <summary>
/// A control that raises <see cref="OnClick"/> when a press that began on it is released over it. It needs a
/// raycast target on its object or below it (usually the image it tints). When not interactable it still
/// takes the pointer, so the click stops here and nothing happens.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
