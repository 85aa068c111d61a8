/*
 * Guards against managed memory being allocated on each frame of a screen where nothing changes.
 * It builds one panel holding many kinds of control, renders it until things settle, then counts
 * the bytes allocated over 300 further frames. A new kind of control is covered only once it is
 * added to this screen.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_static_screen_allocates_nothing_per_frame()
    {
        using var ui = new UIScene();
        var sprite = new Sprite(TextureCatalog.Id("Tests/panel"), new RectInt(0, 0, 32, 32), new Vector2(0.5f));
        var panel = ui.Panel("panel", 100, 100, 800, 600, Rgba.White);
        panel.Sprite = sprite;
        panel.Type = ImageType.Sliced;
        panel.Border = SliceBorder.All(8);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var title = ui.Box("title", 20, 500, 760, 80, panel.Transform).GameObject.AddComponent<Text>();
        title.Value = "Reincarnation brings back the coins of every wave you won";
        title.Wrap = true;
        title.OutlineWidth = 2;
        ui.Button("close", 700, 520, 60, 60, () => { }, panel.Transform);
        var shade = ui.Panel("shade", 20, 20, 100, 100, new Rgba(0, 0, 0, 150), panel.Transform);
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.FillAmount = 0.3f;
        var bar = ui.Panel("bar", 140, 20, 300, 30, Rgba.Black, panel.Transform);
        var fill = RectNode.Create("fill", bar.Transform);
        fill.GameObject.AddComponent<Image>().Color = Rgba.Red;
        fill.SizeDelta = Vector2.Zero;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 0.6f;
        var viewport = ui.Panel("list", 20, 150, 400, 300, Rgba.Transparent, panel.Transform);
        var list = viewport.GameObject.AddComponent<ScrollList>();
        var content = RectNode.Create("content", viewport.Transform);
        content.GameObject.AddComponent<VerticalLayout>().Spacing = 4;
        // Eight rows of 60 with gaps of 4 make 508 units in a viewport of 300, so scrolling and
        // clipping are part of the measured work.
        for (var i = 0; i < 8; i++)
        {
            var row = RectNode.Create("row", content.Transform);
            row.SizeDelta = new Vector2(0, 60);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
        }
        list.Content = content;
        // the pointer rests on the close button: hover is set once and then stays
        Input.SetPointer(ui.Pixel(830, 650), false);
        // Warm-up frames: buffers that grow and results kept after first use are paid for here,
        // before the first reading.
        for (var i = 0; i < 30; i++) ui.Render();

        // This counter covers the current thread only and never falls when memory is collected, so
        // tests running on other threads do not disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            ui.Step();
            _ = UIPointer.IsPointerOverControl();
            // Draws into the scene's existing list, so the loop itself creates nothing.
            ui.Runtime.Render(ui.List);
        }
        // Read before the asserts, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // An empty screen would also allocate nothing; this proves that the frames really drew
        // something.
        Assert.True(ui.List.Count > 10);
        Assert.Equal(0, allocated);
    }
}
