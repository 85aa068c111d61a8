namespace IdleBrawler.Engine.UI;

/// <summary>
/// Something a canvas draws for a UI object: an <see cref="Image"/> or a <see cref="Text"/>. It fills its
/// object's <see cref="RectNode"/> (added when missing). With <see cref="RaycastTarget"/> it also catches the
/// pointer over its rectangle, even where it is transparent, and hides what lies under it from the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private RectNode? node;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Multiplies <see cref="Color"/>; controls set it for their hover, pressed and disabled looks.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public abstract bool RaycastTarget { get; set; }

    public RectNode Node => node ??= GetComponent<RectNode>() ?? GameObject.AddComponent<RectNode>();

    protected override void Awake() => _ = Node;

    /// <summary>Adds this graphic's commands, from the frame the canvas pass left on its node.</summary>
    internal abstract void Emit(DrawList list);

    /// <summary>The colour to draw with under the subtree's alpha; alpha 0 when nothing would show.</summary>
    internal Rgba DrawColor()
    {
        var n = Node;
        if (n.FrameClipped && n.FrameClip.IsEmpty) return Rgba.Transparent;
        var c = Color.Multiply(Tint);
        if (n.FrameAlpha < 1f) c = c with { A = (byte)MathF.Round(c.A * n.FrameAlpha) };
        return c;
    }

    /// <summary>The command fields every UI command shares.</summary>
    internal DrawCommand Command(DrawKind kind, Rgba color)
    {
        var n = Node;
        return new DrawCommand
        {
            Kind = kind, Space = DrawSpace.Screen, Color = color, Texture = -1,
            Clip = n.FrameClipped ? n.FrameClip : default,
        };
    }
}
