namespace IdleBrawler.Engine.UI;

public interface IPointerUpHandler
{
    /// <summary>The press this object took was released, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
