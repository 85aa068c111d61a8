using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// Draws shapes onto a canvas. With a wrap period, every fill is repeated one period to the left and
/// right (and its paint shifted with it), so a strip drawn this way joins its own ends without a seam.
/// </summary>
public sealed class Painter(Canvas target)
{
    public Canvas Target { get; } = target;

    /// <summary>Horizontal repeat in pixels; 0 draws each shape once.</summary>
    public float WrapPeriod { get; init; }

    /// <summary>World position of the canvas's top-left pixel (a part layer sits somewhere in a bigger picture).</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Design units to pixels: icons are drawn in a 128-unit box and scaled to their file size.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>While set, plain fills only land where something is drawn already (the shading step of a part).</summary>
    public bool ClipToDrawn { get; set; }

    /// <summary>Dark outline colour used when an outlined fill names none.</summary>
    public Rgba Ink { get; set; } = Rgba.Hex("#1b1626");

    public void Fill(Shape shape, IPaint paint, BlendMode mode = BlendMode.Over)
    {
        if (WrapPeriod <= 0)
        {
            FillOnce(shape, paint, 0, mode);
            return;
        }
        foreach (var k in new[] { -1, 0, 1 })
        {
            var dx = k * WrapPeriod;
            FillOnce(k == 0 ? shape : shape.Translate(dx, 0), paint, dx, mode);
        }
    }

    public void Fill(Shape shape, Rgba colour, BlendMode mode = BlendMode.Over) => Fill(shape, new SolidPaint(colour), mode);

    /// <summary>A fill with a dark outline centred on its edge.</summary>
    public void FillOutlined(Shape shape, IPaint paint, float outline, Rgba? ink = null)
    {
        Fill(shape, paint);
        if (outline > 0) Fill(Stroker.Outline(shape, outline), ink ?? Ink);
    }

    public void FillOutlined(Shape shape, Rgba colour, float outline, Rgba? ink = null) =>
        FillOutlined(shape, new SolidPaint(colour), outline, ink);

    /// <summary>The outline only.</summary>
    public void Outline(Shape shape, float width, Rgba colour) => Fill(Stroker.Outline(shape, width), colour);

    public void Stroke(IReadOnlyList<Vector2> points, float width, Rgba colour, bool closed = false, bool roundCaps = true) =>
        Fill(Stroker.Polyline(points, width, closed, roundCaps), colour);

    public void Line(float x0, float y0, float x1, float y1, float width, Rgba colour, bool roundCaps = true) =>
        Fill(Shapes.Line(x0, y0, x1, y1, width, roundCaps), colour);

    /// <summary>A soft glow: the shape blurred by <paramref name="radius"/> and added or laid over.</summary>
    public void Glow(Shape shape, Rgba colour, float radius, BlendMode mode = BlendMode.Over)
    {
        shape = ToPixels(shape);
        radius *= Scale;
        var (min, max) = shape.Bounds();
        var pad = (int)MathF.Ceiling(radius * 2.2f) + 2;
        var x0 = (int)MathF.Floor(min.X) - pad;
        var y0 = (int)MathF.Floor(min.Y) - pad;
        var layer = new Canvas((int)MathF.Ceiling(max.X) - x0 + pad, (int)MathF.Ceiling(max.Y) - y0 + pad);
        new Painter(layer).Fill(shape.Translate(-x0, -y0), colour);
        // (the layer painter works in pixels: the shape is already scaled)
        Blur.Apply(layer, radius);
        if (WrapPeriod <= 0)
        {
            Target.Draw(layer, x0, y0, 1f, mode);
            return;
        }
        foreach (var k in new[] { -1, 0, 1 }) Target.Draw(layer, x0 + (int)(k * WrapPeriod * Scale), y0, 1f, mode);
    }

    /// <summary>Lays a texture over whatever is already drawn inside the shape (keeps alpha).</summary>
    public void Shade(Shape shape, IPaint paint) => Fill(shape, paint, BlendMode.Atop);

    public void Shade(Shape shape, Rgba colour) => Fill(shape, new SolidPaint(colour), BlendMode.Atop);

    /// <summary>
    /// A shape drawn on its own layer: filled, then shaded by <paramref name="shading"/> (whose fills only
    /// land on the part itself, see <see cref="Shade"/>), then outlined, then laid on the target.
    /// </summary>
    public void Part(Shape shape, IPaint fill, float outline, Action<Painter>? shading = null, Rgba? ink = null) =>
        Part(shape, fill, outline, shading, ink, false);

