using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and components. A new object is made
/// active at the root of the current runtime's scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(Runtime.RequireCurrent().Scene, name) { }

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        scene.AddRoot(Transform);
        scene.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself and every ancestor active; only such objects get updates.</summary>
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Set by a template instance: the template it was made from.</summary>
    public Template? SourceTemplate { get; internal set; }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a constructed component. It is created (and enabled) at once when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.GameObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        UI.RectNode.ShapeVersion++;
        Scene.RegisterComponent(component);
        if (ActiveInHierarchy) Scene.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first component of type T on this object or a descendant (depth first, inactive ones included).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy) GetComponents(into);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Activates or deactivates the object. Deactivating disables its components (and those below it) and
    /// stops their routines; activating creates components that were never created and enables them.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        var was = ActiveInHierarchy;
        RefreshHierarchyActive();
        if (ActiveInHierarchy != was) Transform.StructureChanged();
    }

    internal void OnParentChanged() => RefreshHierarchyActive();

    private void RefreshHierarchyActive()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < components.Count; i++) Scene.Activate(components[i]);
        }
        else
        {
            for (var i = 0; i < components.Count; i++) Scene.Deactivate(components[i]);
        }
        var kids = Transform.Children;
        for (var i = 0; i < kids.Count; i++) kids[i].GameObject.RefreshHierarchyActive();
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Makes a copy of a template at the scene root (or under <paramref name="parent"/>).</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null)
    {
        var go = template.Instantiate(parent, position, rotation);
        return go;
    }

    /// <summary>The first active scene object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.RequireCurrent().Scene.FindWithTag(tag);

    public override string ToString() => Name;
}
