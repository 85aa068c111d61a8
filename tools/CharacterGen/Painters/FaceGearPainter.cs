/*
 * Adds the features named by the look's Face flags to a head painting that the caller has begun.
 * Each flag is tested on its own, so features combine, and the fixed order settles overlaps:
 * facial hair, then scar and plaster, then bandana, mask and eyewear on top. Sizes are multiples
 * of R, so they grow with it. Coverings that hug the head are its own shape, grown slightly and
 * cut by half planes.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Beards, glasses, masks and marks, drawn over the face.</summary>
public static class FaceGearPainter
{
    public static void Paint(Painting p, HeadGeometry g, Look look)
    {
        var R = g.R;
        var f = look.Face;
        var hair = look.HairColour;
        if ((f & Face.Beard) != 0)
        {
            // The order of a half plane's two points picks the side kept: running from back to
            // front, as here, keeps what lies below the line. Swapping them would put the beard on
            // the upper head.
            var beard = new Intersection(new Grown(g.Head, R * 0.06f), new Intersection(new HalfPlane(g.P(-0.35f, -0.1f), g.P(1.2f, -0.5f)), HalfPlane.RightOf(g.P(-0.3f, 0f).X)));
            p.Shaded(beard, hair, R * 0.14f);
            // The heights are multiplied by Jaw, as in the goatee, so both shift with it: a Jaw of
            // 1.1 moves -0.7 to -0.77.
            p.Line(g.P(0.62f, -0.7f * g.Jaw), g.P(0.86f, -0.66f * g.Jaw), R * 0.05f);
        }
        if ((f & Face.Goatee) != 0)
        {
            // The circle is cut to the slightly grown face, so the goatee follows the chin's
            // outline and stands out a little beyond it.
            var goatee = new Intersection(new Grown(g.Face, R * 0.05f), new Circle(g.P(0.72f, -0.96f * g.Jaw), R * 0.28f));
            p.Shaded(goatee, hair, R * 0.1f);
        }
        if ((f & Face.Moustache) != 0)
        {
            // Both ellipses are joined before shading, so they read as one moustache.
            var m = new Union(R * 0.04f, new Ellipse(g.P(0.78f, -0.56f), R * 0.24f, R * 0.09f, -8f), new Ellipse(g.P(0.62f, -0.66f), R * 0.12f, R * 0.09f, 40f));
            p.Shaded(m, hair, R * 0.08f);
        }
        if ((f & Face.Scar) != 0)
        {
            // The wide ink stroke must come first; the pink one on the same points is half as wide
            // and leaves a quarter of the ink showing on each side.
            p.Line(g.P(0.42f, 0.16f), g.P(0.78f, -0.34f), R * 0.07f, Colour.Ink);
            p.Line(g.P(0.42f, 0.16f), g.P(0.78f, -0.34f), R * 0.035f, Colour.Hex("#e49a94"));
            p.Line(g.P(0.5f, -0.04f), g.P(0.66f, 0.02f), R * 0.04f, Colour.Ink);
        }
        if ((f & Face.Plaster) != 0)
        {
            // Two strips share one centre, turned 35 degrees either way into a cross. Each is
            // filled and edged in turn, so the second covers the first's outline where they meet.
            var a = new Box(g.P(0.48f, -0.34f), new System.Numerics.Vector2(R * 0.2f, R * 0.07f), R * 0.03f, 35f);
            var b = new Box(g.P(0.48f, -0.34f), new System.Numerics.Vector2(R * 0.2f, R * 0.07f), R * 0.03f, -35f);
            p.Fill(a, Colour.Hex("#e9cfa4")).Edge(a, Ink.Fine).Fill(b, Colour.Hex("#e9cfa4")).Edge(b, Ink.Fine);
        }
        if ((f & Face.Bandana) != 0)
        {
            var cloth = new Intersection(new Grown(g.Head, R * 0.06f), new Intersection(HalfPlane.Below(g.P(0f, -0.28f).Y), HalfPlane.RightOf(g.P(-0.35f, 0f).X)));
            var c = look.FaceGearColour;
            p.Shaded(cloth, c, R * 0.14f);
            p.Shaded(new Polygon(R * 0.03f, g.P(-0.3f, -0.3f), g.P(-0.75f, -0.55f), g.P(-0.55f, -0.75f), g.P(-0.25f, -0.5f)), c, R * 0.08f);
            // The remainder staggers the dots: x runs 0.1, 0.32, 0.54, 0.76 while y alternates
            // between -0.55 and -0.67.
            for (var i = 0; i < 4; i++) p.Dot(g.P(0.1f + 0.22f * i, -0.55f - 0.12f * (i % 2)), R * 0.04f, c.Light.Mix(Colour.White, 0.5f));
        }
        if ((f & Face.Mask) != 0)
        {
            var mask = new Intersection(new Grown(g.Head, R * 0.05f), new Intersection(HalfPlane.RightOf(g.P(0.28f, 0f).X), new HalfPlane(g.P(0f, 0.5f), g.P(1.5f, 0.5f))));
            var c = look.FaceGearColour;
            p.Shaded(mask, c, R * 0.12f);
            // The dark eye hole has to precede the red dot, which sits inside it.
            p.Fill(new Ellipse(g.P(0.7f, -0.06f), R * 0.14f, R * 0.09f, -10f), Colour.Ink);
            p.Dot(g.P(0.72f, -0.06f), R * 0.035f, Colour.Hex("#e04030"));
            // The three holes step forwards and down, from (0.72, -0.62) to (0.88, -0.82).
            for (var i = 0; i < 3; i++) p.Dot(g.P(0.72f + 0.08f * i, -0.62f - 0.1f * i), R * 0.035f);
            p.Line(g.P(0.3f, 0.1f), g.P(-0.5f, 0.2f), R * 0.08f, Colour.Hex("#3a3234"));
            p.Line(g.P(0.55f, 0.3f), g.P(0.65f, -0.4f), Ink.Fine, Colour.Hex("#c43c30"));
        }
        if ((f & Face.Sunglasses) != 0)
        {
            var lens = new Box(g.P(0.76f, -0.05f), new System.Numerics.Vector2(R * 0.25f, R * 0.12f), R * 0.07f, -4f);
            // The side arm goes first so that the lens lies on top where they meet.
            p.Line(g.P(0.5f, 0.02f), g.P(-0.12f, 0.04f), R * 0.06f);
            p.Body(lens, Colour.Hex("#18161c"));
            p.Line(g.P(0.62f, 0.0f), g.P(0.8f, -0.04f), Ink.Fine, Colour.Hex("#8a94b4"));
        }
        if ((f & Face.Glasses) != 0)
        {
            var rim = new Circle(g.P(0.72f, -0.07f), R * 0.17f);
            // An alpha of 0.45 lets the eye show through, and the rim is drawn afterwards to stay
            // crisp over the glass.
            p.Fill(rim, Colour.Hex("#dfe8f0").WithAlpha(0.45f));
            p.Edge(rim, R * 0.06f, look.FaceGearColour);
            p.Line(g.P(0.55f, -0.04f), g.P(-0.1f, 0.02f), R * 0.05f, look.FaceGearColour);
        }
    }
}
