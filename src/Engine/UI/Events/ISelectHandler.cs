namespace IdleBrawler.Engine.UI;

public interface ISelectHandler
{
    /// <summary>A press made this object the selected one.</summary>
    void OnSelect(PointerEventData eventData);
}
