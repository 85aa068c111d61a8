using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// A string drawn inside its node's rectangle: font size in canvas units, aligned horizontally and vertically
/// in the rectangle, with an optional outline and word wrap at the rectangle's width. Text may run outside
/// its rectangle; it is not clipped to it. Measuring uses <see cref="TextMeasure.For"/> its <see cref="Face"/>,
/// the metrics of the font the host draws that face with. Unlike images, texts let the pointer through unless
/// <see cref="RaycastTarget"/> is set, so a label never steals a click from the control under it.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextWrapper drawWrap = new();
    private readonly TextWrapper measureWrap = new();

    private string? value;
    // characters set by SetChars and not yet made into the string: only a draw or a read needs it
    private char[] chars = [];
    private int charCount;
    private bool charsPending;

    public string? Value
    {
        get
        {
            if (charsPending)
            {
                value = new string(chars, 0, charCount);
                charsPending = false;
            }
            return value;
        }
        set
        {
            this.value = value;
            charsPending = false;
        }
    }

    /// <summary>
    /// Sets the text from characters formatted into a buffer of the caller's. Nothing changes when they spell
    /// the text already shown, and the string itself is only made once the text is drawn or read, so a
    /// number that changes every frame in a game nobody watches costs no garbage.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> text)
    {
        if (charsPending ? text.SequenceEqual(chars.AsSpan(0, charCount)) : value is not null && text.SequenceEqual(value)) return;
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, Math.Max(16, 2 * chars.Length))];
        text.CopyTo(chars);
        charCount = text.Length;
        charsPending = true;
    }
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }
    /// <summary>The UI face for labels, the display face for headings and figures.</summary>
    public TextFace Face { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;
    /// <summary>Outline thickness in canvas units; 0 = none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>How far below the text its drop shadow falls, in canvas units; 0 = none.</summary>
    public float ShadowOffset { get; set; }
    public Rgba ShadowColor { get; set; } = new(0, 0, 0, 150);
    public bool Wrap { get; set; }

    private bool raycastTarget;

    public override bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value) return;
            raycastTarget = value;
            Canvas.PointerTargetChanged(this);
        }
    }

    /// <summary>Size the text needs in canvas units (wrapped at the rectangle's width when wrapping).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var value = Value;
            if (string.IsNullOrEmpty(value)) return Vector2.Zero;
            var m = TextMeasure.For(Face);
            // measured at the size it is drawn, in pixels, like Emit: fonts round their sizes, so a width
            // taken in canvas units runs short for small text
            var toScreen = Node.FrameToScreen;
            var (_, unitY) = ScreenQuad.Orientation(toScreen);
            var unitX = new Vector2(toScreen.M11, toScreen.M12).Length();
            if (unitY <= 0f || unitX <= 0f)
            {
                var plain = Wrap ? measureWrap.Wrap(value, FontSize, Node.Rect.Width, m) : value;
                return m.Measure(plain, FontSize);
            }
            var fontPx = FontSize * unitY;
            var shown = Wrap ? measureWrap.Wrap(value, fontPx, Node.Rect.Width * unitX, m) : value;
            var px = m.Measure(shown, fontPx);
            return new Vector2(px.X / unitX, px.Y / unitY);
        }
    }

    internal override void Emit(DrawList list)
    {
        var value = Value;
        if (string.IsNullOrEmpty(value)) return;
        var color = DrawColor();
        if (color.A == 0) return;
        var node = Node;
        var toScreen = node.FrameToScreen;
        var rect = node.FrameRect;
        var (rotation, unitY) = ScreenQuad.Orientation(toScreen);
        var fontPx = FontSize * unitY;
        if (fontPx < 0.5f) return;
        var measurer = TextMeasure.For(Face);
        var unitX = new Vector2(toScreen.M11, toScreen.M12).Length();
        // wrap where it is drawn, in pixels: fonts round their sizes, so canvas-unit widths would be off
        var shown = Wrap ? drawWrap.Wrap(value, fontPx, rect.Width * unitX, measurer) : value;
        var lines = shown.AsSpan().Count('\n') + 1;
        var blockHeight = lines * measurer.LineHeight(fontPx) / unitY;
        var x = Align switch
        {
            TextAlign.Center => rect.Center.X,
            TextAlign.Right => rect.XMax,
            _ => rect.X,
        };
        var top = VerticalAlign switch
        {
            VerticalAlign.Middle => rect.Center.Y + blockHeight * 0.5f,
            VerticalAlign.Bottom => rect.Y + blockHeight,
            _ => rect.YMax,
        };
        var cmd = Command(DrawKind.Text, color);
        cmd.Text = shown;
        cmd.Position = Vector2.Transform(new Vector2(x, top), toScreen);
        cmd.Size = new Vector2(0f, fontPx);
        cmd.Align = Align;
        cmd.Rotation = rotation;
        cmd.Face = Face;
        if (ShadowOffset > 0f)
        {
            var s = ShadowColor;
            cmd.ShadowColor = s with { A = (byte)(s.A * color.A / 255) };
            cmd.Shadow = ShadowOffset * unitY;
        }
        if (OutlineWidth > 0f)
        {
            var o = OutlineColor;
            // the outline fades with the text
            cmd.OutlineColor = o with { A = (byte)(o.A * color.A / 255) };
            cmd.Outline = OutlineWidth * unitY;
        }
        list.Add(cmd);
    }
}
