namespace IdleBrawler.Engine.UI;

public interface IPointerDownHandler
{
    /// <summary>The pointer was pressed over this object (the nearest handler above the raycast target).</summary>
    void OnPointerDown(PointerEventData eventData);
}
