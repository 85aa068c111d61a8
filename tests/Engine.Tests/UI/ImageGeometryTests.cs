/*
 * Tests the quads an image produces: nine-slice, straight and radial fills, preserved aspect and
 * mirroring. Each test places a panel in canvas units, sets the image's options, renders, and
 * compares the commands' positions, sizes and source rectangles. Canvas y runs up and pixel y runs
 * down from the top of a 1080 high screen, so a panel at y with height h starts at pixel 1080 - y
 * - h. Source rectangles also count y from the top.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class ImageGeometryTests
{
    // no file behind it: geometry needs only the source rectangle
    private static Sprite TestSprite(RectInt source) => new(TextureCatalog.Id("Tests/ui-geometry"), source, new Vector2(0.5f));

    /// <summary>
    /// Keeps only the geometry and copies it out of the span, because a span cannot be used with
    /// LINQ or captured by a lambda.
    /// </summary>
    private static (Vector2 Position, Vector2 Size, RectInt Source)[] Quads(ReadOnlySpan<DrawCommand> commands)
    {
        var quads = new List<(Vector2, Vector2, RectInt)>();
        foreach (var c in commands) quads.Add((c.Position, c.Size, c.Source));
        return quads.ToArray();
    }

    [Fact]
    public void A_nine_slice_panel_keeps_its_corners_and_stretches_edges_and_centre()
    {
        using var ui = new UIScene();
        var image = ui.Panel("panel", 100, 100, 200, 100, Rgba.White);
        image.Sprite = TestSprite(new RectInt(10, 20, 30, 30));
        image.Type = ImageType.Sliced;
        // Of the 30 x 30 source, 10 columns and 17 rows are left between the borders; they stretch
        // to 200 - 20 = 180 across and 100 - 13 = 87 down.
        image.Border = new SliceBorder(Left: 10, Bottom: 5, Right: 10, Top: 8);

        // canvas (100, 100)..(300, 200) is pixels x 100..300, y 880..980 from the top
        (Vector2, Vector2, RectInt)[] expected =
        [
            (new(100, 880), new(10, 8), new(10, 20, 10, 8)), (new(110, 880), new(180, 8), new(20, 20, 10, 8)), (new(290, 880), new(10, 8), new(30, 20, 10, 8)),
            (new(100, 888), new(10, 87), new(10, 28, 10, 17)), (new(110, 888), new(180, 87), new(20, 28, 10, 17)), (new(290, 888), new(10, 87), new(30, 28, 10, 17)),
            (new(100, 975), new(10, 5), new(10, 45, 10, 5)), (new(110, 975), new(180, 5), new(20, 45, 10, 5)), (new(290, 975), new(10, 5), new(30, 45, 10, 5)),
        ];
        // Order counts: rows from the top, each from left to right.
        Assert.Equal(expected, Quads(ui.Render()));

        // Only the centre quad, known by its source rectangle, may disappear; the eight around it
        // stay.
        image.FillCenter = false;
        Assert.DoesNotContain(Quads(ui.Render()), q => q.Source == new RectInt(20, 28, 10, 17));
        Assert.Equal(8, ui.Render().Length);
    }

    [Fact]
    public void Nine_slice_borders_scale_and_shrink_together_when_the_panel_is_too_small()
    {
        using var ui = new UIScene();
        var image = ui.Panel("panel", 0, 0, 30, 100, Rgba.White);
        image.Sprite = TestSprite(new RectInt(0, 0, 30, 30));
        image.Type = ImageType.Sliced;
        image.Border = SliceBorder.All(10);
        image.BorderScale = 2f;

        var quads = Quads(ui.Render());

        // borders of 20 units each want 40 across a panel 30 wide: both shrink to 15, the middle column goes
        Assert.Equal(6, quads.Length);
        // Only the width is short. The height of 100 has room for both borders of 20, so they keep
        // that size and leave 60 for the middle row.
        Assert.Equal(new Vector2(15, 20), quads[0].Size);
        Assert.Equal(new Vector2(15, 20), quads[1].Size);
        Assert.Equal(new Vector2(15, 60), quads[2].Size);
        // With the middle column gone, the second quad is the top right corner: x 15, right after
        // the left one, and y 1080 - 100 = 980.
        Assert.Equal(new Vector2(15, 980), quads[1].Position);
    }

    [Fact]
    public void Art_that_is_all_border_top_to_bottom_grows_its_borders_to_a_taller_panel_leaving_no_gap()
    {
        // a bar trough 64 x 36 whose borders of 18 above and below meet in the middle, drawn 40 high
        using var ui = new UIScene();
        var image = ui.Panel("trough", 0, 0, 200, 40, Rgba.White);
        image.Sprite = TestSprite(new RectInt(0, 0, 64, 36));
        image.Type = ImageType.Sliced;
        // The borders use up all 36 source rows, so there is no middle row to stretch over the 4
        // extra units; each border grows to 20 instead. Across, 64 - 36 = 28 columns remain to
        // stretch.
        image.Border = new SliceBorder(Left: 18, Bottom: 18, Right: 18, Top: 18);

        var quads = Quads(ui.Render());

        // the rows cover the whole height: 20 above, 20 below, nothing left unpainted between them
        var rows = quads.Select(q => (q.Position.Y, q.Size.Y)).Distinct().OrderBy(r => r.Item1).ToArray();
        // Quads side by side share the same top and height, so distinct pairs stand for rows.
        Assert.Equal(2, rows.Length);
        // The lower row starts exactly where the upper one ends.
        Assert.Equal(rows[0].Item1 + rows[0].Item2, rows[1].Item1, 3);
        Assert.Equal(40f, rows.Sum(r => r.Item2), 3);
        // across, the middle still stretches as usual
        Assert.Contains(quads, q => q.Size.X == 200f - 36f);
    }

    /// <summary>
    /// The share kept is measured from the origin side. Filling 0.3 from the bottom keeps 15 of 50
    /// source rows, starting at 35, and 30 of 100 units on screen, starting at 980 + 70 = 1050.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, Vector2, Vector2, RectInt> Fills => new()
    {
        // the image covers canvas (0, 0)..(200, 100): pixels from (0, 980); the sprite is 100 x 50
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, new(0, 980), new(50, 100), new(0, 0, 25, 50) },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new(150, 980), new(50, 100), new(75, 0, 25, 50) },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.3f, new(0, 1050), new(200, 30), new(0, 35, 100, 15) },
        { FillMethod.Vertical, FillOrigin.Top, 0.3f, new(0, 980), new(200, 30), new(0, 0, 100, 15) },
        { FillMethod.Horizontal, FillOrigin.Left, 1f, new(0, 980), new(200, 100), new(0, 0, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_straight_fill_cuts_the_rectangle_and_the_source_alike(FillMethod method, FillOrigin origin, float amount,
        Vector2 position, Vector2 size, RectInt source)
    {
        using var ui = new UIScene();
        var image = ui.Panel("bar", 0, 0, 200, 100, Rgba.White);
        image.Sprite = TestSprite(new RectInt(0, 0, 100, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var cmd = Assert.Single(ui.Render().ToArray());

        // Position and size come from float products and are compared with a tolerance, while the
        // source is in whole texels and must match exactly.
        UIAssert.Near(position, cmd.Position);
        UIAssert.Near(size, cmd.Size);
        Assert.Equal(source, cmd.Source);
        // The cut is already in the rectangles, so the command must not ask for a fill as well.
        Assert.Equal(DrawFill.None, cmd.Fill);
    }

    [Fact]
    public void A_radial_fill_is_one_pie_command_and_nothing_when_empty()
    {
        using var ui = new UIScene();
        var shade = ui.Panel("cooldown", 0, 0, 120, 120, new Rgba(0, 0, 0, 160));
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.FillOrigin = FillOrigin.Top;
        shade.FillClockwise = false;
        shade.FillAmount = 0.4f;

        var cmd = Assert.Single(ui.Render().ToArray());
        Assert.Equal((DrawKind.Rect, DrawFill.Radial360, 0.4f, FillOrigin.Top, false), (cmd.Kind, cmd.Fill, cmd.FillAmount, cmd.FillOrigin, cmd.FillClockwise));
        // A pie is not cut from the rectangle: the quad keeps its full 120 x 120 and the command
        // carries the amount.
        Assert.Equal((new Vector2(0, 960), new Vector2(120, 120)), (cmd.Position, cmd.Size));

        shade.FillAmount = 0f;
        Assert.Empty(ui.Render().ToArray());
        // A full circle needs no pie, so it becomes a plain quad.
        shade.FillAmount = 1f;
        Assert.Equal(DrawFill.None, Assert.Single(ui.Render().ToArray()).Fill);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_its_rectangle()
    {
        using var ui = new UIScene();
        var icon = ui.Panel("icon", 0, 0, 200, 200, Rgba.White);
        icon.Sprite = TestSprite(new RectInt(0, 0, 100, 50));
        icon.PreserveAspect = true;

        var cmd = Assert.Single(ui.Render().ToArray());

        // The 2:1 sprite is limited by the width and becomes 200 x 100. The spare 100 units are
        // split evenly, so it starts 50 below the panel's top at 880.
        Assert.Equal((new Vector2(0, 930), new Vector2(200, 100)), (cmd.Position, cmd.Size));
    }

    [Fact]
    public void A_mirrored_node_flips_its_quad_around_the_mirrored_corner()
    {
        using var ui = new UIScene();
        var image = ui.Panel("mirrored", 100, 0, 200, 100, Rgba.White);
        // Mirroring keeps the pivot at x 100 in place. The size stays positive, so the flip has to
        // be told by FlipX.
        image.Transform.LocalScale = new Vector3(-1, 1, 1);

        var cmd = Assert.Single(ui.Render().ToArray());

        // the pivot is its left edge: mirrored, it spans x -100..100 with its own top-left corner at the right end
        Assert.True(cmd.FlipX);
        Assert.Equal((new Vector2(100, 980), new Vector2(200, 100)), (cmd.Position, cmd.Size));
    }
}
