/*
 * Tests the transform tree: how local and world values convert into each other, what reparenting
 * keeps, how siblings are ordered and found, and how activity passes down. Objects register with
 * the current runtime, so the fixture creates one before a test builds its tree and disposes of it
 * afterwards.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly Runtime rt = new();
    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Rotation goes through floating-point trigonometry, so positions are compared by distance and
    /// not for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_parent_position_scale_and_rotation()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90f;
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then offset: (1, 0) becomes (2, 0), turned by 90 degrees (0, 2),
        // and with (10, 5) added (10, 7).
        Near(new Vector3(10, 7, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);

        child.Transform.Position = new Vector3(6, 5, 0);
        // The same way back: (6, 5) - (10, 5) = (-4, 0), turned back (0, 4), divided by the scale
        // of 2 gives (0, 2).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_asked_not_to()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(-1, 1, 0);
        b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // To stay in place the local values change: ((3, 4) - (-1, 1)) / 0.5 = (8, 6), and the
        // scale becomes 1 / 0.5 = 2.
        a.Transform.SetParent(b.Transform);
        Near(new Vector3(3, 4, 0), a.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), a.Transform.LocalScale);
        Assert.Same(b.Transform, a.Transform.Parent);
        Assert.DoesNotContain(a.Transform, rt.Scene.Roots);

        // Now the local position (8, 6) is kept and, without a parent, becomes the world position.
        a.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(8, 6, 0), a.Transform.Position);
    }

    [Fact]
    public void Sibling_moves_and_lookups_by_name()
    {
        var root = new GameObject("root");
        var names = new[] { "x", "y", "z" };
        foreach (var n in names) new GameObject(n).Transform.SetParent(root.Transform);
        var z = root.Transform.Find("z")!;
        z.SetAsFirstSibling();
        root.Transform.Find("x")!.SetAsLastSibling();
        // From x, y, z the first move makes z, x, y and the second z, y, x.
        Assert.Equal(["z", "y", "x"], root.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0, z.GetSiblingIndex());

        new GameObject("deep").Transform.SetParent(z);
        // Find follows a path with one name per level, while FindDeep needs only the name and
        // searches below the direct children too.
        Assert.Same(z.Find("deep"), root.Transform.Find("z/deep"));
        Assert.Same(z.Find("deep"), root.Transform.FindDeep("deep"));
        Assert.Null(root.Transform.Find("missing"));
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // Allowing this would close a loop that no walk up the parents could leave.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_the_subtree_but_keeps_the_childs_own_flag()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        a.SetActive(false);
        Assert.True(b.ActiveSelf);
        Assert.False(b.ActiveInHierarchy);
        // Detached from the inactive parent, b is active again through its own flag, without a
        // SetActive call.
        b.Transform.SetParent(null);
        Assert.True(b.ActiveInHierarchy);
    }
}
