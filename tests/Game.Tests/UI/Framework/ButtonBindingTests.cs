/*
 * Covers the way from a click to the handler a form binds by button name, and the cases in which
 * that click must not arrive. Shown() builds a scene with one form, whose Clicks list records what
 * its bound buttons receive. Clicks are sent either by moving the pointer over the button or
 * straight through EventTriggerListener.Click, and both routes have to agree. The last test asks
 * the manager for a button on behalf of keys, which is granted only under the same conditions as a
 * click.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class ButtonBindingTests : IDisposable
{
    private readonly FrameworkScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds the scene itself, so a test calls it once; the frame lets the new form settle before
    /// input is sent.
    /// </summary>
    private JournalForm Shown(string name = "Dialog")
    {
        scene.Form(name).Build();
        scene.Manager.ShowUIForms(name);
        scene.Frames(1);
        return scene[name];
    }

    public enum Route { Pointer, Code }

    private void ClickBy(Route route, GameObject button)
    {
        if (route == Route.Pointer) scene.ClickWithPointer(button);
        else EventTriggerListener.Click(button);
    }

    [Theory]
    [InlineData(Route.Pointer)]
    [InlineData(Route.Code)]
    public void A_bound_button_calls_its_handler_once_with_its_own_object(Route route)
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        var buttonListeners = 0;
        // Added beside the form's binding, to show that binding does not take the click away from
        // the button's own listeners.
        ok.GetComponent<Button>()!.OnClick.AddListener(() => buttonListeners++);

        ClickBy(route, ok);

        Assert.Equal(["BtnOk"], form.Clicks);
        Assert.Equal(1, buttonListeners); // the button's own listeners hear the same click
    }

    // the last column: whether the object still takes a click (a disabled listener leaves the button's own)
    public static TheoryData<Route, string, bool> Blocked => new()
    {
        { Route.Pointer, "not interactable", false },
        { Route.Code, "not interactable", false },
        { Route.Code, "inactive", false },
        { Route.Code, "group not interactable", false },
        { Route.Pointer, "group not interactable", false },
        { Route.Code, "listener disabled", true },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_button_that_cannot_act_swallows_the_click(Route route, string why, bool stillTakesClicks)
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        switch (why)
        {
            case "not interactable": ok.GetComponent<Button>()!.Interactable = false; break;
            case "inactive": ok.SetActive(false); break;
            // The group sits on the form's root and not on the button, so the block has to be
            // found through the button's parents.
            case "group not interactable": form.GameObject.AddComponent(new CanvasGroup { Interactable = false }); break;
            case "listener disabled": ok.GetComponent<EventTriggerListener>()!.Enabled = false; break;
        }
        scene.Frames(1);

        ClickBy(route, ok);

        Assert.Empty(form.Clicks);
        // Only a disabled listener leaves the object clickable: the form's handler stays silent,
        // yet the button itself can still act.
        Assert.Equal(stillTakesClicks, EventTriggerListener.CanClick(ok));
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_release_does_not_click()
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk").GetComponent<RectNode>()!.ScreenRect;
        Input.SetPointer(ok.Center, true);
        scene.Frames(2);
        // The button's edge lies half a height from its centre, so a release two heights away is
        // well outside. The frames in between let press and release be seen as separate events.
        Input.SetPointer(ok.Center + new System.Numerics.Vector2(0f, ok.Height * 2f), false);
        scene.Frames(2);

        Assert.Empty(form.Clicks);
    }

    [Fact]
    public void Binding_again_replaces_the_handler_and_an_unknown_name_binds_nothing()
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        var second = new List<string>();
        // The form already bound BtnOk, so this handler takes the place of the first; were it
        // added instead, Clicks would also fill.
        form.RigisterButtonObjectEvent("BtnOk", go => second.Add("second " + go.Name));
        form.RigisterButtonObjectEvent("NoSuchButton", go => second.Add("ghost"));

        scene.ClickWithPointer(ok);

        Assert.Empty(form.Clicks);
        Assert.Equal(["second BtnOk"], second);
        Assert.Null(UINodeHelper.FindTheChildNode(form.GameObject, "NoSuchButton"));
    }

    [Fact]
    public void Binding_finds_the_direct_child_before_a_deeper_one_of_the_same_name()
    {
        var form = Shown();
        var panel = RectNode.Create("Panel", form.Transform);
        // Puts the nested button first in child order, so a plain depth-first search would find it
        // before the direct child.
        panel.Transform.SetAsFirstSibling();
        var deep = FrameworkScene.Button(panel.GameObject, "BtnShared", new(0.2f, 0.2f)).GameObject;
        var direct = FrameworkScene.Button(form.GameObject, "BtnShared", new(0.8f, 0.2f)).GameObject;
        var hits = new List<GameObject>();

        form.RigisterButtonObjectEvent("BtnShared", hits.Add);
        EventTriggerListener.Click(deep);
        EventTriggerListener.Click(direct);

        // Both buttons were clicked, so a single entry also proves that the nested one was left
        // unbound.
        Assert.Equal([direct], hits);
    }

    [Fact]
    public void Clicking_a_label_inside_a_button_clicks_the_button_as_the_pointer_would()
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        var label = RectNode.Create("Label", ok.Transform);
        label.Stretch();
        label.GameObject.AddComponent(new Text { Value = "OK" });

        // The label has no binding of its own, so the click has to climb to the button above it;
        // the result tells that something took it.
        Assert.True(EventTriggerListener.Click(label.GameObject));
        scene.ClickWithPointer(label.GameObject);

        Assert.Equal(["BtnOk", "BtnOk"], form.Clicks);
    }

    [Fact]
    public void The_other_pointer_events_reach_their_handlers_with_the_listener_object()
    {
        var form = Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        var seen = new List<string>();
        var listener = EventTriggerListener.Get(ok);
        // Asking again must return the same listener, or handlers set through one reference would
        // be missed by the other.
        Assert.Same(listener, EventTriggerListener.Get(ok));
        listener.onEnter = go => seen.Add("enter " + go.Name);
        listener.onDown = go => seen.Add("down " + go.Name);
        listener.onSelect = go => seen.Add("select " + go.Name);
        listener.onUp = go => seen.Add("up " + go.Name);
        listener.onExit = go => seen.Add("exit " + go.Name);
        var updates = 0;
        // Only counted, since the number of calls depends on how many frames the button stays
        // selected.
        listener.onUpdateSelect = _ => updates++;

        scene.ClickWithPointer(ok);
        // Moves the pointer to a far corner, which brings the exit event at the end of the
        // expected order.
        Input.SetPointer(new System.Numerics.Vector2(1f, 1f), false);
        scene.Frames(1);

        Assert.Equal(["enter BtnOk", "select BtnOk", "down BtnOk", "up BtnOk", "exit BtnOk"], seen);
        Assert.True(updates > 0);
        // None of the handlers set here is onClick, so the form's own binding must still receive
        // the click.
        Assert.Equal(["BtnOk"], form.Clicks);
    }

    [Theory]
    [InlineData("shown", true)]
    [InlineData("closed", false)]
    [InlineData("inactive button", false)]
    [InlineData("not interactable", false)]
    [InlineData("unknown button", false)]
    public void A_button_is_offered_to_keys_only_while_its_form_shows_and_a_click_would_act(string state, bool offered)
    {
        Shown();
        var ok = scene.Child("Dialog", "BtnOk");
        var name = "BtnOk";
        // "shown" has no case and is the untouched baseline. No frame passes after a change, so
        // ShownButton has to judge the state at the moment it is asked.
        switch (state)
        {
            case "closed": scene.Manager.CloseUIForms("Dialog"); break;
            case "inactive button": ok.SetActive(false); break;
            case "not interactable": ok.GetComponent<Button>()!.Interactable = false; break;
            case "unknown button": name = "BtnNone"; break;
        }

        Assert.Equal(offered ? ok : null, scene.Manager.ShownButton("Dialog", name));
        // A form name that was never loaded gives null, whatever the state of the other form.
        Assert.Null(scene.Manager.ShownButton("NeverLoaded", "BtnOk"));
    }
}
