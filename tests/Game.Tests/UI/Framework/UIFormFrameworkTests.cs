/*
 * Follows forms through the UIManager: loading from a template, showing, closing, showing again,
 * the errors of a failed load, and the pause that goes with forms opened from other forms.
 * WithForms writes the path file, registers the templates and then builds the scene, after which
 * tests drive the manager by form name and inspect its dictionary, its nodes and the log. The last
 * test leaves forms aside and checks where floating widgets land on the canvas.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Tests.UI.Fixtures;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class UIFormFrameworkTests : IDisposable
{
    private readonly UIScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The template runs its factory for each instance, so every load gets a fresh object whose
    /// only added component is the form T.
    /// </summary>
    private static Template FormTemplate<T>(string name) where T : BaseUIForm, new() => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    });

    /// <summary>
    /// The path file has to be written before Build, since the manager reads it at its start.
    /// PlainPanel is listed and has a template but carries no form component, which gives the tests
    /// a load that fails late.
    /// </summary>
    private UIManager WithForms()
    {
        ui.WriteForms(("MainUIForm", "UIPrefabs/MainUIForm"), ("StoreUIForm", "UIPrefabs/StoreUIForm"),
            ("BackUIForm", "UIPrefabs/BackUIForm"), ("PlainPanel", "UIPrefabs/PlainPanel"));
        Resources.RegisterTemplate("UIPrefabs/MainUIForm", FormTemplate<MainUIForm>("MainUIForm"));
        Resources.RegisterTemplate("UIPrefabs/StoreUIForm", FormTemplate<StoreUIForm>("StoreUIForm"));
        Resources.RegisterTemplate("UIPrefabs/BackUIForm", FormTemplate<BackUIForm>("BackUIForm"));
        Resources.RegisterTemplate("UIPrefabs/PlainPanel", new Template("PlainPanel", () => new GameObject("PlainPanel")));
        return ui.Build().Manager;
    }

    [Fact]
    public void Showing_a_form_twice_loads_it_once_under_Normal_and_activates_it_once()
    {
        var manager = WithForms();
        manager.ShowUIForms("MainUIForm");
        var form = Assert.IsType<MainUIForm>(manager._DicALLUIForms["MainUIForm"]);
        // Taken after the first show, so the comparison below catches any further redraw without
        // depending on how many the first show causes.
        var enabledAfterFirst = form.Redrawn;
        manager.ShowUIForms("MainUIForm");

        Assert.Equal(1, form.Created);
        Assert.Equal(enabledAfterFirst, form.Redrawn);
        Assert.True(form.GameObject.ActiveSelf);
        Assert.Same(manager._TraNormal, form.Transform.Parent);
        // A second load would have left two children under Normal, so this backs up the Created
        // count from the side of the tree.
        Assert.Single(manager._TraNormal!.Children);
        Assert.Empty(ui.Log.Errors);
    }

    [Fact]
    public void Closing_hides_the_form_and_showing_again_redraws_the_same_instance()
    {
        var manager = WithForms();
        manager.ShowUIForms("StoreUIForm");
        var form = (StoreUIForm)manager._DicALLUIForms["StoreUIForm"];
        var enabled = form.Redrawn;

        manager.CloseUIForms("StoreUIForm");
        Assert.False(form.GameObject.ActiveSelf);
        // Closing ends the shown state but keeps the form in _DicALLUIForms, which is why the next
        // show can reuse the instance.
        Assert.False(manager.IsUIFormShown("StoreUIForm"));

        manager.ShowUIForms("StoreUIForm");
        Assert.Same(form, manager._DicALLUIForms["StoreUIForm"]);
        Assert.True(form.GameObject.ActiveSelf);
        // Exactly one more redraw for the second show, while Created stays at 1 because nothing is
        // loaded again.
        Assert.Equal(enabled + 1, form.Redrawn);
        Assert.Equal(1, form.Created);
    }

    [Theory]
    [InlineData("StoreUIForm")] // loaded by nobody yet
    [InlineData("NoSuchForm")]
    [InlineData("")]
    public void Closing_a_form_that_is_not_shown_does_nothing(string name)
    {
        var manager = WithForms();
        manager.ShowUIForms("MainUIForm");
        // None of the three names is shown, whether listed but not loaded, unknown or empty, and
        // closing them must neither log nor disturb the open form.
        manager.CloseUIForms(name);
        Assert.True(manager.IsUIFormShown("MainUIForm"));
        Assert.Empty(ui.Log.Errors);
    }

    [Fact]
    public void Forms_of_one_node_keep_the_order_they_were_first_loaded_in()
    {
        var manager = WithForms();
        manager.ShowUIForms("MainUIForm");
        manager.ShowUIForms("StoreUIForm");
        manager.CloseUIForms("MainUIForm");
        manager.CloseUIForms("StoreUIForm");
        // The second round opens the forms in reverse. Showing a loaded form again does not move
        // it among its siblings, so the order of first loading stays.
        manager.ShowUIForms("StoreUIForm");
        manager.ShowUIForms("MainUIForm");

        Assert.Equal(["MainUIForm", "StoreUIForm"], manager._TraNormal!.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void A_name_without_a_path_writes_both_lines_and_shows_nothing()
    {
        var manager = WithForms();
        // SettingUIForm is not among the names WithForms lists, so the load fails before it
        // reaches the resource loader and only the manager's two lines appear.
        manager.ShowUIForms("SettingUIForm");

        Assert.Equal(
            [
                "_TraCanvasTransfrom==null Or goCloneUIPrefabs==null!! ,Plese Check!, 参数uiFormName=SettingUIForm",
                "出现不可以预估的错误，请检查，参数 uiFormName=SettingUIForm",
            ],
            ui.Log.Errors);
        Assert.Empty(manager._DicALLUIForms);
    }

    [Fact]
    public void A_path_without_a_template_reports_the_loader_lines_then_the_form_lines()
    {
        // Here the name is listed but nothing is registered at its path. The loader therefore
        // complains first with its two lines, and the manager's two lines follow.
        ui.WriteForms(("MainUIForm", "UIPrefabs/Missing"));
        var manager = ui.Build().Manager;
        manager.ShowUIForms("MainUIForm");

        Assert.Equal(
            [
                "UIFW.ResourcesMgr/GetInstance()/TResource 提取的资源找不到，请检查。 path=UIPrefabs/Missing",
                "UIFW.ResourcesMgr/LoadAsset()/克隆资源不成功，请检查。 path=UIPrefabs/Missing",
                "_TraCanvasTransfrom==null Or goCloneUIPrefabs==null!! ,Plese Check!, 参数uiFormName=MainUIForm",
                "出现不可以预估的错误，请检查，参数 uiFormName=MainUIForm",
            ],
            ui.Log.Errors);
    }

    [Fact]
    public void A_template_without_a_form_is_reported_and_leaves_no_object_behind()
    {
        var manager = WithForms();
        manager.ShowUIForms("PlainPanel");
        // Two attempts give two errors, which shows that a failed load is not remembered as loaded
        // and is tried anew each time.
        manager.ShowUIForms("PlainPanel");
        // A frame runs before the root is looked up, so that an object whose removal waits for the
        // frame to pass is already gone.
        ui.Frames(1);

        Assert.Equal(2, ui.Log.Errors.Count);
        Assert.All(ui.Log.Errors, e => Assert.Equal("baseUiForm==null! ,请先确认窗体预设对象上是否加载了baseUIForm的子类脚本！ 参数 uiFormName=PlainPanel", e));
        Assert.Null(ui.Runtime.Scene.FindRoot("PlainPanel"));
        Assert.Empty(manager._DicALLUIForms);
    }

    [Fact]
    public void Without_the_canvas_no_form_loads()
    {
        ui.WriteForms(("MainUIForm", "UIPrefabs/MainUIForm"));
        Resources.RegisterTemplate("UIPrefabs/MainUIForm", FormTemplate<MainUIForm>("MainUIForm"));
        // The manager is created directly instead of through Build, so there is no canvas for it
        // to find, although path and template are both in order.
        var manager = new GameObject("UIManager").AddComponent<UIManager>();

        manager.ShowUIForms("MainUIForm");

        Assert.Null(manager._TraCanvasTransfrom);
        Assert.Contains("出现不可以预估的错误，请检查，参数 uiFormName=MainUIForm", ui.Log.Errors);
        Assert.Empty(manager._DicALLUIForms);
    }

    [Fact]
    public void A_form_opened_from_a_form_pauses_and_its_close_resumes_except_for_the_reincarnation_form()
    {
        var manager = WithForms();
        // Added so the test can see the pause in the world's gameState as well as in
        // Time.TimeScale.
        var world = new GameObject("WorldManager").AddComponent<WorldManager>();
        manager.ShowUIForms("MainUIForm");
        var main = manager._DicALLUIForms["MainUIForm"];

        main.OpenUIForm("StoreUIForm");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.GamePause, world.gameState);
        var store = manager._DicALLUIForms["StoreUIForm"];

        // Opened from the store while the game is already paused. Closing it must leave the time
        // scale at 0, because the store below is still open.
        store.OpenUIForm("BackUIForm");
        manager._DicALLUIForms["BackUIForm"].CloseUIForm();
        Assert.False(manager.IsUIFormShown("BackUIForm"));
        Assert.Equal(0f, Time.TimeScale);

        // Closing the store is what resumes: the time scale goes from 0 to 1 and the world from
        // GamePause to GameRun, with the main form still shown.
        store.CloseUIForm();
        Assert.False(manager.IsUIFormShown("StoreUIForm"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.GameRun, world.gameState);
        Assert.True(manager.IsUIFormShown("MainUIForm"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 960f, 540f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1920f, 1080f)]
    [InlineData(0.25f, 0.9f, 480f, 972f)]
    public void Widgets_land_at_the_viewport_point_in_reference_units_the_damage_text_100_higher(float vx, float vy, float x, float y)
    {
        // The expected points follow from a 1920 by 1080 canvas: the viewport point (0.25, 0.9)
        // gives 0.25 * 1920 = 480 and 0.9 * 1080 = 972, and the damage text then stands at 1072.
        var manager = WithForms();
        var number = RectNode.Create("Damage", null).Transform;
        var bar = RectNode.Create("BloodUIBar", null).Transform;
        foreach (var t in new[] { number, bar })
        {
            // Odd scale and rotation are set beforehand so that the checks prove both are reset
            // when the widget is added.
            t.LocalScale = new Vector3(3f);
            t.LocalRotation = 45f;
        }

        // The depth of 7 must not reach the widget, whose local z is expected to be 0.
        manager.AddDamageFloat(number, new Vector3(vx, vy, 7f));
        manager.AddBlood(bar, new Vector3(vx, vy, 7f));

        Assert.Same(manager._TraFloatRoot, number.Parent);
        Assert.Same(manager._TraBloodRoot, bar.Parent);
        Assert.Equal((new Vector3(x, y + 100f, 0f), Vector3.One, 0f), (number.LocalPosition, number.LocalScale, number.LocalRotation));
        Assert.Equal((new Vector3(x, y, 0f), Vector3.One, 0f), (bar.LocalPosition, bar.LocalScale, bar.LocalRotation));
    }
}
