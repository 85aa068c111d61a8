namespace IdleBrawler.Engine;

/// <summary>
/// A component that draws. Active, enabled renderers are asked for their commands in creation order when a
/// frame is drawn; headless runs that never draw never pay for it.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>World drawing is sorted by layer, then order.</summary>
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    protected abstract void Draw(DrawList list, Camera? camera);

    internal void InvokeDraw(DrawList list, Camera? camera) => Draw(list, camera);
}
