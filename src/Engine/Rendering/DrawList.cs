using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// The commands of one drawn frame. Renderers append; the host sorts world commands by layer, order and
/// submission, then draws screen commands in submission order on top. Reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    private int count;
    private static readonly IComparer<DrawCommand> worldOrder = Comparer<DrawCommand>.Create(CompareWorld);

    public int Count => count;
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);
    public ref DrawCommand this[int i] => ref items[i];

    public void Clear() => count = 0;

    public void Add(in DrawCommand cmd)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = cmd;
        items[count].Sequence = count;
        count++;
    }

    public void AddRect(DrawSpace space, Vector2 position, Vector2 size, Rgba color, int layer = 0, int order = 0, Vector2? pivot = null) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Rect, Space = space, Position = position, Size = size, Color = color,
            Layer = layer, Order = order, Pivot = pivot ?? Vector2.Zero, Texture = -1,
        });

    public void AddText(DrawSpace space, string text, Vector2 position, float fontSize, Rgba color, TextAlign align = TextAlign.Left, int layer = 0, int order = 0) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Text, Space = space, Text = text, Position = position, Size = new Vector2(0, fontSize),
            Color = color, Align = align, Layer = layer, Order = order, Texture = -1,
        });

    /// <summary>Puts world commands first, sorted by layer, then order, then submission; screen commands after, in submission order.</summary>
    public void Sort() => Array.Sort(items, 0, count, worldOrder);

    private static int CompareWorld(DrawCommand a, DrawCommand b)
    {
        if (a.Space != b.Space) return a.Space == DrawSpace.World ? -1 : 1;
        if (a.Space == DrawSpace.World)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}
