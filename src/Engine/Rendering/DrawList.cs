using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// The commands of one drawn frame. Renderers append; the host sorts world commands by layer, order and
/// submission, then draws screen commands in submission order on top. Reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];
    private DrawCommand[] sorted = new DrawCommand[256];
    private long[] keys = new long[256];
    private int[] order = new int[256];
    private int count;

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

    /// <summary>
    /// Puts world commands first, sorted by layer, then order, then submission; screen commands after, in
    /// submission order. Sorts packed keys rather than the commands themselves, and allocates nothing once
    /// the buffers have grown to the frame's size.
    /// </summary>
    public void Sort()
    {
        if (keys.Length < count)
        {
            var size = items.Length;
            keys = new long[size];
            order = new int[size];
            sorted = new DrawCommand[size];
        }
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            keys[i] = KeyOf(in items[i]);
            order[i] = i;
            if (i > 0 && keys[i] < keys[i - 1]) inOrder = false;
        }
        if (inOrder) return;
        Array.Sort(keys, order, 0, count);
        for (var i = 0; i < count; i++) sorted[i] = items[order[i]];
        (items, sorted) = (sorted, items);
    }

    // space (1 bit) | layer (20 bits) | order (20 bits) | submission (22 bits); layer and order are clamped.
    private const int FieldBits = 20;
    private const int SeqBits = 22;
    private const int FieldOffset = 1 << (FieldBits - 1);

    private static long KeyOf(in DrawCommand c)
    {
        long seq = c.Sequence & ((1 << SeqBits) - 1);
        if (c.Space == DrawSpace.Screen) return (1L << (2 * FieldBits + SeqBits)) | seq;
        long layer = Math.Clamp(c.Layer, -FieldOffset, FieldOffset - 1) + FieldOffset;
        long ord = Math.Clamp(c.Order, -FieldOffset, FieldOffset - 1) + FieldOffset;
        return (layer << (FieldBits + SeqBits)) | (ord << SeqBits) | seq;
    }
}
