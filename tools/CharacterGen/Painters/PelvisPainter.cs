/*
 * Paints the trouser seat as a box joined to a rounder shape at the back, then the waistband and
 * one fold line. look.Top decides between the trouser colour with a belt and the overalls' own
 * colour without one.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>The seat of the trousers round the hip joints, with the belt; the torso covers its top.</summary>
public static class PelvisPainter
{
    public static Painting Paint(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var wd = plan.WaistDepth;
        var s = plan.Height / 1.9f;
        // Reaches slightly above the waist, leaving an overlap for the torso to cover.
        var top = plan.WaistRise + 0.03f * s;
        var seat = new Union(0.04f * s,
            Box.Span(-0.5f * wd, -0.08f * s, 0.48f * wd, top, 0.05f * s),
            new Ellipse(V(-0.22f * wd, -0.02f * s), 0.34f * wd, plan.ThighRadius * 1.1f));
        var pants = look.Top == Top.Overalls ? look.TopColour : look.PantsColour;
        p.Shaded(seat, pants, 0.04f * s);
        if (look.Top != Top.Overalls)
        {
            var belt = new Intersection(new Grown(seat, 0.006f * s), HalfPlane.Above(top - 0.045f * s));
            // Track trousers get a darker band of their own cloth instead of a belt, and no
            // buckle.
            var beltColour = look.Legwear == Legwear.Track ? look.PantsColour.Darker(0.8f) : look.BeltColour;
            p.Fill(belt, beltColour).Edge(belt, Ink.Fine);
            if (look.Legwear != Legwear.Track)
            {
                var buckle = Box.Span(0.3f * wd, top - 0.05f * s, 0.52f * wd, top + 0.008f * s, 0.008f * s);
                p.Fill(buckle, look.TrimColour).Edge(buckle, Ink.Fine);
            }
        }
        // Starts 0.06s below the top, just clear of the belt (0.045s) and buckle (0.05s).
        p.Line(V(-0.1f * wd, top - 0.06f * s), V(-0.2f * wd, -0.04f * s), Ink.Fine, pants.Shadow.Darker(0.8f));
        return p;
    }
}
