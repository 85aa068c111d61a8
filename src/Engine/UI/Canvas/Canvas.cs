using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// Root of a UI tree. It lays the tree out and draws it after the world, as screen commands in window
/// pixels, in hierarchy order: depth first, an object before its children, later siblings on top. One pass
/// over the tree gives the draw order, so nothing is sorted. Inactive objects and disabled graphics are left out.
/// <para>Scaler: the tree is laid out in canvas units for <see cref="ReferenceResolution"/> (1920 x 1080) and
/// drawn at <see cref="ScaleFactor"/> = min(width / 1920, height / 1080), so a layout made for the reference
/// stays whole on screen at any window shape; the canvas grows past the reference along the other axis
/// (1280 x 800 gives 1920 x 1200 units, 2560 x 1080 gives 2560 x 1080) and anchors decide who gets that room.</para>
/// <para>Canvases draw, and take the pointer, in the order they were created, later ones on top. A canvas
/// inside another canvas's tree is only a node of that tree. Its own object's transform is not used: the
/// canvas always covers the window. Any active canvas also drives the pointer (<see cref="UIPointer"/>).</para>
/// </summary>
public sealed class Canvas : Renderer
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);
    private static long created;

    private readonly List<Graphic> drawOrder = new();
    private readonly List<Transform> moved = new();
    private RectNode? node;
    private Matrix3x2 toScreen;
    private int layoutPass;
    private readonly List<Graphic> targets = new();
    private bool pictureDirty = true, pointerDirty = true, pointerMoved, laying;
    private int laidWidth, laidHeight;
    private Vector2 laidReference;
    private long lastDrawnFrame = -1;

    internal long CreationIndex { get; } = ++created;

    private Vector2 referenceResolution = DefaultReferenceResolution;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            RectNode.ShapeVersion++;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var r = ReferenceResolution;
            return MathF.Min(Screen.Width / r.X, Screen.Height / r.Y);
        }
    }

    /// <summary>The canvas in canvas units: the window divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>The canvas's own rectangle node; its pivot sets where the canvas space has its origin.</summary>
    public RectNode Node => node ??= GetComponent<RectNode>() ?? GameObject.AddComponent<RectNode>();

    /// <summary>False when this canvas sits inside another canvas's tree (then it is only a node).</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas rectangle in its own space (origin at its pivot).</summary>
    internal UIRect RootRect
    {
        get
        {
            var size = Size;
            var p = Node.Pivot;
            return new UIRect(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
        }
    }

    internal List<Graphic> DrawOrder => drawOrder;

    /// <summary>The raycast targets among the graphics, in draw order, as the last layout found them.</summary>
    internal List<Graphic> Targets => targets;

    /// <summary>A window pixel as a canvas point, in units from the canvas's bottom-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 pixel)
    {
        var s = ScaleFactor;
        return new Vector2(pixel.X / s, (Screen.Height - pixel.Y) / s);
    }

    public Vector2 CanvasToScreenPoint(Vector2 point)
    {
        var s = ScaleFactor;
        return new Vector2(point.X * s, Screen.Height - point.Y * s);
    }

    /// <summary>The canvas point over a world point seen by <paramref name="camera"/>.</summary>
    public Vector2 WorldToCanvasPoint(Camera camera, Vector3 world) => ScreenToCanvasPoint(camera.WorldToScreenPoint(world));

    /// <summary>A viewport point (0..1 from the bottom left of the window) as a canvas point.</summary>
    public Vector2 ViewportToCanvasPoint(Vector2 viewport) => viewport * Size;

    /// <summary>Maps the canvas space of <paramref name="canvas"/> (or plain pixels, y up, without one) to window pixels.</summary>
    internal static Matrix3x2 ScreenMatrix(Canvas? canvas)
    {
        if (canvas is null) return new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height);
        var s = canvas.ScaleFactor;
        var min = canvas.RootRect.Min;
        return new Matrix3x2(s, 0f, 0f, -s, -min.X * s, Screen.Height + min.Y * s);
    }

    protected override void Awake() => _ = Node;

    protected override void OnEnable()
    {
        CanvasRegistry.Add(this);
        Version++;
    }

    protected override void OnDisable()
    {
        CanvasRegistry.Remove(this);
        Version++;
    }

    // a target switched on or off after the layout listed the targets
    internal static void PointerTargetChanged(Graphic g)
    {
        if (g.GameObject is not null) g.Transform.StructureChanged(pointer: true);
    }

    protected override void Update() => UIPointer.Process();

    protected override void Draw(DrawList list, Camera? camera)
    {
        if (!IsRoot) return;
        // updates after the pointer pass may have moved things
        EnsureLayout();
        lastDrawnFrame = Time.FrameCount;
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var g = drawOrder[i];
            try { g.Emit(list); } catch (Exception e) { Scene.Report(e, g); }
        }
    }

    /// <summary>
    /// True while frames draw this canvas (it drew within the last few frames; a window may run a few updates
    /// between two draws). Widgets that only follow the world for the picture skip that work otherwise.
    /// </summary>
    public bool IsDrawn => lastDrawnFrame >= 0 && Time.FrameCount - lastDrawnFrame <= DrawnWithinFrames;

    internal const int DrawnWithinFrames = 8;

    // ---- layout, redone only for what changed ------------------------------------------------------
    // Each layout has a number; a transform remembers the canvas and the number of the layout that placed
    // it. A change to a placed transform marks the canvas: a move redoes that subtree, anything else (an
    // object or UI component switched, a parent or sibling order changed) the whole tree. The picture and the
    // pointer keep their own marks: a damage number that comes and goes changes only the picture, which a
    // game nobody watches never lays out, while the pointer's raycast targets stay laid out as they were.

    /// <summary>Goes up whenever what the pointer can hit may have changed: its layout, a canvas on or off.</summary>
    internal static int Version { get; private set; }

    internal int LayoutPass => layoutPass;

    /// <summary>A UI component was switched on or off: the canvas above it lays out again, for the pointer too if it can take it.</summary>
    internal static void PartSwitched(Component c)
    {
        switch (c)
        {
            case Graphic g:
                g.Transform.StructureChanged(g.RaycastTarget);
                break;
            case RectNode or CanvasGroup or RectMask or VerticalLayout:
                c.Transform.StructureChanged();
                break;
        }
    }

    /// <summary>
    /// True when something at or below <paramref name="t"/>, active or not, decides what the pointer hits: a
    /// raycast target, or a group, mask, list or canvas that could hold one.
    /// </summary>
    internal static bool HoldsPointerParts(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true } or CanvasGroup or RectMask or VerticalLayout or Canvas) return true;
        var kids = t.Children;
        for (var i = 0; i < kids.Count; i++)
            if (HoldsPointerParts(kids[i])) return true;
        return false;
    }

    /// <summary>A change at <paramref name="t"/> may move a raycast target: one at or below it, or a row beside it in a list.</summary>
    internal static bool AffectsPointer(Transform t) => HoldsPointerParts(t) || t.Parent is { } up && HasLayout(up.GameObject);

    internal void MarkStructure(bool pointer)
    {
        if (laying) return;
        pictureDirty = true;
        if (pointer) pointerDirty = true;
    }

    internal void MarkMoved(Transform t)
    {
        if (laying || t.layoutQueued) return;
        var pointer = AffectsPointer(t);
        // the next whole layout places it for the picture; only the pointer's parts are kept up meanwhile
        if (pictureDirty && !pointer) return;
        if (moved.Count == MaxMoved)
        {
            // so much moves that the whole tree costs less than the bookkeeping
            pictureDirty = true;
            if (pointer || pointerMoved) pointerDirty = true;
            pointerMoved = false;
            ClearMoved();
            return;
        }
        if (pointer) pointerMoved = true;
        t.layoutQueued = true;
        moved.Add(t);
    }

    private const int MaxMoved = 64;

    /// <summary>
    /// True when the frames the last layout left on the nodes still hold: nothing changed since, and the
    /// window and reference are the same.
    /// </summary>
    internal bool IsLaidOut => !laying && !pictureDirty && !pointerDirty && !pointerMoved && moved.Count == 0 && SameScreen();

    /// <summary>True when the pointer's targets stand where the last layout put them.</summary>
    internal bool IsLaidOutForPointer => !laying && !pointerDirty && !pointerMoved && SameScreen();

    /// <summary>True when the object itself carries a raycast target that is switched on.</summary>
    internal static bool IsPointerTarget(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true, enabledCalled: true }) return true;
        return false;
    }

    private bool SameScreen() => Screen.Width == laidWidth && Screen.Height == laidHeight && ReferenceResolution == laidReference;

    /// <summary>Lays out what changed since the last layout, for drawing.</summary>
    internal void EnsureLayout()
    {
        if (laying) return;
        if (pictureDirty || pointerDirty || !SameScreen()) Layout();
        else if (moved.Count > 0) LayoutMoved();
    }

    /// <summary>Lays out what changed for the pointer since the last layout: its targets' places.</summary>
    internal void EnsurePointerLayout()
    {
        if (laying) return;
        if (pointerDirty || !SameScreen()) Layout();
        else if (pointerMoved) LayoutMoved();
    }

    /// <summary>Places every active node of the tree and lists the graphics in draw order.</summary>
    internal void Layout()
    {
        laying = true;
        try
        {
            pictureDirty = pointerDirty = pointerMoved = false;
            ClearMoved();
            layoutPass++;
            laidWidth = Screen.Width;
            laidHeight = Screen.Height;
            laidReference = ReferenceResolution;
            toScreen = ScreenMatrix(this);
            drawOrder.Clear();
            targets.Clear();
            var state = new Inherited { Alpha = 1f, BlocksPointer = true };
            Arrange(GameObject);
            Visit(GameObject, Node, Matrix3x2.Identity, RootRect, state, collect: true);
        }
        finally { laying = false; }
        Version++;
    }

    // The moved subtrees again from their parents' frames; the draw order stays.
    private void LayoutMoved()
    {
        var whole = false;
        var pointer = pointerMoved;
        laying = true;
        try
        {
            for (var i = 0; i < moved.Count && !whole; i++)
            {
                var t = moved[i];
                // inactive now: that change asked for the whole tree already
                if (!t.PlacedBy(this) || !t.GameObject.ActiveInHierarchy) continue;
                // a list's rows are placed by the list, which is placed by its parent
                while (t.Parent is { } up && up.PlacedBy(this) && HasLayout(up.GameObject)) t = up;
                var parent = t.Parent;
                if (t == Transform || parent is null || !parent.PlacedBy(this) || parent.layoutNode is not { } pnode) whole = true;
                else VisitChild(t, pnode.FrameToCanvas, pnode.FrameRect, ChildState(pnode), collect: false);
            }
        }
        finally
        {
            ClearMoved();
            pointerMoved = false;
            laying = false;
        }
        if (whole) Layout();
        else if (pointer) Version++;
    }

    private void ClearMoved()
    {
        for (var i = 0; i < moved.Count; i++) moved[i].layoutQueued = false;
        moved.Clear();
    }

    private struct Inherited
    {
        public RectInt Clip;
        public bool Clipped;
        public float Alpha;
        public bool BlocksPointer;
    }

    // what a placed node hands its children: its own state, clipped to it when it masks
    private static Inherited ChildState(RectNode node)
    {
        var state = new Inherited
        {
            Alpha = node.FrameAlpha, BlocksPointer = node.FrameBlocksPointer, Clip = node.FrameClip, Clipped = node.FrameClipped,
        };
        if (node.FrameMasks)
        {
            state.Clip = ClipTo(RectNode.Bounds(node.FrameRect, node.FrameToScreen), state.Clip, state.Clipped);
            state.Clipped = true;
        }
        return state;
    }

    private void Visit(GameObject go, RectNode? at, in Matrix3x2 toCanvas, in UIRect rect, Inherited state, bool collect)
    {
        CanvasGroup? group = null;
        RectMask? mask = null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabledCalled || c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g:
                    if (!collect) break;
                    drawOrder.Add(g);
                    if (g.RaycastTarget) targets.Add(g);
                    break;
                case CanvasGroup cg: group = cg; break;
                case RectMask rm: mask = rm; break;
            }
        }
        if (group is not null)
        {
            state.Alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            if (!group.BlocksPointer) state.BlocksPointer = false;
        }
        var screen = toCanvas * toScreen;
        var t = go.Transform;
        t.layoutCanvas = this;
        t.layoutPass = layoutPass;
        t.layoutNode = at;
        if (at is not null)
        {
            at.FrameToCanvas = toCanvas;
            at.FrameToScreen = screen;
            at.FrameRect = rect;
            at.FrameClip = state.Clip;
            at.FrameClipped = state.Clipped;
            at.FrameAlpha = state.Alpha;
            at.FrameBlocksPointer = state.BlocksPointer;
            at.FrameMasks = mask is not null;
            at.FrameCanvas = this;
        }
        if (mask is not null)
        {
            state.Clip = ClipTo(RectNode.Bounds(rect, screen), state.Clip, state.Clipped);
            state.Clipped = true;
        }

        var kids = t.Children;
        for (var i = 0; i < kids.Count; i++) VisitChild(kids[i], toCanvas, rect, state, collect);
    }

    private void VisitChild(Transform child, in Matrix3x2 parentToCanvas, in UIRect parentRect, Inherited state, bool collect)
    {
        var cgo = child.GameObject;
        if (!cgo.ActiveInHierarchy) return;
        // a list stacks its rows, and may size itself, before its own rectangle is taken
        Arrange(cgo);
        var cnode = cgo.GetComponent<RectNode>();
        Vector2 local;
        UIRect crect;
        if (cnode is null)
        {
            local = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
            crect = default;
        }
        else
        {
            local = cnode.Place(parentRect);
            crect = cnode.LocalRect(parentRect);
        }
        Visit(cgo, cnode, RectNode.LocalMatrix(child, local) * parentToCanvas, crect, state, collect);
    }

    private static bool HasLayout(GameObject go) => go.GetComponent<VerticalLayout>() is { enabledCalled: true };

    private static void Arrange(GameObject go)
    {
        if (go.GetComponent<VerticalLayout>() is { enabledCalled: true } layout) layout.Arrange();
    }

    private static RectInt ClipTo(in UIRect bounds, in RectInt outer, bool hasOuter)
    {
        var x0 = (int)MathF.Floor(bounds.X);
        var y0 = (int)MathF.Floor(bounds.Y);
        var x1 = (int)MathF.Ceiling(bounds.XMax);
        var y1 = (int)MathF.Ceiling(bounds.YMax);
        if (hasOuter)
        {
            x0 = Math.Max(x0, outer.X);
            y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.Width);
            y1 = Math.Min(y1, outer.Y + outer.Height);
        }
        // an empty clip still clips: nothing below it shows
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
