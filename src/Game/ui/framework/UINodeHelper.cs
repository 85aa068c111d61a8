using System.Numerics;
using IdleBrawler.Engine;

namespace UIFW;

/// <summary>Finding and hanging nodes by name in the form trees.</summary>
public static class UINodeHelper
{
    /// <summary>
    /// The first descendant named <paramref name="chiildName"/>: a direct child wins over any deeper node, then
    /// each child's subtree is searched the same way in sibling order. Null when there is none.
    /// </summary>
    public static Transform? FindTheChildNode(GameObject goParent, string chiildName) =>
        FindTheChildNode(goParent.Transform, chiildName);

    public static Transform? FindTheChildNode(Transform parent, string chiildName)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == chiildName) return children[i];
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindTheChildNode(children[i], chiildName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Hangs <paramref name="child"/> under <paramref name="parents"/> at its origin, unscaled and unrotated.</summary>
    public static void AddChildNodeToParentNode(Transform parents, Transform child)
    {
        child.SetParent(parents, worldPositionStays: false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.LocalRotation = 0f;
    }
}
