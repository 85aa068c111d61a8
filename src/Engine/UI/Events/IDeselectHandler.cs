namespace IdleBrawler.Engine.UI;

public interface IDeselectHandler
{
    /// <summary>Another press took the selection away from this object.</summary>
    void OnDeselect(PointerEventData eventData);
}
