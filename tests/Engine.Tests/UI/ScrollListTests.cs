/*
 * Checks a ScrollList driven by the wheel, by dragging and by changes to its rows. The nested List
 * class builds the same viewport and rows for each test and collects the names of clicked rows.
 * ScrollPosition is 0 at the top and grows towards MaxScroll, which is the content height less the
 * viewport height, never below 0.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class ScrollListTests
{
    /// <summary>A viewport 400 high at canvas (100, 100) with ten rows of 100: 600 units to scroll.</summary>
    private sealed class List
    {
        public readonly ScrollList Scroll;
        public readonly RectNode Content;
        public readonly List<string> Clicks = new();

        public List(UIScene ui)
        {
            var viewport = ui.Panel("viewport", 100, 100, 300, 400, Rgba.Transparent);
            Scroll = viewport.GameObject.AddComponent<ScrollList>();
            Content = RectNode.Create("content", viewport.Transform);
            Content.GameObject.AddComponent<VerticalLayout>();
            for (var i = 0; i < 10; i++)
            {
                // Declared inside the loop so that each listener captures its own name; capturing
                // i instead would make every row report the loop's final value, 10.
                var name = $"row {i}";
                var row = RectNode.Create(name, Content.Transform);
                row.SizeDelta = new Vector2(0, 100);
                row.GameObject.AddComponent<Image>();
                row.GameObject.AddComponent<Button>().OnClick.AddListener(() => Clicks.Add(name));
            }
            Scroll.Content = Content;
        }
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_between_the_top_and_the_bottom()
    {
        using var ui = new UIScene();
        var list = new List(ui);
        var over = ui.Pixel(250, 300);
        ui.Pointer(over, false);
        Assert.Equal(600f, list.Scroll.MaxScroll);

        // Two steps down give 160, so a step is 80 units. The next -20 would reach 1760 and stops
        // at 600; the final +30 would go far below zero and stops at 0.
        Input.AddScroll(-2);
        ui.Pointer(over, false);
        Assert.Equal(160f, list.Scroll.ScrollPosition);

        Input.AddScroll(-20);
        ui.Pointer(over, false);
        Assert.Equal(600f, list.Scroll.ScrollPosition);
        Assert.Equal(1f, list.Scroll.NormalizedPosition);

        Input.AddScroll(30);
        ui.Pointer(over, false);
        Assert.Equal(0f, list.Scroll.ScrollPosition);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_does_not_click_the_row_it_started_on()
    {
        using var ui = new UIScene();
        var list = new List(ui);

        // Moving up by 150 scrolls by 150, so row 3 stays under the pointer from press to release.
        // Only the drag keeps it from being clicked.
        ui.Drag(ui.Pixel(250, 150), ui.Pixel(250, 300));
        Assert.Equal(150f, list.Scroll.ScrollPosition, 3);
        Assert.Empty(list.Clicks);

        // 150 + 850 would be 1000, so the position stops at 600. The short move below relies on
        // that: canvas y 450 is 50 under the viewport's top, and 600 + 50 falls in row 6.
        ui.Drag(ui.Pixel(250, 150), ui.Pixel(250, 1000));
        Assert.Equal(600f, list.Scroll.ScrollPosition, 3);

        // a short move under the drag threshold is still a click
        ui.Drag(ui.Pixel(250, 450), ui.Pixel(250, 455));
        Assert.Equal(["row 6"], list.Clicks);
    }

    [Fact]
    public void Rows_are_clipped_to_the_viewport_for_drawing_and_for_the_pointer()
    {
        using var ui = new UIScene();
        var list = new List(ui);

        var commands = ui.Render().ToArray();

        // the four rows in view, clipped to the viewport's pixels; rows out of view and the clear viewport are not drawn
        Assert.Equal(4, commands.Length);
        // The viewport's top edge is at canvas y 500, which is 1080 - 500 = 580 from the top of
        // the screen.
        Assert.All(commands, c => Assert.Equal(new RectInt(100, 580, 300, 400), c.Clip));
        // row 5 lies below the viewport (canvas y 0..100): not there for the pointer
        ui.Click(ui.Pixel(250, 50));
        Assert.Empty(list.Clicks);
        Assert.False(UIPointer.IsPointerOverControl());
    }

    [Fact]
    public void Hiding_rows_shortens_the_content_and_pulls_the_position_back()
    {
        using var ui = new UIScene();
        var list = new List(ui);
        list.Scroll.NormalizedPosition = 1f;
        ui.Step();

        // Three rows of 100 remain, less than the viewport's 400, so MaxScroll must be 0 and not
        // -100, and the old position of 600 has to follow it down.
        for (var i = 3; i < 10; i++) list.Content.Transform.GetChild(i).GameObject.SetActive(false);
        ui.Step();

        Assert.Equal(0f, list.Scroll.MaxScroll);
        Assert.Equal(0f, list.Scroll.ScrollPosition);
    }
}
