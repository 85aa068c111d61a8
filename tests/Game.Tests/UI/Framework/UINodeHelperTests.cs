/*
 * Tests UINodeHelper on small trees of plain objects: finding a node by name below a root, and
 * hanging one node under another. No canvas or UIManager is needed, only a Runtime, which is made
 * for each test and disposed after it.
 */
using System.Numerics;
using IdleBrawler.Engine;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

public sealed class UINodeHelperTests : IDisposable
{
    private readonly Runtime rt = new(1) { RethrowExceptions = true };

    public void Dispose() => rt.Dispose();

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void A_direct_child_wins_over_a_deeper_node_under_an_earlier_sibling()
    {
        var root = new GameObject("root");
        var first = Child(root, "first");
        // This deeper "btn" lies under the earlier sibling, so a plain depth-first search from the
        // root would meet it before the direct child.
        var deep = Child(Child(first, "inner"), "btn");
        var direct = Child(root, "btn");

        Assert.Same(direct.Transform, UINodeHelper.FindTheChildNode(root, "btn"));
        Assert.Same(deep.Transform, UINodeHelper.FindTheChildNode(first, "btn"));
    }

    [Fact]
    public void The_subtrees_are_searched_in_sibling_order_and_a_missing_name_gives_nothing()
    {
        var root = new GameObject("root");
        var a = Child(Child(root, "a"), "x");
        Child(Child(root, "b"), "x");
        // A name containing a slash must be matched as one whole name and not split into a path,
        // which would lead to the "x" under "a".
        Child(root, "a/x");

        Assert.Same(a.Transform, UINodeHelper.FindTheChildNode(root, "x"));
        Assert.Equal("a/x", UINodeHelper.FindTheChildNode(root, "a/x")!.GameObject.Name);
        // The search covers only what lies below the given object, so the root does not match its
        // own name.
        Assert.Null(UINodeHelper.FindTheChildNode(root, "root"));
        Assert.Null(UINodeHelper.FindTheChildNode(root, "missing"));
    }

    [Fact]
    public void A_child_hung_under_a_parent_sits_at_its_origin_unscaled_and_unrotated()
    {
        // Parent and child both start with values away from the defaults. Keeping the child's
        // world placement would leave other local values than the zero, one and zero expected.
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 6, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new GameObject("child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(4);
        child.Transform.LocalRotation = 30f;

        UINodeHelper.AddChildNodeToParentNode(parent.Transform, child.Transform);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, 0f), (child.Transform.LocalPosition, child.Transform.LocalScale, child.Transform.LocalRotation));
    }
}
