namespace IdleBrawler.Engine.UI;

public interface IDragHandler
{
    /// <summary>The pointer moved during a drag this object takes.</summary>
    void OnDrag(PointerEventData eventData);
}
