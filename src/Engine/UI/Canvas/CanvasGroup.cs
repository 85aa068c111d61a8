namespace IdleBrawler.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below; without <see cref="Interactable"/>
/// the controls below act as disabled; without <see cref="BlocksPointer"/> the pointer passes through the
/// subtree to whatever lies under it. Nested groups combine.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
}
