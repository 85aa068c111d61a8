using IdleBrawler.Engine;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

/// <summary>A form path file names templates inside the content folder only.</summary>
public sealed class FormPathRefusalTests : IDisposable
{
    private readonly FrameworkScene scene = new();

    public void Dispose() => scene.Dispose();

    private static string[] MissingTemplateLines(string path, string form) =>
    [
        "UIFW.ResourcesMgr/GetInstance()/TResource 提取的资源找不到，请检查。 path=" + path,
        "UIFW.ResourcesMgr/LoadAsset()/克隆资源不成功，请检查。 path=" + path,
        "_TraCanvasTransfrom==null Or goCloneUIPrefabs==null!! ,Plese Check!, 参数uiFormName=" + form,
        "出现不可以预估的错误，请检查，参数 uiFormName=" + form,
    ];

    [Theory]
    [InlineData("../Forms/Evil")]
    [InlineData("Forms/../../Forms/Evil")]
    [InlineData("/Forms/Evil")]          // would name the same template once its slashes are trimmed
    [InlineData(@"\\server\Forms\Evil")]
    [InlineData("C:Forms/Evil")]
    [InlineData("   ")]
    public void A_path_leaving_the_content_folder_is_refused_before_anything_is_made_with_the_missing_template_lines(string path)
    {
        // a template the refused path would otherwise reach
        var made = 0;
        Resources.RegisterTemplate("Forms/Evil", new Template("Evil", () =>
        {
            made++;
            var go = new GameObject("Evil");
            go.AddComponent<JournalForm>().Journal = new();
            return go;
        }));
        // The form path file refuses such a path at start-up; a map filled in code meets the loader's own check.
        scene.Build();
        scene.Manager._DicFormsPaths["Evil"] = path;

        scene.Manager.ShowUIForms("Evil");

        Assert.Equal(0, made);
        Assert.Equal(MissingTemplateLines(path, "Evil"), scene.Log.Errors);
        Assert.Empty(scene.Manager._DicALLUIForms);
        Assert.False(ResourcesMgr.IsInsideContent(path));
    }

    [Theory]
    [InlineData("Forms/Good", true)]
    [InlineData("Forms/Sub/../Good", true)] // stays inside, but templates are named by their plain path
    public void A_path_that_stays_inside_is_looked_up_as_it_is(string path, bool inside)
    {
        scene.Form("Good").Path("Other", path).Build();
        scene.Manager.ShowUIForms("Other");

        Assert.Equal(inside, ResourcesMgr.IsInsideContent(path));
        Assert.Equal(path == "Forms/Good", scene.Manager._DicALLUIForms.ContainsKey("Other"));
    }
}
