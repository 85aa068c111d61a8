/*
 * Tests the order and opacity in which a tree of UI nodes becomes draw commands. Most tests build
 * the same small tree, change it, render it, and turn the commands into a string of node names to
 * compare. Names are recovered from the commands alone, through their colour or text, so the
 * expected strings read as the picture from back to front.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class DrawOrderTests
{
    /// <summary>
    /// The red value is the node's name in Order, so these must stay distinct and match the switch
    /// there.
    /// </summary>
    private static readonly Rgba RedA = new(200, 0, 0), RedA1 = new(201, 0, 0), RedB = new(202, 0, 0), RedB1 = new(203, 0, 0);

    // each node has its own colour, so the order of the commands names the nodes
    private static string Order(ReadOnlySpan<DrawCommand> commands)
    {
        var names = new List<string>();
        foreach (var c in commands)
        {
            // Space is tested first, since a world sprite's colour means nothing here. An unlisted
            // red is printed as a number, which shows up in the failed comparison.
            if (c.Space == DrawSpace.World) names.Add("world");
            else if (c.Kind == DrawKind.Text) names.Add(c.Text!);
            else names.Add(c.Color.R switch { 200 => "A", 201 => "A1", 202 => "B", 203 => "B1", _ => c.Color.R.ToString() });
        }
        return string.Join(" ", names);
    }

    private sealed class Tree
    {
        public required Image A, A1, B, B1;
        public required Text A2;
    }

    private static Tree Build(UIScene ui)
    {
        var a = ui.Panel("A", 0, 0, 500, 500, RedA);
        var a1 = ui.Panel("A1", 10, 10, 100, 100, RedA1, a.Transform);
        var a2 = ui.Box("A2", 10, 200, 100, 40, a.Transform).GameObject.AddComponent<Text>();
        a2.Value = "A2";
        var b = ui.Panel("B", 100, 100, 500, 500, RedB);
        var b1 = ui.Panel("B1", 10, 10, 100, 100, RedB1, b.Transform);
        return new Tree { A = a, A1 = a1, A2 = a2, B = b, B1 = b1 };
    }

    [Fact]
    public void The_tree_draws_depth_first_after_the_world_with_later_siblings_on_top()
    {
        using var ui = new UIScene();
        var tree = Build(ui);
        // a world sprite made after the canvas still lies under it
        new GameObject("world").AddComponent<RectRenderer>();

        Assert.Equal("world A A1 A2 B B1", Order(ui.Render()));

        // Moves A together with its children, so the whole subtree comes after B's.
        tree.A.Transform.SetAsLastSibling();
        Assert.Equal("world B B1 A A1 A2", Order(ui.Render()));

        // The two calls act at different levels: A1 goes above A2 inside A, then B goes back above
        // A.
        tree.A1.Transform.SetAsLastSibling();
        tree.B.Transform.SetAsLastSibling();
        Assert.Equal("world A A2 A1 B B1", Order(ui.Render()));
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_left_out()
    {
        using var ui = new UIScene();
        var tree = Build(ui);
        // Unlike disabling the graphic, this takes B1 away as well.
        tree.B.GameObject.SetActive(false);
        // a disabled graphic hides only itself, not its children
        tree.A.Enabled = false;

        Assert.Equal("A1 A2", Order(ui.Render()));
    }

    [Fact]
    public void A_group_alpha_fades_the_whole_subtree()
    {
        using var ui = new UIScene();
        var tree = Build(ui);
        tree.A1.Color = tree.A1.Color.WithAlpha(0.5f);
        var group = tree.A.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        var commands = ui.Render();

        // A1 multiplies its own half alpha by the group's: 255 x 0.5 x 0.5 is about 64. A and A2
        // are halved to 128, and B and B1 lie outside the group.
        Assert.Equal(new byte[] { 128, 64, 128, 255, 255 }, commands.ToArray().Select(c => c.Color.A).ToArray());
    }

    [Fact]
    public void Canvases_draw_in_the_order_they_were_made()
    {
        using var ui = new UIScene();
        var second = new GameObject("second").AddComponent<Canvas>();
        // Filled before the first canvas, so the order in which the panels were made cannot
        // explain the result.
        ui.Panel("on second", 0, 0, 10, 10, RedB, second.Transform);
        ui.Panel("on first", 0, 0, 10, 10, RedA);

        Assert.Equal("A B", Order(ui.Render()));
    }
}
