/*
 * Converts JSON nodes into colours, curves, vectors and rectangles for the armature, animation and
 * atlas readers. A bad value throws through its own node, so the message carries the field path.
 * Pair and the bezier form of Curve share Numbers, which checks the count before reading an
 * element.
 */
using System.Numerics;
using System.Text.Json;

namespace IdleBrawler.Engine.Animation;

/// <summary>Readers for the small value types of the armature format: colours, curves, pairs and rectangles.</summary>
internal static class FormatValues
{
    /// <summary>"#rrggbb" or "#rrggbbaa" as multipliers 0..1.</summary>
    public static Vector4 Color(JsonNode node)
    {
        var text = node.AsString();
        Rgba c;
        // The FormatException is replaced by an error that knows the file and field.
        try { c = Rgba.FromHex(text); }
        catch (FormatException) { throw node.Error($"expected a colour \"#rrggbb\" or \"#rrggbbaa\", found \"{text}\""); }
        // Scales each channel: 255 becomes 1 and 128 about 0.502.
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }

    /// <summary>A curve name, or [x1, y1, x2, y2] for a bezier.</summary>
    public static Curve Curve(JsonNode node)
    {
        if (node.Kind == JsonValueKind.Array)
        {
            var v = Numbers(node, 4);
            // x is the time axis, and within 0..1 the curve has one y for each x. The y values are
            // left free, so a curve may overshoot.
            if (v[0] is < 0f or > 1f || v[2] is < 0f or > 1f) throw node.Error("bezier x values (first and third) must lie in 0..1");
            return Animation.Curve.Bezier(v[0], v[1], v[2], v[3]);
        }
        var name = node.AsString();
        return name switch
        {
            "linear" => Animation.Curve.Linear,
            "stepped" => Animation.Curve.Stepped,
            "easeIn" => new Curve(CurveKind.EaseIn),
            "easeOut" => new Curve(CurveKind.EaseOut),
            "easeInOut" => new Curve(CurveKind.EaseInOut),
            _ => throw node.Error($"unknown curve \"{name}\" (linear, stepped, easeIn, easeOut, easeInOut or [x1, y1, x2, y2])"),
        };
    }

    public static Vector2 Pair(JsonNode node)
    {
        var v = Numbers(node, 2);
        return new Vector2(v[0], v[1]);
    }

    public static RectInt Rect(JsonNode node)
    {
        var items = node.Items();
        if (items.Count != 4) throw node.Error($"expected [x, y, width, height], found {items.Count} values");
        // Read with AsInt instead of Numbers, so a fraction such as 1.5 pixels is refused.
        var r = new RectInt(items[0].AsInt(), items[1].AsInt(), items[2].AsInt(), items[3].AsInt());
        if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0) throw node.Error("x and y must be 0 or more, width and height more than 0");
        return r;
    }

    private static float[] Numbers(JsonNode node, int count)
    {
        var items = node.Items();
        if (items.Count != count) throw node.Error($"expected {count} numbers, found {items.Count}");
        var v = new float[count];
        for (var i = 0; i < count; i++) v[i] = items[i].AsFloat();
        return v;
    }
}
