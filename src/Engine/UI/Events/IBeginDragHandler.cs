namespace IdleBrawler.Engine.UI;

public interface IBeginDragHandler
{
    /// <summary>A drag that started over this object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
