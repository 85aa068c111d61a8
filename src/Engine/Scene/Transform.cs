using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Place of a scene object in the hierarchy and in 2D space. Positions carry a z for depth; rotation is in
/// degrees about the z axis. Children are ordered: later siblings are drawn on top in the UI.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    internal Transform(GameObject owner) => GameObject = owner;

    // The canvas whose last layout placed this transform, that layout's number and the node it placed: a
    // canvas lays out again only when something it placed has changed since.
    internal UI.Canvas? layoutCanvas;
    internal int layoutPass;
    internal UI.RectNode? layoutNode;
    internal bool layoutQueued;

    /// <summary>True when the canvas's latest layout placed this transform.</summary>
    internal bool PlacedBy(UI.Canvas canvas) => layoutCanvas == canvas && layoutPass == canvas.LayoutPass;

    // moved, scaled, turned or resized: the canvas that placed it redoes this subtree only
    internal void Moved()
    {
        var c = layoutCanvas;
        if (c is not null && layoutPass == c.LayoutPass) c.MarkMoved(this);
    }

    /// <summary>
    /// Something that decides what a canvas shows changed here (activity, parent, sibling order, a UI component
    /// on or off): the nearest transform up from here that the canvas placed tells which canvas lays out again.
    /// <paramref name="pointer"/>: the change may also move what the pointer can hit.
    /// </summary>
    internal void StructureChanged(bool pointer) => PlacingCanvas()?.MarkStructure(pointer);

    /// <summary>The same for this object and everything below it: the pointer counts when that can move a target.</summary>
    internal void StructureChanged()
    {
        if (PlacingCanvas() is { } c) c.MarkStructure(UI.Canvas.AffectsPointer(this));
    }

    private UI.Canvas? PlacingCanvas()
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            var c = t.layoutCanvas;
            if (c is not null && t.layoutPass == c.LayoutPass) return c;
        }
        return null;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // the value is stored even when equal: -0 stays -0
            var moved = localPosition != value;
            localPosition = value;
            if (moved) Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            var moved = localScale != value;
            localScale = value;
            if (moved) Moved();
        }
    }

    /// <summary>Degrees about the z axis, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            var moved = localRotation != value;
            localRotation = value;
            if (moved) Moved();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the hierarchy (exact as long as rotated parents scale uniformly).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var t = this;
        var p = local;
        while (t is not null)
        {
            p *= t.localScale;
            if (t.localRotation != 0f) p = Rotate(p, t.localRotation);
            p += t.localPosition;
            t = t.Parent;
        }
        return p;
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p -= localPosition;
        if (localRotation != 0f) p = Rotate(p, -localRotation);
        return new Vector3(
            localScale.X == 0f ? 0f : p.X / localScale.X,
            localScale.Y == 0f ? 0f : p.Y / localScale.Y,
            localScale.Z == 0f ? 0f : p.Z / localScale.Z);
    }

    private static Vector3 Rotate(Vector3 p, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        return new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: the scene root), as the last child. With
    /// <paramref name="worldPositionStays"/> the object keeps its place on screen.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent!.GameObject.Name}'.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var scene = GameObject.Scene;
        StructureChanged();
        UI.RectNode.ShapeVersion++;
        if (Parent is null) scene.RemoveRoot(this); else Parent.children.Remove(this);
        Parent = parent;
        if (parent is null) scene.AddRoot(this); else parent.children.Add(this);
        StructureChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        GameObject.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Index among the siblings (the scene's root list for a root object).</summary>
    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        StructureChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<Transform> Siblings => Parent is null ? GameObject.Scene.RootList : Parent.children;

    /// <summary>The direct child of that name, or a path of names separated by '/'; null when absent.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant of that name, searched depth first; null when absent.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        StructureChanged();
        UI.RectNode.ShapeVersion++;
        if (Parent is null) GameObject.Scene.RemoveRoot(this); else Parent.children.Remove(this);
        Parent = null;
    }
}
