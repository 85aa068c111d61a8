/*
 * Covers what happens when the UI starts: finding the canvas nodes, reading the form path file,
 * and refusing a broken file or a missing required form. Tests write a file into the content
 * folder of the UIScene and then call Build, which starts the manager and throws DataFileException
 * when the file will not do. The last two tests use ConfigManagerByJson directly, whose map is
 * shared between all its instances.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.UI.Fixtures;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class UIManagerStartupTests : IDisposable
{
    private readonly UIScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Finds_the_canvas_nodes_by_name_and_takes_the_size_from_the_reference_resolution()
    {
        ui.WriteForms(("MainUIForm", "UIPrefabs/MainUIForm"), ("StoreUIForm", "UIPrefabs/StoreUIForm"));
        // With the name of the fixed node passed to Build, _TraFixed ends up null, while the other
        // nodes are still found and nothing stops the start.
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

    /// <summary>
    /// Each row holds the file's text, with null for no file at all, and the beginning of the
    /// expected problem. Positions and entries count from 1: in "{ not json" the first bad
    /// character is the third, and the text cut off after 56 characters is reported at position 57.
    /// </summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "the file is missing" },
        { "", "the file is empty" },
        { "{\"ConfigInfo\":[{\"Key\":\"MainUIForm\",\"Value\":\"UIPrefabs/Ma", "not readable at line 1, position 57 ($.ConfigInfo[0].Value): " },
        { "{ not json", "not readable at line 1, position 3" },
        { "{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"},{\"Key\":\"A\",\"Value\":\"y\"}]}", "\"A\" is listed twice, in entries 1 and 2" },
        { "{\"ConfigInfo\":[],\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"}]}", "not readable at line 1, position 56 ($.ConfigInfo): Duplicate property" },
        { "{\"ConfigInfo\":[{\"Key\":\"A\",\"Key\":\"B\",\"Value\":\"x\"}]}", "not readable" },
        { "{\"ConfigInfo\":null}", "there is no \"ConfigInfo\" list" },
        { "null", "there is no \"ConfigInfo\" list" },
        { "{\"Other\":[]}", "there is no \"ConfigInfo\" list" },
        { "{\"ConfigInfo\":[null]}", "entry 1 of \"ConfigInfo\" is null" },
        { "{\"ConfigInfo\":[{\"Key\":\"A\"}]}", "entry 1 of \"ConfigInfo\" (\"A\") has no \"Value\"" },
        { "{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"},{\"Value\":\"y\"}]}", "entry 2 of \"ConfigInfo\" has no \"Key\"" },
        { "{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":7}]}", "not readable at line 1, position 36 ($.ConfigInfo[0].Value)" },
        { "{\"ConfigInfo\":[{\"Key\":\"Evil\",\"Value\":\"../../Forms/Evil\"}]}", "the form \"Evil\" has the path \"../../Forms/Evil\", which leaves the content folder" },
        { "{\"ConfigInfo\":[{\"Key\":\"Evil\",\"Value\":\"/etc/Evil\"}]}", "the form \"Evil\" has the path \"/etc/Evil\", which is not relative to the content folder" },
        { "{\"ConfigInfo\":[{\"Key\":\"Evil\",\"Value\":\"C:Forms/Evil\"}]}", "the form \"Evil\" has the path \"C:Forms/Evil\", which is not relative to the content folder" },
        { "{\"ConfigInfo\":[{\"Key\":\"Blank\",\"Value\":\"  \"}]}", "the form \"Blank\" has the path \"  \", which is empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_form_path_file_stops_the_start_naming_the_file_and_what_is_wrong(string? file, string problem)
    {
        var path = Path.Combine(ui.ContentDir, UIScene.FormsFile + ".json");
        if (file is not null) ui.WriteText(UIScene.FormsFile + ".json", file);
        else ui.DefaultFormsFile = false;

        var e = Assert.Throws<DataFileException>(() => ui.Build());

        // DataFileException has to remain a StartupException, so that code handling failed starts
        // in general also catches this one.
        Assert.IsAssignableFrom<StartupException>(e);
        Assert.Equal(path, e.File);
        // Only the beginning is compared, because some problems go on with further detail. The
        // next check ties the full message to whatever Problem holds.
        Assert.StartsWith(problem, e.Problem);
        Assert.Equal($"Form path file {path}: {e.Problem}", e.Message);
        // The failure travels by exception alone and is not written to the log as well.
        Assert.Empty(ui.Log.Errors);
    }

    [Theory]
    [InlineData("Lobby", "the form \"MainUIForm\" is not listed, and the game cannot run without it")]
    [InlineData("UIPrefabs/Nothing", "the form \"MainUIForm\" has the path \"UIPrefabs/Nothing\", where there is no form")]
    [InlineData("UIPrefabs/MainUIForm", null)]
    public void A_form_the_game_opens_by_itself_must_be_listed_with_a_template(string mainPath, string? problem)
    {
        // The template holds no form component, which is enough here: the start checks that a
        // template is registered at the path and does not load the form.
        Resources.RegisterTemplate("UIPrefabs/MainUIForm", new Template("MainUIForm", () => new GameObject("MainUIForm")));
        // a path without a template is fine for a form the game does not need to start
        if (mainPath == "Lobby") ui.WriteForms(("Lobby", "UIPrefabs/MainUIForm"), ("StoreUIForm", "UIPrefabs/None"));
        else ui.WriteForms(("MainUIForm", mainPath), ("StoreUIForm", "UIPrefabs/None"));

        // Has to be set before Build runs, as the required names are checked during the start.
        ui.RequiredForms = ["MainUIForm"];
        // Kept as a delegate so that the passing case can call it plainly and the failing cases
        // can hand it to Assert.Throws.
        var build = () => ui.Build();

        if (problem is null)
        {
            Assert.Equal(mainPath, build().Manager._DicFormsPaths["MainUIForm"]);
            return;
        }
        Assert.Equal(problem, Assert.Throws<DataFileException>(build).Problem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"ConfigInfo\":[{\"Key\":\"A\",\"Value\":\"x\"},{\"Key\":\"A\",\"Value\":\"y\"}]}")]
    public void The_json_reader_throws_its_own_exception_naming_the_path_and_keeps_no_half_map(string? file)
    {
        ui.WriteText("Settings/Good.json", "{\"ConfigInfo\":[{\"Key\":\"K\",\"Value\":\"v\"}]}");
        // Fills the shared map with one entry first, so that the check at the end can tell a
        // cleared map from an untouched one.
        var good = new ConfigManagerByJson("Settings/Good");
        if (file is not null) ui.WriteText("Settings/Keys.json", file);

        var e = Assert.Throws<JsonAnlysisException>(() => new ConfigManagerByJson("Settings/Keys"));

        Assert.Equal("UIFW.ConfigManagerByJson/InitAndAnalysisJson()/Json Analysis Exception ! Parameter jsonPath=Settings/Keys", e.Message);
        // The failed read has emptied the map that the earlier reader sees too. In the duplicate
        // case not even the first, valid entry for "A" remains.
        Assert.Equal(0, good.GetAppSettingMaxNumber());
    }

    [Fact]
    public void The_json_map_is_shared_and_replaced_by_every_reader()
    {
        // B stands before A on purpose: the keys must come out in file order, not sorted.
        ui.WriteText("Settings/Two.json", "{\"ConfigInfo\":[{\"Key\":\"B\",\"Value\":\"2\"},{\"Key\":\"A\",\"Value\":\"1\"}]}");
        var first = new ConfigManagerByJson("Settings/Two");
        Assert.Equal(["B", "A"], first.AppSetting.Keys);
        Assert.Equal(2, first.GetAppSettingMaxNumber());

        // Merely creating another reader replaces the map, so the first reader turns empty without
        // being touched.
        var empty = new ConfigManagerByJson("");
        Assert.Equal(0, empty.GetAppSettingMaxNumber());
        Assert.Empty(first.AppSetting);
    }
}
