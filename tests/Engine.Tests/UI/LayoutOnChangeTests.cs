/*
 * Sets up one screen with many kinds of node, lets it stand still, changes one thing and checks
 * the outcome. The first test compares the next frame's commands with those of a forced full
 * layout. The second rests the pointer at one spot, makes a change that alters what lies there,
 * and clicks without moving. Cases are chosen by name, so the strings in the data and those in the
 * switches have to agree.
 */
using System.Numerics;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Engine.Tests.UI;

/// <summary>
/// A canvas lays out only what changed since its last layout; these make sure nothing that changes the picture
/// or the pointer's targets is missed after frames in which nothing changed.
/// </summary>
public class LayoutOnChangeTests
{
    /// <summary>A panel with a button and a label, a list of rows, a masked box and a group: one of each kind of node.</summary>
    private sealed class Screenful
    {
        public readonly List<string> Clicks = new();
        public readonly Image Panel, Cover;
        public readonly Button Ok;
        public readonly Text Label;
        public readonly RectNode Content;
        public readonly RectNode[] Rows = new RectNode[4];
        public readonly CanvasGroup Group;

        /// <summary>
        /// The button's corner is at canvas (700, 140), the panel's corner plus its own, and its
        /// centre at (780, 180), where the pointer test clicks. Moving the panel or the button here
        /// means changing the coordinates there.
        /// </summary>
        public Screenful(UIScene ui)
        {
            Panel = ui.Panel("panel", 100, 100, 800, 600, Rgba.White);
            Ok = ui.Button("ok", 600, 40, 160, 80, () => Clicks.Add("ok"), Panel.Transform);
            Label = ui.Box("label", 20, 500, 400, 60, Panel.Transform).GameObject.AddComponent<Text>();
            Label.Value = "Wave 12";
            var list = ui.Panel("list", 20, 150, 400, 300, Rgba.Black, Panel.Transform);
            list.GameObject.AddComponent<RectMask>();
            Content = RectNode.Create("content", list.Transform);
            // Both anchors lie on the list's top edge, so the content spans its width and hangs
            // from the top.
            Content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.SizeDelta = Vector2.Zero;
            // Four rows of 60 and three gaps of 4 take 252 of the list's 300. The added row of 80,
            // or a row grown to 120, runs past that height, which brings the mask into play.
            Content.GameObject.AddComponent<VerticalLayout>().Spacing = 4;
            for (var i = 0; i < Rows.Length; i++)
            {
                Rows[i] = RectNode.Create("row" + i, Content.Transform);
                Rows[i].SizeDelta = new Vector2(0, 60);
                Rows[i].GameObject.AddComponent<Image>();
            }
            Group = ui.Box("group", 1000, 100, 300, 300).GameObject.AddComponent<CanvasGroup>();
            ui.Panel("inGroup", 10, 10, 100, 100, Rgba.Red, Group.Transform);
            // Stands clear of the panel, and is made last so that it is in front once moved over
            // it.
            Cover = ui.Panel("cover", 1000, 600, 300, 200, new Rgba(0, 0, 0, 128));
        }
    }

