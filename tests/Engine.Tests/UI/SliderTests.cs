/*
 * Checks that a Slider turns pointer positions into values and shows them through a fill
 * rectangle, a handle or an image's fill amount. Bar builds the common slider and sends each
 * reported value to the caller's list, so tests can tell a changed value from a reported change.
 * The bar covers canvas x 100..500 and y 100..140, which the expected numbers rest on.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A bar 400 wide at canvas (100, 100): background image, fill area, fill and handle.</summary>
    private static Slider Bar(UIScene ui, List<float> changes)
    {
        var bar = ui.Panel("bar", 100, 100, 400, 40, Rgba.Black);
        var area = RectNode.Create("fill area", bar.Transform);
        area.Stretch();
        var fill = RectNode.Create("fill", area.Transform);
        fill.GameObject.AddComponent<Image>().Color = Rgba.Red;
        // With no size of its own, the fill is exactly as large as the share of the area that the
        // slider gives it.
        fill.SizeDelta = Vector2.Zero;
        var handle = RectNode.Create("handle", area.Transform);
        handle.SizeDelta = new Vector2(20, 0);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddListener(changes.Add);
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_under_the_pointer_and_move_fill_and_handle()
    {
        using var ui = new UIScene();
        var changes = new List<float>();
        var slider = Bar(ui, changes);

        // The pointer is 100 units into a bar of 400, hence 0.25. Four units more add 0.01.
        ui.Pointer(ui.Pixel(200, 120), true);
        Assert.Equal(0.25f, slider.Value, 4);
        // no drag threshold: the value follows the first small move
        ui.Pointer(ui.Pixel(204, 120), true);
        Assert.Equal(0.26f, slider.Value, 4);
        // y 300 is well above the bar, yet the value goes on following x because the press began
        // on it. At x 900 it stops at 1.
        ui.Pointer(ui.Pixel(400, 300), true);
        ui.Pointer(ui.Pixel(900, 300), true);
        ui.Pointer(ui.Pixel(900, 300), false);

        Assert.Equal(1f, slider.Value);
        // The release at the same place adds no entry. Values are rounded because they come from
        // float pixel arithmetic.
        Assert.Equal([0.25f, 0.26f, 0.75f, 1f], changes.Select(v => MathF.Round(v, 4)));
        UIAssert.Near(new UIRect(100, 100, 400, 40), slider.FillRect!.CanvasRect);

        slider.Value = 0.5f;
        UIAssert.Near(new UIRect(100, 100, 200, 40), slider.FillRect.CanvasRect);
        // The handle is centred on the value: 100 + 200 = 300, less half its width of 20, gives
        // 290.
        UIAssert.Near(new UIRect(290, 100, 20, 40), slider.HandleRect!.CanvasRect);
    }

    [Fact]
    public void A_filled_image_shows_the_value_as_its_fill_amount()
    {
        using var ui = new UIScene();
        var bar = ui.Panel("health", 100, 100, 400, 40, Rgba.Black);
        var fill = ui.Panel("fill", 0, 0, 400, 40, Rgba.Red, bar.Transform);
        fill.Type = ImageType.Filled;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;

        slider.Value = 0.35f;
        Assert.Equal(0.35f, fill.FillAmount);
        // measured across the fill's parent: the bar
        ui.Pointer(ui.Pixel(400, 120), true);
        Assert.Equal(0.75f, fill.FillAmount, 4);
    }

    [Fact]
    public void A_bar_that_is_not_interactable_only_shows_its_value()
    {
        using var ui = new UIScene();
        var changes = new List<float>();
        var slider = Bar(ui, changes);
        slider.Interactable = false;
        // Set silently, so the list stays empty unless the drag below reports something. The bar's
        // image still takes the pointer even though the slider ignores it.
        slider.SetValueWithoutNotify(0.8f);

        ui.Drag(ui.Pixel(150, 120), ui.Pixel(450, 120));

        Assert.Equal(0.8f, slider.Value);
        Assert.Empty(changes);
        Assert.True(UIPointer.IsPointerOverControl());
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 100, 100, 100, 40)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 400, 100, 100, 40)]
    [InlineData(SliderDirection.BottomToTop, 0.5f, 100, 100, 400, 20)]
    [InlineData(SliderDirection.TopToBottom, 0.5f, 100, 120, 400, 20)]
    public void The_fill_grows_from_the_start_of_its_direction(SliderDirection direction, float value, float x, float y, float w, float h)
    {
        using var ui = new UIScene();
        var slider = Bar(ui, new List<float>());
        slider.Direction = direction;
        slider.Value = value;

        // The fill keeps the full size across its direction. From right to left, a quarter of 400
        // is 100 wide and starts at 500 - 100 = 400; from top to bottom, half of 40 is 20 high and
        // starts at y 120.
        UIAssert.Near(new UIRect(x, y, w, h), slider.FillRect!.CanvasRect);
    }
}
