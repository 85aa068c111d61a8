/*
 * Adds the chosen hat to a head painting that already exists, so the skin and hair under it must
 * be painted first. Paint switches on look.Headwear and builds each hat from the skull or head
 * outline, enlarged a little and cut by sloping lines. Points come from HeadGeometry.P in head
 * radii, so the hats scale and move with the head. A value without a case leaves the painting as
 * it was.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Headbands, caps, beanies and hard hats, drawn last on the head.</summary>
public static class HeadwearPainter
{
    public static void Paint(Painting p, HeadGeometry g, Look look)
    {
        var R = g.R;
        var c = look.HatColour;
        // The order of the two points picks the side that is kept: front to back, as here, keeps
        // what lies above the line, and back to front keeps what lies below. Swapping them would
        // leave the face side of the skull instead of the crown.
        IShape Crown(float lift, float front, float back) => new Intersection(new Grown(g.Skull, R * lift), new HalfPlane(g.P(1.1f, front), g.P(-1.2f, back)));
        switch (look.Headwear)
        {
            case Headwear.Headband:
            {
                // Two sloping cuts leave a strip: at x = 0 it runs from 0.23 to 0.48 radii above
                // the skull centre. It uses the whole head, not just the skull, so the band also
                // goes round the brow.
                var band = new Intersection(new Grown(g.Head, R * 0.07f), new Intersection(new HalfPlane(g.P(1.3f, 0.3f), g.P(-1.3f, 0.16f)), new HalfPlane(g.P(-1.3f, 0.4f), g.P(1.3f, 0.56f))));
                p.Shaded(band, c, R * 0.1f);
                var knot = new Circle(g.Knot, R * 0.14f);
                p.Shaded(knot, c, R * 0.06f);
                break;
            }
            case Headwear.Cap:
            {
                p.Shaded(Crown(0.09f, 0.3f, 0.05f), c, R * 0.16f);
                var brim = new Polygon(R * 0.04f, g.P(0.55f, 0.42f), g.P(1.55f, 0.26f), g.P(1.5f, 0.16f), g.P(0.6f, 0.26f));
                p.Shaded(brim, c.Darker(0.85f), R * 0.05f);
                p.Dot(g.P(-0.1f, 1.12f), R * 0.08f, c.Light);
                p.Line(g.P(0.8f, 0.62f), g.P(-0.5f, 1.0f), Ink.Fine, c.Shadow);
                break;
            }
            case Headwear.BackwardCap:
            {
                p.Shaded(Crown(0.09f, 0.35f, 0.0f), c, R * 0.16f);
                var brim = new Polygon(R * 0.04f, g.P(-0.6f, 0.45f), g.P(-1.5f, 0.02f), g.P(-1.42f, -0.08f), g.P(-0.62f, 0.28f));
                p.Shaded(brim, c.Darker(0.85f), R * 0.05f);
                p.Line(g.P(0.9f, 0.4f), g.P(0.3f, 1.05f), Ink.Fine, c.Shadow);
                break;
            }
            case Headwear.Beanie:
            {
                var dome = new Union(R * 0.1f, Crown(0.1f, 0.36f, 0.0f), new Ellipse(g.P(-0.15f, 1.05f), R * 0.6f, R * 0.28f, 10f));
                p.Shaded(dome, c, R * 0.16f);
                var cuff = new Intersection(new Grown(g.Skull, R * 0.13f), new Intersection(new HalfPlane(g.P(1.3f, 0.34f), g.P(-1.3f, -0.02f)), new HalfPlane(g.P(-1.3f, 0.22f), g.P(1.3f, 0.6f))));
                p.Shaded(cuff, c.Darker(0.82f), R * 0.08f);
                for (var i = 0; i < 5; i++)
                {
                    // Ribs run from x = 0.75 back to -0.85, each 0.1 lower than the last to follow
                    // the cuff's tilt.
                    var x = 0.75f - 0.4f * i;
                    p.Line(g.P(x, 0.4f - 0.1f * i), g.P(x - 0.05f, 0.6f - 0.1f * i), Ink.Fine, c.Darker(0.6f));
                }
                break;
            }
            case Headwear.HardHat:
            {
                // HalfPlane.Above needs a real y coordinate, so the height of 0.3 radii is
                // converted through P first.
                var dome = new Intersection(new Ellipse(g.P(0f, 0.55f), R * 1.14f, R * 0.82f), HalfPlane.Above(g.P(0f, 0.3f).Y));
                var brim = new Box(g.P(0.08f, 0.3f), new System.Numerics.Vector2(R * 1.38f, R * 0.08f), R * 0.06f, -3f);
                p.Shaded(new Union(dome, brim), c, R * 0.18f);
                p.Line(g.P(0.55f, 1.25f), g.P(-0.6f, 1.22f), R * 0.14f, c.Darker(0.8f));
                p.Edge(brim, Ink.Fine);
                break;
            }
        }
    }
}
