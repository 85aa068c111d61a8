/*
 * Checks that a widget placed over a world point is drawn where the camera projects that point, at
 * several window sizes and under a scaled parent. Each test builds a UIScene and a camera, then
 * compares the camera's or canvas's answer with the expected place through UIAssert.Near.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class WorldPlacementTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 800, true)]
    [InlineData(2560, 1080, true)]
    public void A_widget_placed_over_a_world_point_is_drawn_over_it(int width, int height, bool scaledParent)
    {
        using var ui = new UIScene(width, height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 1, -10);
        // a widget root with its origin at the canvas's bottom-left corner, or a scaled, shifted panel
        var root = RectNode.Create("BloodRoot", ui.Canvas.Transform);
        root.Stretch();
        root.Pivot = Vector2.Zero;
        if (scaledParent)
        {
            // The shift and half scale make the parent's units differ from the canvas's, so a
            // placement that ignored the parent's transform would miss.
            root.AnchoredPosition = new Vector2(40, -25);
            root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        }
        var bar = RectNode.Create("bar", root.Transform);
        bar.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        bar.SizeDelta = new Vector2(120, 16);
        var world = new Vector3(4.5f, 2.25f, 0);

        bar.PlaceOverWorldPoint(camera, world);
        ui.Step();

        UIAssert.Near(camera.WorldToScreenPoint(world), bar.LocalToScreenPoint(Vector2.Zero), 0.02f);
        UIAssert.Near(ui.Canvas.WorldToCanvasPoint(camera, world), bar.CanvasRect.Center, 0.05f);
    }

    [Fact]
    public void The_canvas_point_of_the_screen_centre_is_the_canvas_centre()
    {
        using var ui = new UIScene(1280, 800);
        var camera = new GameObject("camera").AddComponent<Camera>();

        // 1280x800 gives a canvas of 1920x1200 units (1.5 per pixel), hence the centre (960, 600).
        UIAssert.Near(new Vector2(960, 600), ui.Canvas.WorldToCanvasPoint(camera, camera.Transform.Position));
        UIAssert.Near(new Vector2(960, 600), ui.Canvas.ViewportToCanvasPoint(new Vector2(0.5f)));
    }
}