    /// <summary>
    /// Each name needs its case in Apply; the switch has no default, so an unknown name would
    /// change nothing.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "panel moved", "panel scaled", "panel turned", "button resized", "button anchors", "label pivot",
        "row taller", "row hidden", "row added", "rows reordered", "content scrolled", "group faded",
        "button hidden", "image off", "cover over the panel", "cover reparented", "window resized", "reference changed",
    };

    private static void Apply(string change, UIScene ui, Screenful s)
    {
        switch (change)
        {
            case "panel moved": s.Panel.Node.AnchoredPosition += new Vector2(37f, -12f); break;
            case "panel scaled": s.Panel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f); break;
            case "panel turned": s.Panel.Transform.LocalRotation = 10f; break;
            case "button resized": s.Ok.GetComponent<RectNode>()!.SizeDelta = new Vector2(220f, 90f); break;
            case "button anchors": s.Ok.GetComponent<RectNode>()!.SetAnchors(new Vector2(0.5f), new Vector2(0.5f)); break;
            case "label pivot": s.Label.Node.Pivot = new Vector2(1f, 1f); break;
            case "row taller": s.Rows[1].SizeDelta = new Vector2(0f, 120f); break;
            case "row hidden": s.Rows[0].GameObject.SetActive(false); break;
            case "row added":
                var row = RectNode.Create("row new", s.Content.Transform);
                row.SizeDelta = new Vector2(0, 80);
                row.GameObject.AddComponent<Image>().Color = Rgba.Red;
                break;
            case "rows reordered": s.Rows[3].Transform.SetAsFirstSibling(); break;
            // Goes through the transform rather than the anchored position, so a change made by
            // that route has to be noticed too.
            case "content scrolled": s.Content.Transform.LocalPosition += new Vector3(0f, 50f, 0f); break;
            case "group faded": s.Group.Alpha = 0.4f; break;
            case "button hidden": s.Ok.GameObject.SetActive(false); break;
            case "image off": s.Panel.Enabled = false; break;
            case "cover over the panel": s.Cover.Node.AnchoredPosition = new Vector2(500f, 100f); break;
            // Keeps the local placement under the new parent instead of the place on screen, so
            // the picture changes.
            case "cover reparented": s.Cover.Transform.SetParent(s.Panel.Transform, worldPositionStays: false); break;
            // The size is static and outlives the scene, which is why the caller restores it in a
            // finally block.
            case "window resized": Screen.SetSize(1280, 800); break;
            case "reference changed": ui.Canvas.ReferenceResolution = new Vector2(1280f, 720f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_still_frames_a_change_is_drawn_as_a_whole_new_layout_draws_it(string change)
    {
        // The scene is declared inside the try, so it is disposed before the screen size is put
        // back, even when an assertion fails.
        try
        {
            using var ui = new UIScene();
            var s = new Screenful(ui);
            // Brings the canvas to rest, so the change is the only reason left to lay anything
            // out.
            for (var i = 0; i < 30; i++) ui.Render();

            Apply(change, ui, s);
            // Copied before the list is filled again for the comparison.
            var changed = ui.Render().ToArray();
            // the same frame laid out from scratch
            ui.Canvas.Layout();
            ui.Runtime.Render(ui.List);
            var whole = ui.List.Commands.ToArray();

            // Equal lengths are checked first, so the loop cannot run past the end and a missing
            // command is reported as such.
            Assert.Equal(whole.Length, changed.Length);
            for (var i = 0; i < whole.Length; i++) Assert.Equal(whole[i], changed[i]);
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Theory]
    [InlineData("button moved under the pointer", "ok")]
    [InlineData("panel moved under the pointer", "ok")]
    [InlineData("button shown under the pointer", "ok")]
    [InlineData("cover moved over the button", "")]
    [InlineData("cover shown over the button", "")]
    [InlineData("cover lets the pointer through", "ok")]
    [InlineData("button no longer a target", "")]
    public void A_press_after_a_still_pointer_lands_on_what_is_under_it_now(string change, string clicked)
    {
        using var ui = new UIScene();
        var s = new Screenful(ui);
        var ok = s.Ok.GetComponent<RectNode>()!;
        // the pointer rests over the button's place, the button elsewhere or covered as the case needs
        var rest = ui.Pixel(780f, 180f);
        // Puts the button at canvas (200, 400), well away from the pointer, until the change
        // brings it back.
        if (change.StartsWith("button moved", StringComparison.Ordinal)) ok.AnchoredPosition = new Vector2(100f, 300f);
        if (change.StartsWith("panel moved", StringComparison.Ordinal)) s.Panel.Node.AnchoredPosition = new Vector2(100f, 400f);
        if (change.StartsWith("button shown", StringComparison.Ordinal)) s.Ok.GameObject.SetActive(false);
        if (change == "cover shown over the button") s.Cover.GameObject.SetActive(false);
        // From (650, 100) the 300 x 200 cover reaches to (950, 300), so it starts out over the
        // button and takes the press.
        if (change == "cover lets the pointer through") s.Cover.Node.AnchoredPosition = new Vector2(650f, 100f);
        Input.SetPointer(rest, false);
        // The pointer stays still all this time, so a target remembered from these frames would be
        // out of date after the change.
        for (var i = 0; i < 120; i++) ui.Render();

        switch (change)
        {
            case "button moved under the pointer": ok.AnchoredPosition = new Vector2(600f, 40f); break;
            case "panel moved under the pointer": s.Panel.Node.AnchoredPosition = new Vector2(100f, 100f); break;
            case "button shown under the pointer": s.Ok.GameObject.SetActive(true); break;
            case "cover moved over the button": s.Cover.Node.AnchoredPosition = new Vector2(650f, 100f); break;
            case "cover shown over the button":
                // Moved while still hidden, so that becoming active is what puts it in the way.
                s.Cover.Node.AnchoredPosition = new Vector2(650f, 100f);
                s.Cover.GameObject.SetActive(true);
                break;
            // The cover stays in place and visible; only its claim on the pointer goes.
            case "cover lets the pointer through": s.Cover.GameObject.AddComponent<CanvasGroup>().BlocksPointer = false; break;
            case "button no longer a target": ((Image)s.Ok.TargetGraphic!).RaycastTarget = false; break;
        }
        // One frame with the change in place and the pointer unmoved, before the press.
        ui.Step();
        ui.Click(rest);

        // Joining the clicks also checks their number: a double click would read "ok ok", and no
        // click gives an empty string.
        Assert.Equal(clicked, string.Join(" ", s.Clicks));
    }
}
