namespace IdleBrawler.Engine.UI;

public interface IUpdateSelectedHandler
{
    /// <summary>Each frame while this object is the selected one.</summary>
    void OnUpdateSelected(PointerEventData eventData);
}
