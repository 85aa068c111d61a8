/*
 * Adds the hair style picked by look.Hair to a head painting. Buzz, Spiky, Pompadour and Slick
 * start from the local Cap, the skull grown by a given lift and cut along a slanted line; Mohawk
 * and Fringe cut their own shapes from the skull, and Bald gets only a highlight. Where a style
 * has several pieces, they are joined in a Union before shading, so they look like one mass of
 * hair. A sideburn follows last for the styles that need one.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Hair styles drawn over the skull; each one is a body shape so it gets the outline.</summary>
public static class HairPainter
{
    public static void Paint(Painting p, HeadGeometry g, Look look)
    {
        var R = g.R;
        var c = look.HairColour;
        // Hair covers the skull above a line from the brow back to the nape.
        IShape Cap(float lift) => new Intersection(new Grown(g.Skull, R * lift), new HalfPlane(g.P(0.95f, 0.28f), g.P(-1.2f, -0.5f)));
        switch (look.Hair)
        {
            case Hair.Bald:
                // No hair is drawn; a pale patch, the light skin tone mixed with 35 percent white,
                // gives the scalp its shine.
                p.Fill(new Ellipse(g.P(0.05f, 0.72f), R * 0.22f, R * 0.1f, -10f), look.Skin.Light.Mix(Colour.White, 0.35f));
                break;
            case Hair.Buzz:
                // The lift acts as the hair's thickness: 0.05 for this stubble, 0.07 for Slick,
                // 0.1 under spikes and quiff.
                p.Shaded(Cap(0.05f), c, R * 0.12f);
                break;
            case Hair.Spiky:
            {
                var spikes = new List<IShape> { Cap(0.1f) };
                // Angles run from the front over the top to the back. They lie 24 to 26 degrees
                // apart while each spike's base spans 32, so neighbours overlap and leave no gaps.
                float[] angles = [62f, 88f, 112f, 136f, 160f, 186f];
                for (var i = 0; i < angles.Length; i++)
                {
                    var a = angles[i];
                    // Lengths alternate between 1.42 and 1.52 so the spikes look uneven.
                    var len = 1.42f + 0.1f * (i % 2);
                    // The tip is turned 14 degrees past the middle of its base, so the spike leans
                    // back: at 62 the base spans 46 to 78 and the tip is at 76.
                    var tip = Geometry.OnCircle(g.Centre, R * len, a + 14f);
                    var l = Geometry.OnCircle(g.Centre, R * 0.9f, a - 16f);
                    var r = Geometry.OnCircle(g.Centre, R * 0.9f, a + 16f);
                    spikes.Add(new Polygon(R * 0.03f, l, tip, r));
                }
                var hair = new Union(R * 0.06f, spikes.ToArray());
                p.Shaded(hair, c, R * 0.16f);
                p.Line(g.P(0.1f, 0.9f), g.P(-0.3f, 1.15f), Ink.Fine, c.Light);
                break;
            }
            case Hair.Mohawk:
            {
                // Shaved sides with a dark shadow of stubble, and a narrow crest of spikes along the top.
                p.Fill(new Intersection(g.Skull, new HalfPlane(g.P(0.95f, 0.28f), g.P(-1.2f, -0.5f))), look.Skin.Mix(Colour.Hex("#404858"), 0.3f));
                // The ellipse limits the grown skull to a strip along the top, which forms the
                // root of the crest.
                var spikes = new List<IShape> { new Intersection(new Grown(g.Skull, R * 0.08f), new Ellipse(g.P(-0.15f, 0.95f), R * 0.95f, R * 0.28f, 18f)) };
                float[] angles = [70f, 92f, 114f, 136f, 158f];
                for (var i = 0; i < angles.Length; i++)
                {
                    var a = angles[i];
                    // Tips get shorter towards the back, from 1.75 down to 1.43 times R. Bases are
                    // 22 degrees wide and 22 apart, so they just touch; wider spacing would open
                    // gaps.
                    var tip = Geometry.OnCircle(g.Centre, R * (1.75f - 0.08f * i), a + 10f);
                    spikes.Add(new Polygon(R * 0.02f, Geometry.OnCircle(g.Centre, R * 0.95f, a - 11f), tip, Geometry.OnCircle(g.Centre, R * 0.95f, a + 11f)));
                }
                p.Shaded(new Union(R * 0.04f, spikes.ToArray()), c, R * 0.14f);
                break;
            }
            case Hair.Pompadour:
            {
                var quiff = new Ellipse(g.P(0.5f, 1.0f), R * 0.78f, R * 0.42f, -12f);
                // The quiff is merged with the cap before shading; the dark line below then marks
                // the fold between them.
                var hair = new Union(R * 0.12f, Cap(0.1f), quiff);
                p.Shaded(hair, c, R * 0.16f);
                p.Line(g.P(0.95f, 1.05f), g.P(-0.2f, 1.05f), Ink.Inner, c.Shadow);
                p.Line(g.P(0.7f, 0.82f), g.P(-0.5f, 0.8f), Ink.Fine, c.Light);
                break;
            }
            case Hair.Slick:
            {
                var hair = Cap(0.07f);
                p.Shaded(hair, c, R * 0.12f);
                p.Line(g.P(0.7f, 0.55f), g.P(-0.55f, 0.7f), Ink.Fine, c.Light);
                p.Line(g.P(0.6f, 0.35f), g.P(-0.7f, 0.45f), Ink.Fine, c.Shadow);
                break;
            }
            case Hair.Fringe:
            {
                // The half planes keep what lies behind the front line and below the upper one,
                // which leaves the crown bare. Point order decides the side, as in Cap: front to
                // back keeps what is above, back to front what is below.
                var band = new Intersection(new Grown(g.Skull, R * 0.07f), new Intersection(new HalfPlane(g.P(0.15f, 0.35f), g.P(0.15f, -0.6f)), new HalfPlane(g.P(-1.3f, 0.3f), g.P(0.4f, 0.05f))));
                // This last cut runs front to back, so it trims away hair below the nape line.
                p.Shaded(new Intersection(band, new HalfPlane(g.P(0.4f, -0.55f), g.P(-1.3f, -0.4f))), c, R * 0.1f);
                p.Fill(new Ellipse(g.P(0.1f, 0.72f), R * 0.24f, R * 0.1f, -10f), look.Skin.Light.Mix(Colour.White, 0.35f));
                break;
            }
        }
        // Sideburn in front of the ear, for those with hair.
        if (look.Hair is not (Hair.Bald or Hair.Mohawk or Hair.Fringe))
            p.Fill(new Polygon(R * 0.02f, g.P(0.02f, 0.22f), g.P(0.16f, 0.22f), g.P(0.14f, -0.18f), g.P(0.04f, -0.12f)), c);
    }
}