    /// <summary>
    /// Like <see cref="Part(Shape, IPaint, float, Action{Painter}?, Rgba?)"/> for a shape made of overlapping
    /// pieces (leaf clumps, clouds): only the outer edge of the union is outlined.
    /// </summary>
    public void Blob(Shape shape, IPaint fill, float outline, Action<Painter>? shading = null, Rgba? ink = null) =>
        Part(shape, fill, outline, shading, ink, true);

    public void Blob(Shape shape, Rgba fill, float outline, Action<Painter>? shading = null, Rgba? ink = null) =>
        Part(shape, new SolidPaint(fill), outline, shading, ink, true);

    private void Part(Shape shape, IPaint fill, float outline, Action<Painter>? shading, Rgba? ink, bool unionOutline)
    {
        var (min, max) = shape.Transform(Matrix3x2.CreateScale(Scale)).Bounds();
        var pad = (int)MathF.Ceiling(outline * 1.5f * Scale) + 2;
        var x0 = (int)MathF.Floor(min.X) - pad;
        var y0 = (int)MathF.Floor(min.Y) - pad;
        var w = (int)MathF.Ceiling(max.X) - x0 + pad;
        var h = (int)MathF.Ceiling(max.Y) - y0 + pad;
        var ox = x0 - (int)Origin.X;
        var oy = y0 - (int)Origin.Y;
        if (WrapPeriod <= 0 && (ox + w < 0 || oy + h < 0 || ox > Target.Width || oy > Target.Height)) return;
        var layer = new Canvas(w, h);
        var lp = new Painter(layer) { Origin = new Vector2(x0, y0), Ink = Ink, Scale = Scale };
        lp.Fill(shape, fill);
        lp.ClipToDrawn = true;
        shading?.Invoke(lp);
        lp.ClipToDrawn = false;
        if (outline > 0 && unionOutline)
        {
            // The outline goes underneath at double width, so only its outer half shows.
            var under = new Canvas(w, h);
            new Painter(under) { Origin = lp.Origin, Scale = Scale }.Fill(Stroker.Outline(shape, outline * 2), ink ?? Ink);
            under.Draw(layer, 0, 0);
            layer = under;
        }
        else if (outline > 0)
        {
            lp.Fill(Stroker.Outline(shape, outline), ink ?? Ink);
        }
        if (WrapPeriod <= 0)
        {
            Target.Draw(layer, ox, oy);
            return;
        }
        foreach (var k in new[] { -1, 0, 1 }) Target.Draw(layer, ox + (int)(k * WrapPeriod * Scale), oy);
    }

    public void Part(Shape shape, Rgba fill, float outline, Action<Painter>? shading = null, Rgba? ink = null) =>
        Part(shape, new SolidPaint(fill), outline, shading, ink);

    private Shape ToPixels(Shape shape)
    {
        if (Scale != 1f) shape = shape.Transform(Matrix3x2.CreateScale(Scale));
        if (Origin != Vector2.Zero) shape = shape.Translate(-Origin.X, -Origin.Y);
        return shape;
    }

    private void FillOnce(Shape shape, IPaint paint, float dx, BlendMode mode)
    {
        if (ClipToDrawn && mode == BlendMode.Over) mode = BlendMode.Atop;
        shape = ToPixels(shape);
        var mask = CoverageMask.Build(shape, Target.Width, Target.Height);
        if (mask is null) return;
        var solid = paint as SolidPaint;
        var xs = Math.Max(0, mask.X0);
        var xe = Math.Min(Target.Width, mask.X0 + mask.W);
        var ys = Math.Max(0, mask.Y0);
        var ye = Math.Min(Target.Height, mask.Y0 + mask.H);
        for (var y = ys; y < ye; y++)
        {
            var row = (y - mask.Y0) * mask.W - mask.X0;
            for (var x = xs; x < xe; x++)
            {
                var cov = mask.Coverage[row + x];
                if (cov <= 0.0005f) continue;
                var c = solid?.Colour ?? paint.At((x + 0.5f + Origin.X) / Scale - dx, (y + 0.5f + Origin.Y) / Scale);
                Target.Blend(x, y, c, cov, mode);
            }
        }
    }
}
