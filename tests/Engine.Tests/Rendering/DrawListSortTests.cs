/*
 * Checks the sorting of draw commands: world commands by layer, then order, then submission,
 * followed by screen commands in submission order. One test uses a fixed list, and two compare
 * random lists with LINQ's OrderBy, which is stable. The last reuses one list over several frames,
 * because a sort may build on what the previous one left behind.
 */
using System.Numerics;
using CsCheck;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Rendering;

public sealed class DrawListSortTests
{
    /// <summary>
    /// The tag is the submission number, kept in Position.X so that it can be read back after
    /// sorting.
    /// </summary>
    private static DrawCommand Cmd(DrawSpace space, int layer, int order, int tag) =>
        new() { Kind = DrawKind.Rect, Space = space, Layer = layer, Order = order, Position = new Vector2(tag, 0), Texture = -1 };

    [Fact]
    public void World_sorts_by_layer_order_then_submission_and_screen_keeps_submission_order_on_top()
    {
        var list = new DrawList();
        list.Add(Cmd(DrawSpace.Screen, 9, 0, 0));
        list.Add(Cmd(DrawSpace.World, 2, 0, 1));
        list.Add(Cmd(DrawSpace.World, 1, 5, 2));
        list.Add(Cmd(DrawSpace.Screen, -9, 0, 3));
        list.Add(Cmd(DrawSpace.World, 1, -5, 4));
        list.Add(Cmd(DrawSpace.World, 1, 5, 5));
        // Extreme keys: the lowest layer must win even with the highest order, which a key joined
        // by careless arithmetic would get wrong.
        list.Add(Cmd(DrawSpace.World, int.MinValue, int.MaxValue, 6));
        list.Sort();
        // Layer 1 gives 4 (order -5), then 2 and 5, which tie and keep their submission order. The
        // screen commands 0 and 3 come last, with their layers 9 and -9 ignored.
        Assert.Equal([6, 4, 2, 5, 1, 0, 3], list.Commands.ToArray().Select(c => (int)c.Position.X));
    }

    [Fact]
    public void Any_mix_of_commands_comes_out_in_the_same_order_as_a_stable_sort()
    {
        // Only 49 pairs of layer and order exist, so long lists hold many ties and put stability
        // to the test.
        var gen = Gen.Select(Gen.Bool, Gen.Int[-3, 3], Gen.Int[-3, 3]).Array[0, 600];
        gen.Sample(cmds =>
        {
            var list = new DrawList();
            for (var i = 0; i < cmds.Length; i++) list.Add(Cmd(cmds[i].Item1 ? DrawSpace.World : DrawSpace.Screen, cmds[i].Item2, cmds[i].Item3, i));
            list.Sort();
            var expected = cmds.Select((c, i) => (c, i))
                .OrderBy(x => x.c.Item1 ? 0 : 1)
                .ThenBy(x => x.c.Item1 ? x.c.Item2 : 0)
                .ThenBy(x => x.c.Item1 ? x.c.Item3 : 0)
                .ThenBy(x => x.i)
                .Select(x => x.i);
            return expected.SequenceEqual(list.Commands.ToArray().Select(c => (int)c.Position.X));
        });
    }

    [Fact]
    public void A_list_sorted_frame_after_frame_follows_every_change_of_keys_and_run_lengths()
    {
        // frames drawn one after the other into one list: most repeat the last frame's runs, some change a key,
        // some only the length of a run (the order of runs is kept from the last sort then)
        var frame = Gen.Select(Gen.Int[0, 2], Gen.Int[-2, 2], Gen.Int[1, 4]).Array[1, 12];
        Gen.Select(frame, Gen.Int[0, 3].Array[1, 6]).Sample((runs, changes) =>
        {
            var list = new DrawList();
            // A copy, so that the generated input stays as it was while the frames change it.
            var current = runs.ToArray();
            foreach (var change in changes)
            {
                // The same number picks the run to change and the kind of change: 2 with five runs
                // alters the length of the run at index 2.
                var i = change % current.Length;
                // Lengths cycle within 1 to 4 and always change (4 becomes 1). Kinds cycle through
                // 0, 1 and 2, which can turn a world run into a screen run.
                current[i] = change switch
                {
                    0 => current[i],
                    1 => current[i] with { Item2 = current[i].Item2 + 1 },
                    2 => current[i] with { Item3 = current[i].Item3 % 4 + 1 },
                    _ => current[i] with { Item1 = (current[i].Item1 + 1) % 3 },
                };
                // The list itself is kept from frame to frame; a new one would have no earlier
                // sort to build on.
                list.Clear();
                var cmds = new List<(bool World, int Order, int Tag)>();
                foreach (var (kind, order, length) in current)
                {
                    for (var k = 0; k < length; k++)
                    {
                        // Kinds 0 and 1 are world layers, kind 2 is screen space.
                        var world = kind != 2;
                        list.Add(Cmd(world ? DrawSpace.World : DrawSpace.Screen, kind, order, cmds.Count));
                        // Joins layer and order in one number. Orders start within -2 to 2 and
                        // rise by at most 6, so they stay far below the 100 between layers.
                        cmds.Add((world, world ? kind * 100 + order : 0, cmds.Count));
                    }
                }
                list.Sort();
                var expected = cmds.OrderBy(c => c.World ? 0 : 1).ThenBy(c => c.Order).ThenBy(c => c.Tag).Select(c => c.Tag);
                var read = Enumerable.Range(0, list.Count).Select(n => (int)list[n].Position.X);
                if (!expected.SequenceEqual(read)) return false;
            }
            return true;
        });
    }
}
