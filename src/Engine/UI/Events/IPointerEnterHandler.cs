namespace IdleBrawler.Engine.UI;

public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this object or one of its descendants.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
