using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.UI.Fixtures;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class UIManagerStartupTests : IDisposable
{
    private const string ReadFailure =
        "UIFW.ConfigManagerByJson/InitAndAnalysisJson()/Json Analysis Exception ! Parameter jsonPath=UI/UIFormsConfigInfo";

    private readonly UIScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Finds_the_canvas_nodes_by_name_and_takes_the_size_from_the_reference_resolution()
    {
        ui.WriteForms(("MainUIForm", "UIPrefabs/MainUIForm"), ("StoreUIForm", "UIPrefabs/StoreUIForm"));
        var m = ui.Build(reference: new Vector2(1280f, 720f), SysDefine.SYS_FIXED_NODE).Manager;

        Assert.Same(ui.Canvas.Transform, m._TraCanvasTransfrom);
        Assert.Equal("Normal", m._TraNormal!.GameObject.Name);
        Assert.Null(m._TraFixed);
        Assert.Equal(
            ["PopUp", "_ScriptMgr", "BloodRoot", "FloatRoot", "Combo"],
            new[] { m._TraPopUp, m._TraUIScripts, m._TraBloodRoot, m._TraFloatRoot, m._TraCombo }.Select(t => t!.GameObject.Name));
        Assert.Equal((1280f, 720f), (m.CanvasWidth, m.CanvasHeight));
        Assert.Equal(new Dictionary<string, string> { ["MainUIForm"] = "UIPrefabs/MainUIForm", ["StoreUIForm"] = "UIPrefabs/StoreUIForm" }, m._DicFormsPaths);
        Assert.NotNull(ResourcesMgr.Instance);
    }

    [Theory]
    [InlineData(null)] // the file is missing
    [InlineData("{ not json")]
    [InlineData("{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"},{\"Key\":\"A\",\"Value\":\"y\"}]}")]
    [InlineData("{\"Other\":[]}")]
    [InlineData("{\"ConfigInfo\":[{\"Key\":\"A\"}]}")]
    public void An_unreadable_form_path_file_leaves_the_map_empty_and_the_rest_of_the_start_up_done(string? file)
    {
        if (file is not null) ui.WriteText(UIScene.FormsFile + ".json", file);
        var m = ui.Build().Manager;

        Assert.Empty(m._DicFormsPaths);
        Assert.NotNull(m._TraCombo);
        Assert.Equal(1920f, m.CanvasWidth);
        Assert.StartsWith(ReadFailure, Assert.Single(ui.Log.Errors));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"},{\"Key\":\"A\",\"Value\":\"y\"}]}")]
    public void The_json_reader_throws_its_own_exception_naming_the_path_and_keeps_no_half_map(string? file)
    {
        ui.WriteText("Settings/Good.json", "{\"ConfigInfo\":[{\"Key\":\"K\",\"Value\":\"v\"}]}");
        var good = new ConfigManagerByJson("Settings/Good");
        if (file is not null) ui.WriteText("Settings/Keys.json", file);

        var e = Assert.Throws<JsonAnlysisException>(() => new ConfigManagerByJson("Settings/Keys"));

        Assert.Equal("UIFW.ConfigManagerByJson/InitAndAnalysisJson()/Json Analysis Exception ! Parameter jsonPath=Settings/Keys", e.Message);
        Assert.Equal(0, good.GetAppSettingMaxNumber());
    }

    [Fact]
    public void The_json_map_is_shared_and_replaced_by_every_reader()
    {
        ui.WriteText("Settings/Two.json", "{\"ConfigInfo\":[{\"Key\":\"B\",\"Value\":\"2\"},{\"Key\":\"A\",\"Value\":\"1\"}]}");
        var first = new ConfigManagerByJson("Settings/Two");
        Assert.Equal(["B", "A"], first.AppSetting.Keys);
        Assert.Equal(2, first.GetAppSettingMaxNumber());

        var empty = new ConfigManagerByJson("");
        Assert.Equal(0, empty.GetAppSettingMaxNumber());
        Assert.Empty(first.AppSetting);
    }
}
