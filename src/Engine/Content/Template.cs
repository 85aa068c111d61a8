using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Code that builds an object tree (what a scene editor calls a prefab). Instantiating runs the builder with
/// Awake held back until the tree is whole. The template knows how many direct children a fresh copy has.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;
    private int directChildCount = -1;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Direct children of a fresh copy.</summary>
    public int DirectChildCount
    {
        get
        {
            if (directChildCount < 0)
            {
                // Never made yet: build one copy aside to count, then throw it away.
                var probe = Build(null, inactive: true);
                Runtime.RequireCurrent().Scene.DestroyImmediate(probe);
            }
            return directChildCount;
        }
    }

    public GameObject Instantiate(Transform? parent = null) => Build(parent, inactive: false);

    public GameObject Instantiate(Transform? parent, Vector3 position, float rotation)
    {
        var scene = Runtime.RequireCurrent().Scene;
        GameObject go;
        using (scene.DeferAwake())
        {
            go = Build(parent, inactive: false);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
        }
        return go;
    }

    private GameObject Build(Transform? parent, bool inactive)
    {
        var scene = Runtime.RequireCurrent().Scene;
        using (scene.DeferAwake())
        {
            var go = build();
            go.SourceTemplate = this;
            if (directChildCount < 0) directChildCount = go.Transform.ChildCount;
            if (inactive) go.SetActive(false);
            if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
            return go;
        }
    }

    public override string ToString() => Name;
}
