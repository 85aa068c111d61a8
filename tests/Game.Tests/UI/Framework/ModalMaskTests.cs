/*
 * Exercises the mask that goes with pop-up forms: its colour, its place among the siblings,
 * whether it stops the pointer, and what it does to the depth of the UI camera. A test registers
 * its forms on the scene, calls Build, and then opens and closes them through the UIManager. Forms
 * have to be registered before Build, because Build writes the path file and starts the manager
 * from it. The flags of Build decide whether the mask manager and the UI camera exist, and the
 * tests read the mask's state through UIMaskMgr.Instance.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class ModalMaskTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so the missing space after the comma and the trailing space both
    /// count.
    /// </summary>
    private const string NoCamera = "UIFW.UIMaskMgr/Start()/UI_Camera is Null!,Please Check! ";

    private readonly FrameworkScene scene = new();

    public void Dispose() => scene.Dispose();

    private UIMaskMgr Mask => UIMaskMgr.Instance!;

    /// <summary>
    /// Leaves Buttons and CloseButton at their defaults, so these forms carry both buttons unless a
    /// test overrides that.
    /// </summary>
    private static FormSetup PopUp(UIFormLucenyType luceny, UIFormShowMode mode = UIFormShowMode.Normal) =>
        new(Type: UIFormType.PopUp, Mode: mode, Luceny: luceny);

    [Theory]
    [InlineData(UIFormLucenyType.Lucency, 255, 0)]
    [InlineData(UIFormLucenyType.Translucence, 0, 50)]
    [InlineData(UIFormLucenyType.ImPenetrable, 0, 200)]
    public void A_pop_up_brings_the_mask_in_its_look_just_under_itself_and_its_close_takes_it_away(UIFormLucenyType luceny, byte rgb, byte alpha)
    {
        scene.Form("Pop", PopUp(luceny)).Form("Other", new FormSetup(Type: UIFormType.PopUp)).Build(mask: true, uiCamera: true);
        // Opening and closing another pop-up first leaves it as an inactive sibling under the
        // pop-up node. The order checked below then shows that the mask goes directly before "Pop"
        // and not simply to the front.
        scene.Manager.ShowUIForms("Other");
        scene.Manager.CloseUIForms("Other");

        scene.Manager.ShowUIForms("Pop");

        var mask = Mask._GoMaskPanel!;
        Assert.True(mask.ActiveSelf);
        // Lucency is white with alpha 0, so nothing is seen, while the other two looks are black
        // with alpha 50 and 200.
        Assert.Equal(new Rgba(rgb, rgb, rgb, alpha), mask.GetComponent<Image>()!.Color);
        Assert.Equal(["Other", SysDefine.SYS_UIMASK_PANEL_NODE, "Pop"], scene.Manager._TraPopUp!.Children.Select(c => c.GameObject.Name));
        Assert.Same(scene.Ui.Canvas.GameObject, Mask._GoTopPanel);
        Assert.Same(scene.Manager._TraUIScripts, Mask.Transform.Parent);

        scene.Manager.CloseUIForms("Pop");
        Assert.False(mask.ActiveSelf);
        Assert.Empty(scene.Log.Errors);
    }

    [Theory]
    [InlineData(UIFormLucenyType.Lucency, false)]     // invisible, yet it blocks
    [InlineData(UIFormLucenyType.ImPenetrable, false)]
    [InlineData(UIFormLucenyType.Pentrate, true)]     // no mask: the pointer goes through
    public void Only_a_penetrable_pop_up_lets_the_pointer_reach_the_form_under_it(UIFormLucenyType luceny, bool reaches)
    {
        // The pop-up has no buttons here, because its own BtnOk would sit at the same centre point
        // as Main's and take the click itself.
        scene.Form("Main").Form("Pop", PopUp(luceny) with { Buttons = false }).Build(mask: true, uiCamera: true);
        scene.Manager.ShowUIForms("Main");
        scene.Manager.ShowUIForms("Pop");
        scene.Frames(1);

        scene.ClickWithPointer(scene.Child("Main", "BtnOk"));

        // Main's journal of clicks is the evidence: one entry when the pointer got through, none
        // when the mask stopped it.
        Assert.Equal(reaches, scene["Main"].Clicks.Count == 1);
    }

    [Fact]
    public void Each_pop_up_display_raises_the_ui_camera_by_100_and_a_hide_puts_it_back()
    {
        scene.Form("P1", PopUp(UIFormLucenyType.Translucence, UIFormShowMode.ReverseChange))
            .Form("P2", PopUp(UIFormLucenyType.ImPenetrable, UIFormShowMode.ReverseChange)).Build(mask: true, uiCamera: true);
        var camera = Mask._UICamera!;
        var start = camera.Depth;
        Assert.Equal(start, Mask._OriginalUICameralDepth);

        scene.Manager.ShowUIForms("P1");
        scene.Manager.ShowUIForms("P2");
        // Both displays add up: 100 for P1 and 100 for P2, with no reset when P1 gives way to P2.
        Assert.Equal(start + 200f, camera.Depth);
        Assert.NotSame(camera, Camera.Main);

        scene.Manager.CloseUIForms("P2"); // P2 hides (mask away), P1 comes back with its own mask
        // Hiding P2 returns the depth to its start value rather than taking off 100, and P1's
        // return adds 100 again. Going down by 100 and up by 100 would have ended at start + 200.
        Assert.Equal(start + 100f, camera.Depth);
        Assert.Equal(new Rgba(0, 0, 0, 50), Mask._GoMaskPanel!.GetComponent<Image>()!.Color);
        Assert.True(Mask._GoMaskPanel.ActiveSelf);

        scene.Manager.CloseUIForms("P1");
        Assert.Equal(start, camera.Depth);
        Assert.False(Mask._GoMaskPanel.ActiveSelf);
    }

    [Fact]
    public void Without_a_ui_camera_the_mask_says_so_once_and_still_works()
    {
        scene.Form("Pop", PopUp(UIFormLucenyType.ImPenetrable)).Build(mask: true, uiCamera: false);
        // The line is logged during Build, before any form opens. The same check at the end shows
        // that opening and closing a pop-up adds no second line.
        Assert.Equal([NoCamera], scene.Log.Errors);

        scene.Manager.ShowUIForms("Pop");
        Assert.True(Mask._GoMaskPanel!.ActiveSelf);
        scene.Manager.CloseUIForms("Pop");
        Assert.False(Mask._GoMaskPanel.ActiveSelf);
        Assert.Equal([NoCamera], scene.Log.Errors);
    }

    [Fact]
    public void A_pop_up_without_a_mask_manager_in_the_scene_still_shows_and_hides()
    {
        // Build without arguments adds neither mask nor UI camera, so the form has to manage
        // without a UIMaskMgr.
        scene.Form("Pop", PopUp(UIFormLucenyType.ImPenetrable)).Build();
        scene.Manager.ShowUIForms("Pop");
        Assert.True(scene["Pop"].GameObject.ActiveSelf);
        scene.Manager.CloseUIForms("Pop");
        Assert.False(scene["Pop"].GameObject.ActiveSelf);
    }
}
