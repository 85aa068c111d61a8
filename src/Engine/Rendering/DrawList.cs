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
    // item i in drawing order is items[map[i]] while indirect
    private int[] map = new int[256];
    private bool indirect;
    private int count;

    // A renderer's commands share one sort key and arrive together, so the sort moves runs of equal keys, not
    // commands: a battle frame of 2,500 commands has about a hundred runs.
    private long[] runKeys = new long[64];
    private int[] runStarts = new int[65];
    private int runCount;
    // runs in drawing order; kept with their keys for the next frame, whose runs mostly come out the same
    private int[] runOrder = new int[64];
    private long[] lastRunKeys = new long[64];
    private int lastRunCount = -1;
    private long[] sortKeys = new long[64];
    private long[] spareKeys = new long[64];
    private readonly int[] buckets = new int[256];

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
    public ref DrawCommand this[int i] => ref items[indirect ? map[i] : i];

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

    /// <summary>Appends commands kept from an earlier frame, as they are.</summary>
    public void AddRange(ReadOnlySpan<DrawCommand> commands)
    {
        Settle();
        if (count + commands.Length > MaxCommands) throw new InvalidOperationException($"A frame holds at most {MaxCommands} draw commands.");
        if (count + commands.Length > items.Length) Array.Resize(ref items, Math.Max(items.Length * 2, count + commands.Length));
        commands.CopyTo(items.AsSpan(count));
        count += commands.Length;
    }

    /// <summary>The commands from <paramref name="start"/> on, in submission order (before sorting).</summary>
    internal ReadOnlySpan<DrawCommand> Since(int start)
    {
        Settle();
        return items.AsSpan(start, count - start);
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
    /// submission order. Sorts the runs of commands that share a key, and only when their keys differ from the
    /// last sort's; leaves the commands where they are: the indexer reads through a map, <see cref="Commands"/>
    /// moves them when first asked. Allocates nothing once the buffers have grown to the frame's size.
    /// </summary>
    public void Sort()
    {
        Settle();
        if (!FindRuns()) return;
        if (!SameRunsAsLastSort())
        {
            SortRuns();
            if (lastRunKeys.Length < runCount) lastRunKeys = new long[runKeys.Length];
            Array.Copy(runKeys, lastRunKeys, runCount);
            lastRunCount = runCount;
        }
        if (map.Length < count) map = new int[items.Length];
        var at = 0;
        for (var r = 0; r < runCount; r++)
        {
            var run = runOrder[r];
            for (int i = runStarts[run], end = runStarts[run + 1]; i < end; i++) map[at++] = i;
        }
        indirect = true;
    }

    /// <summary>Splits the commands into runs of one key; false when the runs are in drawing order already.</summary>
    private bool FindRuns()
    {
        runCount = 0;
        var inOrder = true;
        long previous = long.MinValue;
        for (var i = 0; i < count; i++)
        {
            var key = KeyOf(in items[i]);
            if (i > 0 && key == previous) continue;
            if (key < previous) inOrder = false;
            if (runCount == runKeys.Length)
            {
                Array.Resize(ref runKeys, runCount * 2);
                Array.Resize(ref runStarts, runCount * 2 + 1);
            }
            runKeys[runCount] = key;
            runStarts[runCount++] = i;
            previous = key;
        }
        runStarts[runCount] = count;
        return !inOrder;
    }

    private bool SameRunsAsLastSort() =>
        runCount == lastRunCount && runKeys.AsSpan(0, runCount).SequenceEqual(lastRunKeys.AsSpan(0, runCount));

    // Stable, least significant byte first, over the key bits above the run's place (the keys start in place
    // order). A byte no key differs in is skipped: a frame of a few layers and orders sorts in one or two passes.
    private void SortRuns()
    {
        if (sortKeys.Length < runCount)
        {
            sortKeys = new long[runKeys.Length];
            spareKeys = new long[runKeys.Length];
            runOrder = new int[runKeys.Length];
        }
        long all = -1, any = 0;
        for (var r = 0; r < runCount; r++)
        {
            var key = sortKeys[r] = (runKeys[r] << SeqBits) | (uint)r;
            all &= key;
            any |= key;
        }
        var varying = all ^ any;
        for (var shift = SeqBits; shift < 64; shift += 8)
        {
            if (((varying >> shift) & 0xFF) == 0) continue;
            Array.Clear(buckets);
            for (var i = 0; i < runCount; i++) buckets[(int)(sortKeys[i] >> shift) & 0xFF]++;
            var start = 0;
            for (var b = 0; b < buckets.Length; b++) (buckets[b], start) = (start, start + buckets[b]);
            for (var i = 0; i < runCount; i++)
            {
                var key = sortKeys[i];
                spareKeys[buckets[(int)(key >> shift) & 0xFF]++] = key;
            }
            (sortKeys, spareKeys) = (spareKeys, sortKeys);
        }
        for (var r = 0; r < runCount; r++) runOrder[r] = (int)(sortKeys[r] & SeqMask);
    }

    private void Settle()
    {
        if (!indirect) return;
        if (sorted.Length < items.Length) sorted = new DrawCommand[items.Length];
        for (var i = 0; i < count; i++) sorted[i] = items[map[i]];
        (items, sorted) = (sorted, items);
        indirect = false;
    }

    // space (1 bit) | layer (20 bits) | order (20 bits); layer and order are clamped. Below them in a sort
    // key: the run's place (22 bits).
    private const int FieldBits = 20;
    private const int SeqBits = 22;
    private const long SeqMask = (1L << SeqBits) - 1;
    private const int FieldOffset = 1 << (FieldBits - 1);

    private static long KeyOf(in DrawCommand c)
    {
        if (c.Space == DrawSpace.Screen) return 1L << (2 * FieldBits);
        long layer = Math.Clamp(c.Layer, -FieldOffset, FieldOffset - 1) + FieldOffset;
        long ord = Math.Clamp(c.Order, -FieldOffset, FieldOffset - 1) + FieldOffset;
        return (layer << FieldBits) | ord;
    }
}
