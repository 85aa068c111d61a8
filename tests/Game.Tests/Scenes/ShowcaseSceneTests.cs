/*
 * Opens the showcase scenes by name on a headless host that also produces draw lists, then checks
 * what they log, draw and show. Open returns the runtime together with its host, and the caller
 * has to dispose the runtime. One test runs through every registered scene name, the other drives
 * the pages of the ui scene with a key and a tap.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Showcase;

namespace IdleBrawler.Game.Tests.Scenes;

/// <summary>The visual test scenes, built and run headless the way <c>--scene NAME</c> opens them.</summary>
public sealed class ShowcaseSceneTests
{
    private const int Frames = 120;

    public static TheoryData<string> SceneNames => new(ShowcaseScenes.Names);

    private static (Runtime Runtime, HeadlessHost Host) Open(string name)
    {
        var rt = new Runtime();
        Assert.True(ShowcaseScenes.TryGet(name, out var build));
        build(rt);
        return (rt, new HeadlessHost(rt, draw: true));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_scene_runs_without_errors_and_draws_only_textures_that_exist(string name)
    {
        // Starts capturing before the scene is built, so errors logged during the build count as
        // well as those from the frames.
        using var log = new LogCapture();
        var (rt, host) = Open(name);
        using (rt)
        {
            host.RunFrames(Frames);

            Assert.Empty(log.Errors);
            var commands = host.LastDrawList.Commands;
            // A scene that comes up nearly empty would pass the texture check below with nothing
            // to look at, so a minimum amount of drawing is required first.
            Assert.True(commands.Length >= 20, $"{name} drew only {commands.Length} commands");
            // Collects the missing paths instead of stopping at the first, so a failure lists each
            // once and in a stable order.
            var missing = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var c in commands)
                if (c.Kind == DrawKind.Sprite && TextureCatalog.FileOf(c.Texture) is null) missing.Add(TextureCatalog.PathOf(c.Texture));
            Assert.Empty(missing);
        }
    }

    [Fact]
    public void The_ui_scene_opens_on_page_one_and_switches_by_key_and_by_tab()
    {
        var (rt, host) = Open("ui");
        using (rt)
        {
            host.RunFrames(2);
            var pager = rt.Scene.FindObjectOfType<UIShowcasePager>()!;
            var pages = Enumerable.Range(1, 3).Select(i => pager.Transform.FindDeep("Page" + i)!.GameObject).ToArray();
            Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));

            // Input is queued first and the frames after it let the pager react, so the pages are
            // read only once those have run.
            Input.PressKey(Key.D3);
            host.RunFrames(2);
            Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));

            // The tap goes to the middle of the tab's current screen rectangle, so the test holds
            // when the layout moves the tab.
            var tab = pager.Transform.FindDeep("Tab2")!.GameObject.GetComponent<RectNode>()!.ScreenRect;
            Input.Tap(new System.Numerics.Vector2(tab.X + tab.Width / 2f, tab.Y + tab.Height / 2f));
            host.RunFrames(3);
            Assert.Equal([false, true, false], pages.Select(p => p.ActiveSelf));
        }
    }
}
