/*
 * Checks that a draw list gives the same commands through its indexer as through Commands, also
 * after more are appended to a sorted list, and that appended slots start blank. Each command
 * carries its submission number in Position.X, which lets a drawing order be compared as a plain
 * array of numbers.
 */
using System.Numerics;
using CsCheck;

namespace IdleBrawler.Engine.Tests.Rendering;

public sealed class DrawListReadingTests
{
    private static DrawCommand Cmd(int layer, int order, int tag) =>
        new() { Kind = DrawKind.Rect, Space = DrawSpace.World, Layer = layer, Order = order, Position = new Vector2(tag, 0), Texture = -1 };

    private static int[] ByIndexer(DrawList list) => [.. Enumerable.Range(0, list.Count).Select(i => (int)list[i].Position.X)];

    private static int[] ByCommands(DrawList list) => [.. list.Commands.ToArray().Select(c => (int)c.Position.X)];

    [Fact]
    public void The_indexer_and_the_commands_read_the_same_drawing_order_and_later_commands_go_last()
    {
        var gen = Gen.Select(Gen.Int[-2, 2], Gen.Int[-300, 300]).Array[1, 400];
        gen.Sample(cmds =>
        {
            var list = new DrawList();
            for (var i = 0; i < cmds.Length; i++) list.Add(Cmd(cmds[i].Item1, cmds[i].Item2, i));
            list.Sort();
            var expected = cmds.Select((c, i) => (c, i)).OrderBy(x => x.c.Item1).ThenBy(x => x.c.Item2).ThenBy(x => x.i).Select(x => x.i).ToArray();
            var read = ByIndexer(list);
            // Lower than any generated layer, so it stays last until the list is sorted again and
            // then comes first.
            list.Add(Cmd(-9, -9, -1));
            // sorting again sorts what is there now: equals keep the order they were left in
            var appended = ByCommands(list);
            list.Sort();
            // The first two reads were copied to arrays before the second sort; only the last one
            // sees its result.
            return read.SequenceEqual(expected) && appended.SequenceEqual([.. expected, -1]) && ByIndexer(list).SequenceEqual([-1, .. expected]);
        });
    }

    [Fact]
    public void An_appended_command_starts_cleared_whatever_the_slot_held_last_frame()
    {
        var list = new DrawList();
        // Fills many fields with values other than their defaults, so that anything left in the
        // reused slot would show.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "old", Layer = 3, Color = Rgba.White, FlipX = true, Clip = new RectInt(1, 2, 3, 4) });
        list.Clear();
        ref var fresh = ref list.Append();
        Assert.Equal(default, fresh);
        // Writing through the reference must reach the stored command, not a copy.
        fresh.Layer = 7;
        Assert.Equal(7, list.Commands[0].Layer);
    }
}
