using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// Place and size of a UI object inside its parent's rectangle, in canvas units with y up.
/// <list type="bullet">
/// <item>Anchors (0..1 of the parent's rectangle) say which part of the parent the node follows. Equal anchors
///   pin the node to one point and <see cref="SizeDelta"/> is its size; anchors apart stretch it with the parent
///   and <see cref="SizeDelta"/> is added to the anchored span.</item>
/// <item>The pivot (0..1 of the node, from its bottom left) is the point that <see cref="AnchoredPosition"/>,
///   scale and rotation refer to. The anchored position is the pivot's offset from the anchor point.</item>
/// <item>The node keeps <c>Transform.LocalPosition</c> equal to its pivot's place relative to the parent's
///   pivot, so code and tweens may move it either way: a changed local position is taken over as the new
///   anchored position; when the parent changes size the local position follows the anchors.</item>
/// <item>Scale and rotation are the transform's own (<c>LocalScale</c> x and y, <c>LocalRotation</c>).</item>
/// </list>
/// A node without a canvas above it lays out against an empty parent rectangle; build trees parent first.
/// </summary>
public sealed class RectNode : Component, IAnchoredPosition
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    // the local position this node last wrote; any other value was written from outside
    private Vector2 lastLocal;

    // ---- filled by the canvas's layout, redone when something changed (read by graphics, the pointer) ---
    internal Matrix3x2 FrameToCanvas;
    internal Matrix3x2 FrameToScreen;
    internal UIRect FrameRect;
    internal RectInt FrameClip;
    internal bool FrameClipped;
    internal float FrameAlpha = 1f;
    internal bool FrameBlocksPointer = true;
    internal bool FrameMasks;
    internal Canvas? FrameCanvas;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Relocate(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Relocate(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Relocate(); } }

    public Vector2 AnchoredPosition
    {
        get { Adopt(ParentRect()); return anchoredPosition; }
        set { anchoredPosition = value; Write(ParentRect()); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            var changed = sizeDelta != value;
            sizeDelta = value;
            if (changed) Changed();
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Relocate();
    }

    /// <summary>Fills the parent: anchors at its corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The node's rectangle in its own space: the pivot at the origin, scale not applied.</summary>
    public UIRect Rect
    {
        get
        {
            FrameOf(Transform, out _, out var r);
            return r;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Sets <see cref="SizeDelta"/> so that the rectangle gets this size with the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var span = ParentRect().Size * (anchorMax - anchorMin);
        SizeDelta = size - span;
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Bounds of the node (scaled and rotated) in canvas units from the canvas's bottom-left corner.</summary>
    public UIRect CanvasRect
    {
        get
        {
            FrameOf(Transform, out var m, out var r);
            var root = RootCanvas()?.RootRect ?? default;
            var b = Bounds(r, m);
            return b with { X = b.X - root.X, Y = b.Y - root.Y };
        }
    }

    /// <summary>Bounds of the node in window pixels from the top-left corner.</summary>
    public UIRect ScreenRect
    {
        get
        {
            FrameOf(Transform, out var m, out var r);
            return Bounds(r, m * Canvas.ScreenMatrix(RootCanvas()));
        }
    }

    /// <summary>The canvas whose tree this node belongs to (the outermost one), or null.</summary>
    public Canvas? RootCanvas()
    {
        Canvas? found = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>A window pixel as a point of this node's space (pivot at the origin, y up).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 pixel) => ScreenToLocal(Transform, RootCanvas(), pixel);

    public Vector2 LocalToScreenPoint(Vector2 local)
    {
        FrameOf(Transform, out var m, out _);
        return Vector2.Transform(local, m * Canvas.ScreenMatrix(RootCanvas()));
    }

    /// <summary>The point of this node's space that lies over a world point seen by <paramref name="camera"/>.</summary>
    public Vector2 WorldToLocalPoint(Camera camera, Vector3 world) => ScreenToLocalPoint(camera.WorldToScreenPoint(world));

    /// <summary>The anchored position that puts the pivot on a point of the parent's space.</summary>
    public Vector2 AnchoredPositionFor(Vector2 parentPoint) => parentPoint - AnchorReference(ParentRect());

    /// <summary>Moves the node so that its pivot lies over a world point seen by <paramref name="camera"/>.</summary>
    public void PlaceOverWorldPoint(Camera camera, Vector3 world)
    {
        var parentPoint = Transform.Parent is { } p
            ? ScreenToLocal(p, RootCanvas(), camera.WorldToScreenPoint(world))
            : camera.WorldToScreenPoint(world);
        AnchoredPosition = AnchoredPositionFor(parentPoint);
    }

    /// <summary>A new UI object with a rectangle node, as the last child of <paramref name="parent"/>.</summary>
    public static RectNode Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<RectNode>();
    }

    // ---- layout arithmetic ------------------------------------------------------------------------

    private Vector2 AnchorReference(in UIRect parent)
    {
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        return min + (max - min) * pivot;
    }

    internal UIRect LocalRect(in UIRect parent)
    {
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        return new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Takes over an outside change of the local position, then writes the one the layout gives.</summary>
    internal Vector2 Place(in UIRect parent)
    {
        Adopt(parent);
        return Write(parent);
    }

    private void Adopt(in UIRect parent)
    {
        var local = Local();
        if (local == lastLocal) return;
        anchoredPosition = local - AnchorReference(parent);
        lastLocal = local;
    }

    private Vector2 Write(in UIRect parent)
    {
        var want = AnchorReference(parent) + anchoredPosition;
        var lp = Transform.LocalPosition;
        if (lp.X != want.X || lp.Y != want.Y) Transform.LocalPosition = new Vector3(want, lp.Z);
        lastLocal = want;
        return want;
    }

    // anchors and pivot keep the anchored position: the node moves with them
    private void Relocate()
    {
        if (GameObject is null) return;
        var parent = ParentRect();
        Adopt(parent);
        Write(parent);
        Changed();
    }

    private void Changed()
    {
        ShapeVersion++;
        if (GameObject is not null) Transform.Moved();
    }

    private Vector2 Local()
    {
        var lp = Transform.LocalPosition;
        return new Vector2(lp.X, lp.Y);
    }

    /// <summary>
    /// Goes up whenever a rectangle may have changed: a size, anchors or a pivot, the hierarchy, a component
    /// added or removed, a canvas's reference. Positions, scales and turns leave rectangles as they are, so a
    /// node that is moved every frame (a tween) keeps the rectangle of its parent from one frame to the next.
    /// </summary>
    internal static int ShapeVersion;

    private int parentRectVersion = -1, parentRectWidth, parentRectHeight;
    private Transform? parentRectOf;
    private UIRect parentRect;

    private UIRect ParentRect()
    {
        if (GameObject is null) return default;
        var parent = Transform.Parent;
        if (parentRectVersion == ShapeVersion && parentRectOf == parent && parentRectWidth == Screen.Width && parentRectHeight == Screen.Height)
            return parentRect;
        var r = default(UIRect);
        if (parent is not null && !IsCanvasRoot(Transform)) FrameOf(parent, out _, out r);
        parentRectVersion = ShapeVersion;
        parentRectOf = parent;
        parentRectWidth = Screen.Width;
        parentRectHeight = Screen.Height;
        parentRect = r;
        return r;
    }

    // ---- frames computed on demand (the canvas pass computes the same top-down) --------------------

    internal static bool IsCanvasRoot(Transform t) => t.GameObject.GetComponent<Canvas>() is { } c && c.IsRoot;

    /// <summary>The matrix from a transform's space to its root canvas's space, and its rectangle.</summary>
    internal static void FrameOf(Transform t, out Matrix3x2 toCanvas, out UIRect rect)
    {
        // nothing changed since the canvas placed it: its frame stands; a pointer target's frame also stands
        // while the pointer's layout does, whatever changed for the picture only
        if (t.layoutNode is { } placed && t.layoutCanvas is { } laidOut && t.PlacedBy(laidOut)
            && (laidOut.IsLaidOut || laidOut.IsLaidOutForPointer && Canvas.IsPointerTarget(t.GameObject)))
        {
            toCanvas = placed.FrameToCanvas;
            rect = placed.FrameRect;
            return;
        }
        if (t.GameObject.GetComponent<Canvas>() is { } canvas && canvas.IsRoot)
        {
            toCanvas = Matrix3x2.Identity;
            rect = canvas.RootRect;
            return;
        }
        Matrix3x2 parentMatrix;
        UIRect parentRect;
        if (t.Parent is null)
        {
            parentMatrix = Matrix3x2.Identity;
            parentRect = default;
        }
        else FrameOf(t.Parent, out parentMatrix, out parentRect);
        var node = t.GameObject.GetComponent<RectNode>();
        Vector2 local;
        if (node is null)
        {
            local = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
            rect = default;
        }
        else
        {
            local = node.Place(parentRect);
            rect = node.LocalRect(parentRect);
        }
        toCanvas = LocalMatrix(t, local) * parentMatrix;
    }

    internal static Matrix3x2 LocalMatrix(Transform t, Vector2 local)
    {
        var s = t.LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (t.LocalRotation != 0f) m *= Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f));
        m.M31 = local.X;
        m.M32 = local.Y;
        return m;
    }

    private static Vector2 ScreenToLocal(Transform t, Canvas? canvas, Vector2 pixel)
    {
        FrameOf(t, out var m, out _);
        if (!Matrix3x2.Invert(m * Canvas.ScreenMatrix(canvas), out var inverse)) return Vector2.Zero;
        return Vector2.Transform(pixel, inverse);
    }

    /// <summary>Axis-aligned bounds of a rectangle mapped by a matrix.</summary>
    internal static UIRect Bounds(in UIRect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(r.Max, m);
        return UIRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
