namespace IdleBrawler.Engine.UI;

/// <summary>The enabled canvases in creation order: the order they draw in, so the last one is on top.</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> canvases = new();

    public static int Count => canvases.Count;
    public static Canvas At(int index) => canvases[index];

    public static void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        var i = canvases.Count;
        while (i > 0 && canvases[i - 1].CreationIndex > canvas.CreationIndex) i--;
        canvases.Insert(i, canvas);
    }

    public static void Remove(Canvas canvas) => canvases.Remove(canvas);
}
