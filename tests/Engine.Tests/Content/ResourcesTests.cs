/*
 * Tests Resources against a temp folder that the constructor fills with two small files and sets
 * as the global content root; Dispose restores the root and deletes the folder. xUnit makes a new
 * instance for each case, so files and runtime are fresh each time. The cases cover loading by
 * path, refusing paths that lead outside, naming a broken file, and templates that build object
 * trees.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "ib-res-" + Guid.NewGuid().ToString("N"));
    private readonly string savedRoot = Resources.ContentRoot;
    private readonly Runtime rt = new();

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "UI"));
        File.WriteAllText(Path.Combine(root, "UI", "Forms.json"), """{"MainUIForm":"Prefabs/Main"}""");
        File.WriteAllText(Path.Combine(root, "note.txt"), "hello");
        Resources.ContentRoot = root;
    }

    public void Dispose()
    {
        rt.Dispose();
        Resources.ContentRoot = savedRoot;
        Directory.Delete(root, true);
    }

    [Fact]
    public void Text_and_json_load_by_path_without_extension()
    {
        Assert.Equal("hello", Resources.LoadText("note"));
        Assert.Equal("Prefabs/Main", Resources.LoadJson<Dictionary<string, string>>("UI/Forms")!["MainUIForm"]);
        Assert.Null(Resources.LoadText("UI/Missing"));
    }

    /// <summary>
    /// A refused path throws, unlike a missing file inside the folder, which gives null. The cases
    /// step up at the start or midway, with either slash, or are absolute in Unix or Windows form,
    /// or empty.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("UI/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("..\\..\\secret")]
    [InlineData("")]
    public void Paths_that_leave_the_content_folder_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => Resources.LoadText(path));
    }

    [Fact]
    public void Bad_json_names_the_file()
    {
        File.WriteAllText(Path.Combine(root, "broken.json"), "{ nope");
        var e = Assert.Throws<InvalidDataException>(() => Resources.LoadJson<Dictionary<string, string>>("broken"));
        Assert.Contains("broken.json", e.Message);
    }

    [Fact]
    public void Templates_build_whole_trees_and_know_their_direct_child_count()
    {
        var built = 0;
        var t = new Template("enemy", () =>
        {
            built++;
            var go = new GameObject("enemy");
            new GameObject("Shadow").Transform.SetParent(go.Transform);
            new GameObject("Body").Transform.SetParent(go.Transform);
            return go;
        });
        Resources.RegisterTemplate("Prefabs/Enemy/101", t);
        Assert.Same(t, Resources.LoadTemplate("Prefabs/Enemy/101"));

        Assert.Equal(2, t.DirectChildCount);
        var a = t.Instantiate();
        // The extra child belongs to this instance only, so the template's count must stay at 2.
        new GameObject("extra").Transform.SetParent(a.Transform);
        Assert.Equal(2, t.DirectChildCount);
        Assert.Same(t, a.SourceTemplate);
        // Two builds in all: one for Instantiate and one to learn the child count, which the
        // second read of DirectChildCount does not repeat.
        Assert.Equal(2, built);
        // The tree built for counting must not stay in the scene; the instance is the one root
        // named enemy.
        Assert.Single(rt.Scene.Roots, r => r.GameObject.Name == "enemy");
    }
}
