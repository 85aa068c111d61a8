/*
 * Turns a shape's contours into coverage per pixel. Build fits a box round the shape, passes each
 * contour edge to AddLine, and calls Accumulate once all edges are in. Until then acc holds only
 * the change in coverage from one cell to the next along a row. The mask has its own coordinates,
 * with X0 and Y0 giving the canvas position of its top left cell, and the box may reach beyond the
 * canvas.
 */
using System.Numerics;

namespace IdleBrawler.ArtGen.Raster;

/// <summary>
/// Exact-area scanline coverage: every edge adds its signed area to an accumulation row and a running
/// sum turns that into coverage. Contours of the same winding add up (clamped to 1), so overlapping
/// pieces make a union; a reversed contour cuts a hole.
/// </summary>
public sealed class CoverageMask
{
    private readonly float[] acc;
    private readonly int stride;

    private CoverageMask(int x0, int y0, int w, int h)
    {
        X0 = x0;
        Y0 = y0;
        W = w;
        H = h;
        // acc rows have three spare cells, so acc is indexed by stride and Coverage by W.
        stride = w + 3;
        acc = new float[stride * h];
        Coverage = new float[w * h];
    }

    public int X0 { get; }
    public int Y0 { get; }
    public int W { get; }
    public int H { get; }

    /// <summary>Coverage 0..1 of each pixel of the mask's box, rows from the top.</summary>
    public float[] Coverage { get; }

    /// <summary>Rasterises a shape, or returns null when its box misses the clip rectangle.</summary>
    public static CoverageMask? Build(Shape shape, int clipW, int clipH)
    {
        if (shape.Contours.Count == 0) return null;
        var (min, max) = shape.Bounds();
        // Only a shape wholly outside is dropped; one that is partly outside is rasterised in
        // full, so X0 and Y0 can be negative.
        if (max.X < 0 || max.Y < 0 || min.X > clipW || min.Y > clipH) return null;
        // Leaves a margin round the shape: bounds from 2.3 to 5.6 give x0 = 1 and w = 6 - 1 + 2 =
        // 7.
        var x0 = (int)MathF.Floor(min.X) - 1;
        var y0 = (int)MathF.Floor(min.Y) - 1;
        var w = (int)MathF.Ceiling(max.X) - x0 + 2;
        var h = (int)MathF.Ceiling(max.Y) - y0 + 2;
        var mask = new CoverageMask(x0, y0, w, h);
        var origin = new Vector2(x0, y0);
        foreach (var contour in shape.Contours)
        {
            for (var i = 0; i < contour.Length; i++)
            {
                // The modulo joins the last point to the first, so a contour need not repeat its
                // start.
                mask.AddLine(contour[i] - origin, contour[(i + 1) % contour.Length] - origin);
            }
        }
        mask.Accumulate();
        return mask;
    }

    private void AddLine(Vector2 p0, Vector2 p1)
    {
        // A horizontal edge changes no coverage along a row, and it would divide by zero in dxdy.
        if (p0.Y == p1.Y) return;
        float dir;
        if (p0.Y < p1.Y)
        {
            dir = 1;
        }
        else
        {
            // Edges are walked downwards, and dir remembers the original direction. The left and
            // right edges of a shape thus add opposite amounts and cancel out to its right.
            dir = -1;
            (p0, p1) = (p1, p0);
        }
        var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        var x = p0.X;
        var yStart = (int)p0.Y;
        var yEnd = Math.Min(H, (int)MathF.Ceiling(p1.Y));
        for (var y = yStart; y < yEnd; y++)
        {
            var ls = y * stride;
            // Height of the edge within this row: an edge from y = 2.25 to 3.5 gives 0.75 in row 2
            // and 0.5 in row 3.
            var dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            var xnext = x + dxdy * dy;
            var d = dy * dir;
            var xa = MathF.Min(x, xnext);
            var xb = MathF.Max(x, xnext);
            var xaf = MathF.Floor(xa);
            var xai = (int)xaf;
            var xbc = MathF.Ceiling(xb);
            var xbi = (int)xbc;
            if (xbi <= xai + 1)
            {
                // The edge stays within one pixel column, and xmf is its mean distance from that
                // pixel's left side. A full-height edge at x = 3.25 adds 0.75 to cell 3 and 0.25
                // to cell 4, so the running sum is 0.75 and then 1.
                var xmf = 0.5f * (x + xnext) - xaf;
                acc[ls + xai] += d - d * xmf;
                acc[ls + xai + 1] += d * xmf;
            }
            else
            {
                // The edge crosses several columns, and s is the share of its height per pixel of
                // x. The end cells get triangles (a0, am) and those between get what is left, d in
                // total. From x = 0.5 to 2.5 over a full row, the cells get 0.0625, 0.4375, 0.4375
                // and 0.0625, which sum to 0.0625, 0.5, 0.9375 and 1.
                var s = 1 / (xb - xa);
                var xaFrac = xa - xaf;
                var a0 = 0.5f * s * (1 - xaFrac) * (1 - xaFrac);
                var xbFrac = xb - xbc + 1;
                var am = 0.5f * s * xbFrac * xbFrac;
                acc[ls + xai] += d * a0;
                if (xbi == xai + 2)
                {
                    acc[ls + xai + 1] += d * (1 - a0 - am);
                }
                else
                {
                    var a1 = s * (1.5f - xaFrac);
                    acc[ls + xai + 1] += d * (a1 - a0);
                    for (var xi = xai + 2; xi < xbi - 1; xi++) acc[ls + xi] += d * s;
                    var a2 = a1 + (xbi - xai - 3) * s;
                    acc[ls + xbi - 1] += d * (1 - a2 - am);
                }
                acc[ls + xbi] += d * am;
            }
            x = xnext;
        }
    }

    private void Accumulate()
    {
        for (var y = 0; y < H; y++)
        {
            var sum = 0f;
            var ls = y * stride;
            for (var x = 0; x < W; x++)
            {
                sum += acc[ls + x];
                // Abs gives shapes of either winding a positive coverage. Two overlapping contours
                // of one winding sum to 2 and are cut to 1; opposite ones sum to 0.
                Coverage[y * W + x] = MathF.Min(1f, MathF.Abs(sum));
            }
        }
    }
}
