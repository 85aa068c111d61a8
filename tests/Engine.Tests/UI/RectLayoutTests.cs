/*
 * Checks how RectNode turns anchors, pivot, position and size into rectangles, and how the canvas
 * fits windows of other shapes. Canvas rectangles count y up from the bottom-left corner, screen
 * rectangles count y down from the top, and many expected values are converted between the two.
 * Each test builds nodes under ui.Canvas, sets their layout values and reads back CanvasRect,
 * ScreenRect, LocalPosition or AnchoredPosition. UIAssert.Near is used where rounding may creep
 * in.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class RectLayoutTests
{
    // parent: 1000 x 500 centred on a 1920 x 1080 canvas, so its canvas rectangle is (460, 290, 1000, 500)
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UIRect> Layouts => new()
    {
        { "centred point", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(910, 515, 100, 50) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(470, 310, 100, 50) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new(1350, 720, 100, 50) },
        { "pivot right of a centre pin", new(0.5f), new(0.5f), new(1, 0), Vector2.Zero, new(100, 50), new(860, 540, 100, 50) },
        { "stretched with a margin", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new(470, 310, 980, 460) },
        { "top strip", new(0, 1), Vector2.One, new(0.5f, 1), new(0, -10), new(0, 60), new(460, 720, 1000, 60) },
        { "quarter span", new(0.25f, 0), new(0.75f, 0.5f), Vector2.Zero, new(5, 5), Vector2.Zero, new(715, 295, 500, 250) },
    };

    /// <summary>
    /// The anchors pick a span of the parent, SizeDelta is added to that span, and the pivot is
    /// placed at its point in the span plus the anchored position. For "quarter span", x runs from
    /// 460 + 250 = 710 to 460 + 750 = 1210, so the width is 500; y runs from 290 to 540, so the
    /// height is 250. Pivot (0, 0) moved by (5, 5) gives (715, 295, 500, 250).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(string _, Vector2 min, Vector2 max, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, UIRect expected)
    {
        using var ui = new UIScene();
        var parent = RectNode.Create("parent", ui.Canvas.Transform);
        // Only the size is set, because a new node is anchored and pivoted at the middle: (1920 -
        // 1000) / 2 = 460 and (1080 - 500) / 2 = 290.
        parent.SizeDelta = new Vector2(1000, 500);
        var node = RectNode.Create("node", parent.Transform);
        node.SetAnchors(min, max);
        node.Pivot = pivot;
        node.SizeDelta = sizeDelta;
        node.AnchoredPosition = anchored;

        UIAssert.Near(expected, node.CanvasRect);
        // at the reference resolution a unit is a pixel; the screen counts from the top
        UIAssert.Near(expected with { Y = 1080 - expected.YMax }, node.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 800, 1920, 1200)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void The_canvas_scales_to_fit_the_reference_inside_the_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var ui = new UIScene(width, height);
        var corner = RectNode.Create("corner", ui.Canvas.Transform);
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200, 100);
        var full = RectNode.Create("reference panel", ui.Canvas.Transform);
        full.SizeDelta = new Vector2(1920, 1080);

        // The smaller ratio wins, so the reference always fits and the canvas grows along the
        // other axis. For 1024 x 768 the ratios are 0.533 and 0.711; dividing by 0.533 gives a
        // canvas of 1920 x 1440.
        var scale = MathF.Min(width / 1920f, height / 1080f);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        UIAssert.Near(new Vector2(canvasWidth, canvasHeight), ui.Canvas.Size, 0.05f);
        // pinned to the top-right corner of the window whatever its shape
        UIAssert.Near(new UIRect(width - 200 * scale, 0, 200 * scale, 100 * scale), corner.ScreenRect);
        // a layout made for the reference is whole on screen and touches the limiting edges
        var panel = full.ScreenRect;
        Assert.True(panel.X >= -0.01f && panel.Y >= -0.01f && panel.XMax <= width + 0.01f && panel.YMax <= height + 0.01f, $"{panel}");
        // At least one side has to fill the window; without this check a canvas scaled too small
        // would still pass the one above.
        Assert.True(MathF.Abs(panel.Width - width) < 0.05f || MathF.Abs(panel.Height - height) < 0.05f, $"{panel}");
    }

    [Fact]
    public void A_window_resize_keeps_nodes_on_their_anchors_and_the_local_position_in_step()
    {
        using var ui = new UIScene(1920, 1080);
        var node = RectNode.Create("top right", ui.Canvas.Transform);
        node.SetAnchors(Vector2.One, Vector2.One);
        node.Pivot = Vector2.One;
        node.SizeDelta = new Vector2(100, 100);
        node.AnchoredPosition = new Vector2(-20, -30);
        ui.Step();
        // Local position is measured from the canvas's middle: 1920 / 2 - 20 = 940 and 1080 / 2 -
        // 30 = 510.
        Assert.Equal(new Vector3(940, 510, 0), node.Transform.LocalPosition);

        // Height still limits the scale, so it stays 1 and only the canvas width grows. The
        // anchored position is kept, and the local x becomes 2560 / 2 - 20 = 1260 after the next
        // frame.
        Screen.SetSize(2560, 1080);
        ui.Step();

        Assert.Equal(new Vector2(-20, -30), node.AnchoredPosition);
        Assert.Equal(new Vector3(1260, 510, 0), node.Transform.LocalPosition);
        UIAssert.Near(new UIRect(2560 - 120, 30, 100, 100), node.ScreenRect);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_node_as_the_anchored_position_does()
    {
        using var ui = new UIScene();
        // a root for widgets whose local origin is the canvas's bottom-left corner
        var root = RectNode.Create("FloatRoot", ui.Canvas.Transform);
        root.Stretch();
        root.Pivot = Vector2.Zero;
        var widget = RectNode.Create("damage", root.Transform);
        widget.SizeDelta = new Vector2(80, 40);

        // Local (960, 640) is measured from the root's bottom-left pivot. The widget's anchor is
        // the middle of the root, (960, 540), so the anchored position must read (0, 100), and the
        // screen y is 1080 - 640 = 440.
        widget.Transform.LocalPosition = new Vector3(0.5f * 1920, 0.5f * 1080 + 100, 0);

        UIAssert.Near(new Vector2(960, 440), widget.LocalToScreenPoint(Vector2.Zero));
        UIAssert.Near(new Vector2(0, 100), widget.AnchoredPosition);
        widget.AnchoredPosition += new Vector2(0, 50);
        Assert.Equal(new Vector3(960, 690, 0), widget.Transform.LocalPosition);
    }

    [Fact]
    public void Local_scale_and_rotation_turn_the_rectangle_about_its_pivot()
    {
        using var ui = new UIScene();
        var node = ui.Box("box", 100, 100, 200, 100);
        node.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the middle would shift the box, so the position is set to its old
        // centre. The rectangle is again (100, 100, 200, 100), turning and scaling about (200,
        // 150).
        node.AnchoredPosition = new Vector2(200, 150);

        node.Transform.LocalScale = new Vector3(2, 2, 1);
        UIAssert.Near(new UIRect(0, 50, 400, 200), node.CanvasRect);

        node.Transform.LocalScale = Vector3.One;
        node.Transform.LocalRotation = 90;
        UIAssert.Near(new UIRect(150, 50, 100, 200), node.CanvasRect);
        // a point right of the pivot ends up above it
        UIAssert.Near(ui.Pixel(200, 250), node.LocalToScreenPoint(new Vector2(100, 0)));
    }

    [Fact]
    public void Set_size_keeps_a_stretched_node_at_the_asked_size()
    {
        using var ui = new UIScene();
        var bar = RectNode.Create("bar", ui.Canvas.Transform);
        bar.SetAnchors(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f));
        // The anchors already span half the canvas, 960 units. A width of 300 therefore needs a
        // SizeDelta of 300 - 960 = -660; storing 300 directly would make the bar 1260 wide.
        bar.SetSize(new Vector2(300, 20));
        Assert.Equal(new Vector2(300, 20), bar.Size);
        bar.SetWidth(120);
        Assert.Equal(new Vector2(120, 20), bar.Size);
    }
}
