/*
 * Paints the two leg segments as separate pictures, each in its own space with the upper joint at
 * 0, 0 and the limb running towards -y. Both methods work the same way: a tapered capsule in the
 * trouser colour, then details chosen by look.Legwear. Shin also adds a boot shaft, last of all.
 * Where a detail crosses the knee, its end in Thigh and its start in Shin are meant to meet, so
 * change them together.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Thigh (from the hip joint, 0, 0, hanging down) and shin (from the knee) in the fighter's trousers.</summary>
public static class LegPainter
{
    public static Painting Thigh(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var s = plan.Height / 1.9f;
        var L = plan.ThighLength;
        var r = plan.ThighRadius;
        // Starts a quarter radius above the hip and narrows to 1.05 knee radii at the knee. The
        // shin opens at 1.04, so the widths match closely where the two pictures join.
        var thigh = new Capsule(V(0f, 0.25f * r), V(0f, -L), r, plan.KneeRadius * 1.05f);
        var pants = look.PantsColour;
        p.Shaded(thigh, pants, 0.035f * s);
        switch (look.Legwear)
        {
            case Legwear.Jeans:
                p.Line(V(0.55f * r, -0.05f * L), V(0.45f * plan.KneeRadius, -0.95f * L), Ink.Fine, pants.Light);
                p.Line(V(-0.2f * r, -0.4f * L), V(-0.05f * r, -0.6f * L), Ink.Fine, pants.Shadow);
                break;
            case Legwear.Track:
                p.Line(V(-0.05f * r, 0.1f * r), V(-0.02f * r, -L), 0.022f * s, look.ShirtColour);
                // A narrower line in the trouser colour over the same path splits the wide stripe
                // in two: 0.022 less 0.008 leaves 0.007 on each side, times s.
                p.Line(V(-0.05f * r, 0.1f * r), V(-0.02f * r, -L), 0.008f * s, pants);
                break;
            case Legwear.Cargo:
            {
                var pocket = new Box(V(-0.05f * r, -0.52f * L), new System.Numerics.Vector2(0.62f * r, 0.2f * L), 0.02f * s);
                p.Fill(pocket, pants.Darker(0.92f)).Edge(pocket, Ink.Fine);
                p.Line(V(-0.65f * r, -0.4f * L), V(0.55f * r, -0.4f * L), Ink.Fine);
                break;
            }
            case Legwear.Slacks:
                // The crease ends at 0.55 knee radii, the x at which Shin picks it up again.
                p.Line(V(0.6f * r, -0.02f * L), V(0.55f * plan.KneeRadius, -L), Ink.Fine, pants.Shadow.Darker(0.8f));
                break;
        }
        return p;
    }

    public static Painting Shin(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var s = plan.Height / 1.9f;
        var L = plan.ShinLength;
        var shin = new Capsule(V(0f, 0f), V(0f, -L + 0.02f * s), plan.KneeRadius * 1.04f, plan.AnkleRadius * 1.1f);
        var pants = look.PantsColour;
        // The calf painted next is only a darker tone clipped to this shape, so the silhouette
        // stays that of the capsule.
        p.Shaded(shin, pants, 0.03f * s);
        // Calf: the back of the shin bulges a little.
        p.Fill(new Intersection(shin, new Ellipse(V(-0.9f * plan.KneeRadius, -0.3f * L), 0.4f * plan.KneeRadius, 0.22f * L)), pants.Shadow);
        switch (look.Legwear)
        {
            case Legwear.Track:
                p.Line(V(-0.02f * plan.KneeRadius, 0f), V(0f, -L + 0.06f * s), 0.022f * s, look.ShirtColour);
                p.Line(V(-0.02f * plan.KneeRadius, 0f), V(0f, -L + 0.06f * s), 0.008f * s, pants);
                break;
            case Legwear.Jeans:
            {
                var cuff = new Intersection(new Grown(shin, 0.014f * s), HalfPlane.Below(-L + 0.07f * s));
                p.Shaded(cuff, pants.Light, 0.012f * s).Edge(cuff, Ink.Fine);
                break;
            }
            case Legwear.Slacks:
                p.Line(V(0.55f * plan.KneeRadius, 0f), V(0.6f * plan.AnkleRadius, -L), Ink.Fine, pants.Shadow.Darker(0.8f));
                break;
        }
        if (look.Shoes == Shoes.Boots)
        {
            // Painted after the trouser details and grown by 0.016s against the jeans cuff's
            // 0.014s, so boots cover the cuff. The shaft takes the lowest 38% of the shin.
            var shaft = new Intersection(new Grown(shin, 0.016f * s), HalfPlane.Below(-0.62f * L));
            p.Shaded(shaft, look.ShoeColour, 0.02f * s).Edge(shaft, Ink.Fine);
            p.Line(V(-plan.AnkleRadius, -0.7f * L), V(plan.AnkleRadius * 1.2f, -0.68f * L), Ink.Fine, look.ShoeColour.Light);
        }
        return p;
    }
}
