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
    private RectNode? node;
    private long laidOutFrame = -1;
    private Matrix3x2 toScreen;

    internal long CreationIndex { get; } = ++created;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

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
    protected override void OnEnable() => CanvasRegistry.Add(this);
    protected override void OnDisable() => CanvasRegistry.Remove(this);
    protected override void Update() => UIPointer.Process();

    protected override void Draw(DrawList list, Camera? camera)
    {
        if (!IsRoot) return;
        // again at draw time: updates after the pointer pass may have moved things
        Layout();
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var g = drawOrder[i];
            try { g.Emit(list); } catch (Exception e) { Scene.Report(e, g); }
        }
    }

    internal void EnsureLayout()
    {
        if (laidOutFrame != Time.FrameCount) Layout();
    }

    /// <summary>Places every active node of the tree and lists the graphics in draw order.</summary>
    internal void Layout()
    {
        laidOutFrame = Time.FrameCount;
        toScreen = ScreenMatrix(this);
        drawOrder.Clear();
        var state = new Inherited { Alpha = 1f, BlocksPointer = true };
        Visit(GameObject, Node, Matrix3x2.Identity, RootRect, state);
    }

    private struct Inherited
    {
        public RectInt Clip;
        public bool Clipped;
        public float Alpha;
        public bool BlocksPointer;
    }

    private void Visit(GameObject go, RectNode? at, in Matrix3x2 toCanvas, in UIRect rect, Inherited state)
    {
        CanvasGroup? group = null;
        RectMask? mask = null;
        VerticalLayout? layout = null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabledCalled || c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g: drawOrder.Add(g); break;
                case CanvasGroup cg: group = cg; break;
                case RectMask rm: mask = rm; break;
                case VerticalLayout vl: layout = vl; break;
            }
        }
        if (group is not null)
        {
            state.Alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            if (!group.BlocksPointer) state.BlocksPointer = false;
        }
        var screen = toCanvas * toScreen;
        if (at is not null)
        {
            at.FrameToCanvas = toCanvas;
            at.FrameToScreen = screen;
            at.FrameRect = rect;
            at.FrameClip = state.Clip;
            at.FrameClipped = state.Clipped;
            at.FrameAlpha = state.Alpha;
            at.FrameBlocksPointer = state.BlocksPointer;
            at.FrameCanvas = this;
        }
        if (mask is not null)
        {
            state.Clip = ClipTo(RectNode.Bounds(rect, screen), state.Clip, state.Clipped);
            state.Clipped = true;
        }
        layout?.Arrange();

        var kids = go.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            var cgo = child.GameObject;
            if (!cgo.ActiveInHierarchy) continue;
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
                local = cnode.Place(rect);
                crect = cnode.LocalRect(rect);
            }
            Visit(cgo, cnode, RectNode.LocalMatrix(child, local) * toCanvas, crect, state);
        }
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
