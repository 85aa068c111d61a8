/*
 * Checks the two ways of loading through ResourcesMgr: LoadResource, which can keep what it read,
 * and LoadAsset, which makes an object from a registered template. The UIScene supplies the
 * content folder for the text files and captures the log, and the manager is added as a component
 * once that scene exists.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.UI.Fixtures;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class ResourcesMgrTests : IDisposable
{
    private readonly UIScene ui = new();
    private readonly ResourcesMgr mgr;

    public ResourcesMgrTests() => mgr = new GameObject("ResourcesMgr").AddComponent<ResourcesMgr>();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(true, "first")]
    [InlineData(false, "second")]
    public void A_resource_asked_to_be_kept_is_served_from_memory_afterwards(bool isCatch, string expected)
    {
        ui.WriteText("Texts/note.txt", "first");
        Assert.Equal("first", mgr.LoadResource<string>("Texts/note", isCatch));
        // Changing the file between two loads tells the cases apart: a kept resource still reads
        // "first", while one not kept is read again and gives "second".
        ui.WriteText("Texts/note.txt", "second");
        Assert.Equal(expected, mgr.LoadResource<string>("Texts/note", isCatch));
    }

    [Fact]
    public void Each_asset_request_makes_a_new_instance_of_the_template()
    {
        Resources.RegisterTemplate("Things/Box", new Template("Box", () => new GameObject("Box")));
        // Even with isCatch set, two calls give two objects, so keeping applies to the template
        // and not to the instance made from it.
        var a = mgr.LoadAsset("Things/Box", isCatch: true);
        var b = mgr.LoadAsset("Things/Box", isCatch: true);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal("Box", b!.Name);
    }

    [Theory]
    [InlineData("Things/Nothing")]
    [InlineData("../outside")]
    public void A_missing_resource_gives_nothing_with_the_error_lines(string path)
    {
        // LoadResource logs one line. LoadAsset logs that same loader line and then its own about
        // the failed clone, which makes three in this order.
        Assert.Null(mgr.LoadResource<string>(path, true));
        Assert.Null(mgr.LoadAsset(path, false));
        Assert.Equal(
            [
                "UIFW.ResourcesMgr/GetInstance()/TResource 提取的资源找不到，请检查。 path=" + path,
                "UIFW.ResourcesMgr/GetInstance()/TResource 提取的资源找不到，请检查。 path=" + path,
                "UIFW.ResourcesMgr/LoadAsset()/克隆资源不成功，请检查。 path=" + path,
            ],
            ui.Log.Errors);
    }
}
