namespace IdleBrawler.Engine.UI;

public interface IPointerClickHandler
{
    /// <summary>Pressed and released over this same object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
