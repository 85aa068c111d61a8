/*
 * Checks which control gets a pointer event, and what the static UIPointer reports about the
 * pointer. Each test builds its own UIScene, places controls in canvas units, turns canvas points
 * into screen points with ui.Pixel and plays frames through ui.Pointer, ui.Click or ui.Step.
 * Results are read from click lists, a PointerLog, the button's look or UIPointer. Input and
 * UIPointer are static, so a test works on the scene it has just made and disposes it at the end.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Two buttons overlapping on canvas x 150..200; "back" was made first, so "front" lies on top.</summary>
    private sealed class Overlap
    {
        public readonly List<string> Clicks = new();
        public readonly Button Back, Front;
        public readonly Vector2 Shared, BackOnly;

        public Overlap(UIScene ui)
        {
            Back = ui.Button("back", 0, 0, 200, 100, () => Clicks.Add("back"));
            Front = ui.Button("front", 150, 0, 200, 100, () => Clicks.Add("front"));
            Shared = ui.Pixel(175, 50);
            BackOnly = ui.Pixel(50, 50);
        }
    }

    [Theory]
    [InlineData("as built", "front")]
    [InlineData("back moved last", "back")]
    [InlineData("front moved first", "back")]
    [InlineData("front inactive", "back")]
    [InlineData("front not interactable", "")]
    [InlineData("front group lets the pointer through", "back")]
    [InlineData("front group not interactable", "")]
    [InlineData("front button disabled", "")]
    public void A_click_where_controls_overlap_goes_to_the_topmost_only(string change, string clicked)
    {
        using var ui = new UIScene();
        var o = new Overlap(ui);
        // "as built" matches no case on purpose: the scene stays as constructed and front wins.
        // The other changes fall into two kinds. Those that move front below back, or take it out
        // of the pointer's way, hand the click to back. Those that only stop front from reacting
        // leave it blocking, so the click is lost and the expected string is empty.
        switch (change)
        {
            case "back moved last": o.Back.Transform.SetAsLastSibling(); break;
            case "front moved first": o.Front.Transform.SetAsFirstSibling(); break;
            case "front inactive": o.Front.GameObject.SetActive(false); break;
            case "front not interactable": o.Front.Interactable = false; break;
            case "front group lets the pointer through": o.Front.GameObject.AddComponent<CanvasGroup>().BlocksPointer = false; break;
            case "front group not interactable": o.Front.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            // its image still takes the pointer, but nothing there handles it
            case "front button disabled": o.Front.Enabled = false; break;
        }

        ui.Click(o.Shared);

        // Joining the whole list also catches a click that reached both buttons: it would give
        // "front back", which matches no row.
        Assert.Equal(clicked, string.Join(" ", o.Clicks));
    }

    [Theory]
    [InlineData(50, 50, 50, 50, true)]
    [InlineData(50, 50, 500, 50, false)]
    [InlineData(500, 50, 50, 50, false)]
    public void A_click_needs_the_press_and_the_release_over_the_same_button(float pressX, float pressY, float releaseX, float releaseY, bool clicked)
    {
        using var ui = new UIScene();
        var clicks = 0;
        ui.Button("button", 0, 0, 200, 100, () => clicks++);

        // The press, the move while held and the release are separate frames. In the third row the
        // press at x 500 misses the button (0..200) and the release at x 50 hits it, which must
        // not count as a click.
        ui.Pointer(ui.Pixel(pressX, pressY), true);
        ui.Pointer(ui.Pixel(releaseX, releaseY), true);
        // Still zero while the pointer is held, even over the button: the click comes with the
        // release, not the press.
        Assert.Equal(0, clicks);
        ui.Pointer(ui.Pixel(releaseX, releaseY), false);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Events_reach_the_nearest_handler_above_the_raycast_target()
    {
        // The panel has a handler but no graphic, and the icon has an image but no handler. A hit
        // on the icon at (50, 50) therefore has to climb to the panel, which is why each entry in
        // the log starts with "panel".
        using var ui = new UIScene();
        var log = new List<string>();
        var panel = ui.Box("panel", 0, 0, 400, 400);
        panel.GameObject.AddComponent<PointerLog>().Log = log;
        var icon = ui.Panel("icon", 10, 10, 100, 100, Rgba.White, panel.Transform);
        // a label over the icon lets the pointer through
        var label = ui.Box("label", 0, 0, 100, 100, icon.Transform).GameObject.AddComponent<Text>();
        label.Value = "x";

        ui.Pointer(ui.Pixel(50, 50), false);
        ui.Click(ui.Pixel(50, 50));
        // This scroll arrives in the frame where the pointer is at (300, 300), over no target. The
        // log holds a single Scroll, after the second Enter, so this one is dropped and not kept
        // until the pointer returns.
        Input.AddScroll(1);
        ui.Pointer(ui.Pixel(300, 300), false);
        ui.Pointer(ui.Pixel(50, 50), false);
        Input.AddScroll(1);
        ui.Pointer(ui.Pixel(50, 50), false);

        // (300, 300) is inside the panel but it has no raycast target of its own: the pointer left
        Assert.Equal(["panel.Enter", "panel.Select", "panel.Down", "panel.Up", "panel.Click", "panel.Exit", "panel.Enter", "panel.Scroll"], log);
    }

    [Fact]
    public void A_button_shows_hover_pressed_and_disabled_looks_on_its_image()
    {
        using var ui = new UIScene();
        var button = ui.Button("button", 0, 0, 200, 100, () => { });
        var image = (Image)button.TargetGraphic!;
        var pressedSprite = new Sprite(TextureCatalog.Id("Tests/pressed"), new RectInt(0, 0, 8, 8), new Vector2(0.5f));
        // Both transitions are on at once, so one pass can check the tint and the sprite together.
        // Only the pressed state has a sprite of its own; in the normal state OverrideSprite must
        // go back to null.
        button.Transition = LookTransition.ColorTint | LookTransition.SpriteSwap;
        button.Sprites = new SpriteSwaps(null, pressedSprite, null);
        var tints = button.Colors;
        var inside = ui.Pixel(50, 50);
        var outside = ui.Pixel(500, 50);

        ui.Pointer(outside, false);
        Assert.Equal((SelectableState.Normal, tints.Normal, (Sprite?)null), (button.State, image.Tint, image.OverrideSprite));
        ui.Pointer(inside, false);
        Assert.Equal((SelectableState.Hover, tints.Hover), (button.State, image.Tint));
        ui.Pointer(inside, true);
        Assert.Equal((SelectableState.Pressed, tints.Pressed, pressedSprite), (button.State, image.Tint, image.OverrideSprite));
        // held but dragged off: releasing here will not click, so it no longer looks pressed
        ui.Pointer(outside, true);
        Assert.Equal((SelectableState.Normal, tints.Normal, (Sprite?)null), (button.State, image.Tint, image.OverrideSprite));
        ui.Pointer(outside, false);

        button.Interactable = false;
        // Read without a frame in between: setting Interactable has to update the look at once.
        Assert.Equal((SelectableState.Disabled, tints.Disabled), (button.State, image.Tint));
        // The button's own flag goes back to true first, so the disabled tint checked below can
        // come only from the CanvasGroup on its parent. A frame is run before that check.
        button.Interactable = true;
        button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Step();
        Assert.Equal(tints.Disabled, image.Tint);
    }

    [Fact]
    public void Listeners_can_be_added_and_removed()
    {
        using var ui = new UIScene();
        var log = new List<string>();
        var button = ui.Button("button", 0, 0, 200, 100, () => log.Add("first"));
        void Second() => log.Add("second");
        // The button now has two listeners, the one passed to ui.Button and this one, and they run
        // in the order they were added.
        button.OnClick.AddListener(Second);

        ui.Click(ui.Pixel(50, 50));
        // Naming the local function again creates a new delegate, but it equals the added one
        // because method and target are the same. An inline lambda written out twice would not
        // match.
        button.OnClick.RemoveListener(Second);
        ui.Click(ui.Pixel(50, 50));

        Assert.Equal(["first", "second", "first"], log);
    }

    [Theory]
    [InlineData("over an image", true)]
    [InlineData("over a transparent image", true)]
    [InlineData("over a label only", false)]
    [InlineData("over nothing", false)]
    [InlineData("over an inactive image", false)]
    [InlineData("over a group that lets the pointer through", false)]
    [InlineData("over an image clipped away by a mask", false)]
    public void The_pointer_is_over_a_control_exactly_when_a_raycast_target_is_under_it(string where, bool over)
    {
        using var ui = new UIScene();
        // Every case is judged at this one canvas point, so each either places something over (50,
        // 50) or keeps it away.
        var point = ui.Pixel(50, 50);
        switch (where)
        {
            case "over an image": ui.Panel("image", 0, 0, 100, 100, Rgba.White); break;
            // Zero alpha does not stop an image from being hit.
            case "over a transparent image": ui.Panel("mask", 0, 0, 1920, 1080, Rgba.Transparent); break;
            case "over a label only": ui.Box("label", 0, 0, 100, 100).GameObject.AddComponent<Text>().Value = "Hits"; break;
            case "over nothing": ui.Panel("image", 500, 500, 100, 100, Rgba.White); break;
            case "over an inactive image": ui.Panel("image", 0, 0, 100, 100, Rgba.White).GameObject.SetActive(false); break;
            case "over a group that lets the pointer through":
                ui.Panel("image", 0, 0, 100, 100, Rgba.White).GameObject.AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            case "over an image clipped away by a mask":
                // The viewport spans canvas x 60..160. The image starts at 60 - 60 = 0 and is 200
                // wide, so it covers the point at x 50, and only the mask keeps the pointer off
                // it.
                var viewport = ui.Box("viewport", 60, 0, 100, 100);
                viewport.GameObject.AddComponent<RectMask>();
                ui.Panel("image", -60, 0, 200, 100, Rgba.White, viewport.Transform);
                break;
        }

        ui.Pointer(point, true);

        Assert.Equal(over, UIPointer.IsPointerOverControl());
    }

    [Fact]
    public void Hiding_a_cover_frees_the_pointer_from_the_next_frame()
    {
        using var ui = new UIScene();
        var cover = ui.Panel("cover", 0, 0, 1920, 1080, Rgba.Black);
        ui.Pointer(ui.Pixel(50, 50), false);
        Assert.True(UIPointer.IsPointerOverControl());

        cover.GameObject.SetActive(false);
        // The pointer does not move here; running a frame is enough to drop the hidden cover as
        // its target.
        ui.Step();

        Assert.False(UIPointer.IsPointerOverControl());
    }

    [Fact]
    public void A_press_no_control_takes_is_reported_in_its_own_frame_in_screen_and_world_terms()
    {
        // At 1280 x 720 a canvas unit is 2/3 of a pixel, so canvas and screen coordinates cannot
        // be mixed up unnoticed: canvas (1500, 700) is about pixel (1000, 253), counted from the
        // top.
        using var ui = new UIScene(1280, 720);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5.4f });
        camera.Transform.Position = new Vector3(3f, 1f, 0f);
        ui.Button("button", 0, 0, 400, 400, () => { });
        var street = ui.Pixel(1500, 700);

        ui.Pointer(street, true);
        var press = Assert.IsType<WorldPress>(UIPointer.PressOnWorld);
        Assert.Equal(street, press.Screen);
        Assert.Equal(camera.ScreenToWorldPoint(street), press.World);
        // right of and above the middle of the screen: right of and above the camera in the world
        Assert.True(press.World.X > 3f && press.World.Y > 1f);
        Assert.False(UIPointer.IsPressOnControl);

        // The same press held for a second frame: PressOnWorld is null again, so one press is seen
        // in one frame only.
        ui.Pointer(street, true);
        Assert.Null(UIPointer.PressOnWorld);
    }

    [Theory]
    // pointer down, over the button, frames held before asking: is the press the UI's, is it the world's
    [InlineData(true, true, 0, true, false)]
    [InlineData(true, true, 5, true, false)]
    [InlineData(false, true, 0, false, false)]
    [InlineData(true, false, 0, false, true)]
    [InlineData(true, false, 5, false, false)]
    public void A_press_belongs_to_the_ui_while_held_on_a_control_and_to_the_world_otherwise(bool down, bool onButton, int held, bool uiHasIt, bool world)
    {
        using var ui = new UIScene();
        ui.Button("button", 0, 0, 400, 400, () => { });
        var point = onButton ? ui.Pixel(200, 200) : ui.Pixel(1500, 700);

        ui.Pointer(point, down);
        // Repeats the same input for extra frames. A press on the button still belongs to the UI
        // after five of them, while a press on the world has already gone from PressOnWorld.
        for (var i = 0; i < held; i++) ui.Pointer(point, down);

        Assert.Equal(uiHasIt, UIPointer.IsPressOnControl);
        Assert.Equal(world, UIPointer.PressOnWorld is not null);
    }
}
