using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

/// <summary>Metrics are the built-in bitmap font's: at 20 px a line is 22 px high and a character 12 px wide.</summary>
public class TextTests
{
    private static Text Label(UIScene ui, string value, float x, float y, float width, float height)
    {
        var text = ui.Box("label", x, y, width, height).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        return text;
    }

    // rectangle canvas (100, 100)..(500, 300), that is pixels y 780..980; the anchor is the top of the first line
    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 100, 780)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 300, 869)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 500, 958)]
    public void Alignment_places_the_text_anchor_inside_the_rectangle(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        using var ui = new UIScene();
        var text = Label(ui, "Wave 7", 100, 100, 400, 200);
        text.Align = align;
        text.VerticalAlign = vertical;

        var cmd = Assert.Single(ui.Render().ToArray());

        Assert.Equal((DrawKind.Text, "Wave 7", align), (cmd.Kind, cmd.Text, cmd.Align));
        Assert.Equal(new Vector2(x, y), cmd.Position);
        Assert.Equal(20f, cmd.Size.Y);
    }

    [Fact]
    public void Font_size_and_outline_scale_with_the_canvas()
    {
        using var ui = new UIScene(1280, 720);
        var text = Label(ui, "12.5k", 0, 0, 300, 60);
        text.FontSize = 30;
        text.OutlineWidth = 3;
        text.OutlineColor = new Rgba(0, 0, 0, 200);
        text.Color = Rgba.White.WithAlpha(0.5f);

        var cmd = Assert.Single(ui.Render().ToArray());

        Assert.Equal(20f, cmd.Size.Y, 3);
        Assert.Equal(2f, cmd.Outline, 3);
        // the outline fades with the text
        Assert.Equal(100, cmd.OutlineColor.A);
    }

    [Theory]
    [InlineData("the quick brown fox", "the quick\nbrown fox")]
    [InlineData("abcdefghijklmnop", "abcdefghij\nklmnop")]
    [InlineData("one\ntwo three four", "one\ntwo three\nfour")]
    [InlineData("fits", "fits")]
    public void Wrapping_breaks_at_spaces_and_inside_words_too_long_for_a_line(string value, string shown)
    {
        using var ui = new UIScene();
        // ten characters of 12 px fit across 120 px
        var text = Label(ui, value, 0, 0, 120, 200);
        text.Wrap = true;

        Assert.Equal(shown, Assert.Single(ui.Render().ToArray()).Text);
        Assert.Equal(shown.Split('\n').Length * 22, text.PreferredSize.Y);
    }

    [Fact]
    public void Wrapped_lines_shift_a_middle_aligned_block_up_by_half()
    {
        using var ui = new UIScene();
        var text = Label(ui, "the quick brown fox", 0, 0, 120, 200);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Middle;

        // two lines of 22: the block's top sits 22 above the middle (canvas y 100)
        Assert.Equal(1080 - 122, Assert.Single(ui.Render().ToArray()).Position.Y);
    }

    [Fact]
    public void Preferred_size_is_what_is_drawn_at_the_windows_pixel_size()
    {
        // at 1280x720 a canvas unit is 2/3 px: 20 units draw at 13.3 px, which the bitmap font rounds to its
        // whole-pixel grid, so measuring in canvas units would not give the drawn width
        using var ui = new UIScene(1280, 720);
        var text = Label(ui, "quality_frame_", 0, 0, 600, 60);
        var cmd = Assert.Single(ui.Render().ToArray());
        var drawn = TextMeasure.Current.Measure(cmd.Text, cmd.Size.Y);

        Assert.Equal(drawn.X * 1.5f, text.PreferredSize.X, 3);
        Assert.Equal(drawn.Y * 1.5f, text.PreferredSize.Y, 3);
    }
}
