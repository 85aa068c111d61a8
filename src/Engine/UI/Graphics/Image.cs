using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>
/// A sprite (or, without one, a flat rectangle) filling its node's rectangle, tinted by its colour.
/// <list type="bullet">
/// <item><see cref="PreserveAspect"/> fits the sprite inside the rectangle, centred, keeping its shape.</item>
/// <item>Sliced: nine-slice by <see cref="Border"/> (sprite pixels); borders are drawn at
///   <see cref="BorderScale"/> canvas units per sprite pixel and shrink together when the rectangle is too
///   small for them; up to nine commands.</item>
/// <item>Filled horizontal or vertical: the rectangle and the sprite's source are both cut to
///   <see cref="FillAmount"/>, so the visible part keeps its pixels where they were (a bar that empties).</item>
/// <item>Filled radial: one command with <see cref="DrawFill.Radial360"/> that the host draws as a pie.</item>
/// </list>
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn in place of <see cref="Sprite"/> when set; controls set it for sprite-swap looks.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageType Type { get; set; }
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public SliceBorder Border { get; set; }
    public float BorderScale { get; set; } = 1f;
    public bool FillCenter { get; set; } = true;

    private bool raycastTarget = true;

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

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the node to the sprite's pixels, one canvas unit per pixel.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s) Node.SetSize(s.PixelSize);
    }

    internal override void Emit(DrawList list)
    {
        var color = DrawColor();
        if (color.A == 0) return;
        var node = Node;
        if (node.FrameClipped && !Overlaps(RectNode.Bounds(node.FrameRect, node.FrameToScreen), node.FrameClip)) return;
        var sprite = ActiveSprite;
        var rect = node.FrameRect;
        if (sprite is not null && PreserveAspect && Type != ImageType.Sliced) rect = Fit(rect, sprite.PixelSize);
        var cmd = Command(sprite is null ? DrawKind.Rect : DrawKind.Sprite, color);
        if (sprite is not null)
        {
            cmd.Texture = sprite.Texture;
            cmd.Source = sprite.Source;
        }
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && !Border.IsZero && !sprite.Source.IsEmpty:
                EmitSliced(list, cmd, rect, sprite.Source);
                break;
            case ImageType.Filled:
                EmitFilled(list, cmd, rect);
                break;
            default:
                Add(list, ref cmd, rect);
                break;
        }
    }

    private void Add(DrawList list, ref DrawCommand cmd, in UIRect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        ScreenQuad.Place(ref cmd, Node.FrameToScreen, rect);
        list.Add(cmd);
    }

    private void EmitFilled(DrawList list, DrawCommand cmd, UIRect rect)
    {
        var f = fillAmount;
        if (f <= 0f) return;
        if (f >= 1f)
        {
            Add(list, ref cmd, rect);
            return;
        }
        var src = cmd.Source;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * f;
                var sw = SourceShare(src.Width, f);
                if (FillOrigin == FillOrigin.Right)
                {
                    rect = rect with { X = rect.XMax - w, Width = w };
                    if (!src.IsEmpty) cmd.Source = src with { X = src.X + src.Width - sw, Width = sw };
                }
                else
                {
                    rect = rect with { Width = w };
                    if (!src.IsEmpty) cmd.Source = src with { Width = sw };
                }
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * f;
                var sh = SourceShare(src.Height, f);
                // source rows run top down, node space runs bottom up
                if (FillOrigin == FillOrigin.Top)
                {
                    rect = rect with { Y = rect.YMax - h, Height = h };
                    if (!src.IsEmpty) cmd.Source = src with { Height = sh };
                }
                else
                {
                    rect = rect with { Height = h };
                    if (!src.IsEmpty) cmd.Source = src with { Y = src.Y + src.Height - sh, Height = sh };
                }
                break;
            }
            default:
                cmd.Fill = DrawFill.Radial360;
                cmd.FillAmount = f;
                cmd.FillOrigin = FillOrigin;
                cmd.FillClockwise = FillClockwise;
                break;
        }
        Add(list, ref cmd, rect);
    }

    private static int SourceShare(int pixels, float share) => Math.Clamp((int)MathF.Round(pixels * share), 1, Math.Max(1, pixels));

    private void EmitSliced(DrawList list, DrawCommand cmd, in UIRect rect, RectInt src)
    {
        var b = Border;
        var scale = BorderScale;
        float left = b.Left * scale, right = b.Right * scale, bottom = b.Bottom * scale, top = b.Top * scale;
        // borders wider than the rectangle shrink together so the corners still meet
        if (left + right > rect.Width && left + right > 0f)
        {
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            var k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        // art that is all border along an axis has no middle to stretch: its borders grow to meet instead
        if (b.Left + b.Right >= src.Width && left + right < rect.Width && left + right > 0f)
        {
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (b.Bottom + b.Top >= src.Height && bottom + top < rect.Height && bottom + top > 0f)
        {
            var k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        // node rows from the top down, to match the source rows
        Span<float> ys = [rect.YMax, rect.YMax - top, rect.Y + bottom, rect.Y];
        Span<int> sx = [src.X, src.X + b.Left, src.X + src.Width - b.Right, src.X + src.Width];
        Span<int> sy = [src.Y, src.Y + b.Top, src.Y + src.Height - b.Bottom, src.Y + src.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var w = xs[col + 1] - xs[col];
                var h = ys[row] - ys[row + 1];
                var sw = sx[col + 1] - sx[col];
                var sh = sy[row + 1] - sy[row];
                if (w <= 0f || h <= 0f || sw <= 0 || sh <= 0) continue;
                var piece = cmd;
                piece.Source = new RectInt(sx[col], sy[row], sw, sh);
                Add(list, ref piece, new UIRect(xs[col], ys[row + 1], w, h));
            }
        }
    }

    // rows scrolled out of a list cost no draw
    private static bool Overlaps(in UIRect r, in RectInt clip) =>
        r.X < clip.X + clip.Width && r.XMax > clip.X && r.Y < clip.Y + clip.Height && r.YMax > clip.Y;

    private static UIRect Fit(in UIRect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var k = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        var size = spriteSize * k;
        var c = rect.Center;
        return new UIRect(c.X - size.X * 0.5f, c.Y - size.Y * 0.5f, size.X, size.Y);
    }
}
