using System.Numerics;
using IdleBrawler.CharacterGen.Drawing.Shapes;

namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>
/// A picture recorded as shapes in drawing units around its pivot (0, 0), rendered later at the atlas scale.
/// Every <see cref="Body"/> shape joins the silhouette, which gets one dark outline under everything; details
/// drawn with <see cref="Fill"/>, <see cref="Edge"/> and <see cref="Line"/> sit inside it. Shading follows one
/// light from the upper front (up and to the right: characters face right).
/// </summary>
public sealed class Painting
{
    public static readonly Vector2 LightDirection = Vector2.Normalize(new Vector2(0.55f, 0.85f));

    private readonly List<Action<Canvas>> ops = new();
    private readonly List<IShape> silhouette = new();
    private Bounds extra = Bounds.Empty;

    public Painting(float outlineWidth, Colour? outline = null)
    {
        OutlineWidth = outlineWidth;
        Outline = outline ?? Colour.Ink;
    }

    public float OutlineWidth { get; }
    public Colour Outline { get; }

    /// <summary>A shape of the part's body: outlined as part of the silhouette and filled.</summary>
    public Painting Body(IShape shape, Colour colour)
    {
        silhouette.Add(shape);
        return Fill(shape, colour);
    }

    /// <summary>A body shape with the part's usual flat shading: a shadow band away from the light and a thinner highlight towards it.</summary>
    public Painting Shaded(IShape shape, Colour colour, float depth)
    {
        Body(shape, colour);
        return ShadeBands(shape, colour, depth);
    }

    /// <summary>The shadow and highlight bands alone, for a shape already filled.</summary>
    public Painting ShadeBands(IShape shape, Colour colour, float depth)
    {
        Fill(new Difference(shape, new Moved(shape, LightDirection * depth)), colour.Shadow);
        return Fill(new Difference(shape, new Moved(shape, -LightDirection * depth * 0.45f)), colour.Light);
    }

    public Painting Fill(IShape shape, Colour colour)
    {
        extra = extra.Union(shape.Bounds);
        ops.Add(c => c.Fill(shape, colour));
        return this;
    }

    public Painting Fill(IShape shape, Func<Vector2, Colour> paint)
    {
        extra = extra.Union(shape.Bounds);
        ops.Add(c => c.Fill(shape, paint));
        return this;
    }

    /// <summary>An inner line along a shape's edge, in the outline colour unless told otherwise.</summary>
    public Painting Edge(IShape shape, float width, Colour? colour = null) => Fill(new Ring(shape, width), colour ?? Outline);

    public Painting Line(Vector2 a, Vector2 b, float width, Colour? colour = null) => Fill(new Capsule(a, b, width / 2f), colour ?? Outline);

    public Painting Dot(Vector2 centre, float radius, Colour? colour = null) => Fill(new Circle(centre, radius), colour ?? Outline);

    public PartImage Render(string name, float pixelsPerUnit)
    {
        var sil = silhouette.Count == 1 ? silhouette[0] : new Union(silhouette.ToArray());
        var area = (silhouette.Count > 0 ? sil.Bounds.Grow(OutlineWidth) : Bounds.Empty).Union(extra).Grow(2f / pixelsPerUnit);
        var canvas = new Canvas(area, pixelsPerUnit);
        if (silhouette.Count > 0) canvas.Fill(new Grown(sil, OutlineWidth), Outline);
        foreach (var op in ops) op(canvas);
        return new PartImage(name, canvas.ToImage(), canvas.Pivot);
    }
}
