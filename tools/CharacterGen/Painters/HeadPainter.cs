using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>A head in profile facing right: neck, skull and face, then hair, headwear and face gear on top.</summary>
public static class HeadPainter
{
    public static Painting Paint(HeadGeometry g, Look look)
    {
        var p = Ink.NewPainting();
        var R = g.R;
        p.Shaded(g.Neck, look.Skin, R * 0.18f);
        // Shadow under the jaw on the neck.
        p.Fill(new Intersection(g.Neck, new Moved(g.Head, new Vector2(-0.02f, -0.05f) * R)), look.Skin.Shadow);
        p.Shaded(g.Head, look.Skin, R * 0.16f);

        // Ear.
        var ear = new Ellipse(g.P(-0.14f, -0.2f), R * 0.17f, R * 0.24f, 10f);
        p.Fill(ear, look.Skin).Edge(ear, Ink.Fine).Line(g.P(-0.14f, -0.1f), g.P(-0.08f, -0.28f), Ink.Fine, look.Skin.Shadow);

        Stubble(p, g, look);
        Eye(p, g, look);
        // Nose shadow and mouth.
        p.Fill(new Intersection(g.Face, new Ellipse(g.P(0.86f, -0.44f), R * 0.12f, R * 0.06f)), look.Skin.Shadow);
        p.Line(g.P(0.62f, -0.7f * g.Jaw), g.P(0.83f, -0.66f * g.Jaw), R * 0.045f);

        HairPainter.Paint(p, g, look);
        FaceGearPainter.Paint(p, g, look);
        HeadwearPainter.Paint(p, g, look);
        return p;
    }

    private static void Eye(Painting p, HeadGeometry g, Look look)
    {
        var R = g.R;
        if ((look.Face & (Face.Sunglasses | Face.Mask)) == 0)
        {
            var white = new Ellipse(g.P(0.68f, -0.06f), R * 0.12f, R * 0.09f);
            p.Fill(white, Colour.Hex("#f6f2ea")).Edge(white, Ink.Fine);
            p.Dot(g.P(0.74f, -0.07f), R * 0.06f);
        }
        // A heavy brow sloping down to the front: everyone here is angry.
        p.Line(g.P(0.48f, 0.14f), g.P(0.93f, 0.04f), R * 0.1f, look.Hair == Hair.Bald || look.Hair == Hair.Fringe ? look.Skin.Shadow.Darker(0.7f) : look.HairColour.Darker(0.8f));
    }

    private static void Stubble(Painting p, HeadGeometry g, Look look)
    {
        if ((look.Face & Face.Stubble) == 0) return;
        var jaw = new Intersection(g.Face, new HalfPlane(g.P(-0.3f, -0.2f), g.P(1.1f, -0.52f)));
        p.Fill(jaw, look.Skin.Mix(look.HairColour, 0.28f));
    }
}
