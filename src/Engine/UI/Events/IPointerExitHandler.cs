namespace IdleBrawler.Engine.UI;

public interface IPointerExitHandler
{
    /// <summary>The pointer left this object and its descendants.</summary>
    void OnPointerExit(PointerEventData eventData);
}
