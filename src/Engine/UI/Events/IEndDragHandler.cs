namespace IdleBrawler.Engine.UI;

public interface IEndDragHandler
{
    /// <summary>The drag this object took was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
