using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// The commands of one drawn frame. Renderers append; the host sorts world commands by layer, order and
/// submission, then draws screen commands in submission order on top. Reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    /// <summary>Commands a frame can hold: the submission number has this many values in a sort key.</summary>
    public const int MaxCommands = 1 << SeqBits;

    private DrawCommand[] items = new DrawCommand[256];
    private DrawCommand[] sorted = new DrawCommand[256];
    private long[] keys = new long[256];
    private long[] spareKeys = new long[256];
    private readonly int[] buckets = new int[256];
    private int count;
    // set by Sort until the commands are moved into that order: item i in drawing order is items[keys[i] & SeqMask]
    private bool indirect;

    public int Count => count;

    /// <summary>The commands, in drawing order once sorted.</summary>
    public ReadOnlySpan<DrawCommand> Commands
    {
        get
        {
            Settle();
            return items.AsSpan(0, count);
        }
    }

    /// <summary>The i-th command, in drawing order once sorted; reading it never moves the commands.</summary>
    public ref DrawCommand this[int i] => ref items[indirect ? (int)(keys[i] & SeqMask) : i];

    public void Clear()
    {
        count = 0;
        indirect = false;
    }

    public void Add(in DrawCommand cmd) => Slot() = cmd;

    /// <summary>
    /// Appends a cleared command and returns it to be filled in place. For renderers that add many commands a
    /// frame: a command built in a local and passed to <see cref="Add"/> is copied whole right after its fields
    /// were written one by one, and the processor waits for those writes before it can copy.
    /// </summary>
    public ref DrawCommand Append()
    {
        ref var cmd = ref Slot();
        cmd = default;
        return ref cmd;
    }

    private ref DrawCommand Slot()
    {
        Settle();
        if (count == items.Length)
        {
            if (count == MaxCommands) throw new InvalidOperationException($"A frame holds at most {MaxCommands} draw commands.");
            Array.Resize(ref items, items.Length * 2);
        }
        return ref items[count++];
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
    /// submission order. Sorts packed keys that carry each command's place, and leaves the commands where
    /// they are: the indexer reads through the keys, <see cref="Commands"/> moves them when first asked.
    /// Allocates nothing once the buffers have grown to the frame's size.
    /// </summary>
    public void Sort()
    {
        Settle();
        if (keys.Length < count)
        {
            keys = new long[items.Length];
            spareKeys = new long[items.Length];
        }
        var inOrder = true;
        long all = -1, any = 0;
        for (var i = 0; i < count; i++)
        {
            var key = keys[i] = KeyOf(in items[i], i);
            all &= key;
            any |= key;
            if (i > 0 && key < keys[i - 1]) inOrder = false;
        }
        if (inOrder) return;
        RadixSort(varying: all ^ any);
        indirect = true;
    }

    // Stable, least significant byte first, over the bits above the place (the keys start in place order). A
    // byte no key differs in is skipped: a frame of a few layers and orders sorts in one or two passes.
    private void RadixSort(long varying)
    {
        for (var shift = SeqBits; shift < 64; shift += 8)
        {
            if (((varying >> shift) & 0xFF) == 0) continue;
            Array.Clear(buckets);
            for (var i = 0; i < count; i++) buckets[(int)(keys[i] >> shift) & 0xFF]++;
            var start = 0;
            for (var b = 0; b < buckets.Length; b++) (buckets[b], start) = (start, start + buckets[b]);
            for (var i = 0; i < count; i++)
            {
                var key = keys[i];
                spareKeys[buckets[(int)(key >> shift) & 0xFF]++] = key;
            }
            (keys, spareKeys) = (spareKeys, keys);
        }
    }

    private void Settle()
    {
        if (!indirect) return;
        if (sorted.Length < items.Length) sorted = new DrawCommand[items.Length];
        for (var i = 0; i < count; i++) sorted[i] = items[(int)(keys[i] & SeqMask)];
        (items, sorted) = (sorted, items);
        indirect = false;
    }

    // space (1 bit) | layer (20 bits) | order (20 bits) | submission (22 bits); layer and order are clamped.
    private const int FieldBits = 20;
    private const int SeqBits = 22;
    private const long SeqMask = (1L << SeqBits) - 1;
    private const int FieldOffset = 1 << (FieldBits - 1);

    private static long KeyOf(in DrawCommand c, int place)
    {
        if (c.Space == DrawSpace.Screen) return (1L << (2 * FieldBits + SeqBits)) | (uint)place;
        long layer = Math.Clamp(c.Layer, -FieldOffset, FieldOffset - 1) + FieldOffset;
        long ord = Math.Clamp(c.Order, -FieldOffset, FieldOffset - 1) + FieldOffset;
        return (layer << (FieldBits + SeqBits)) | (ord << SeqBits) | (uint)place;
    }
}
