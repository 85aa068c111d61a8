/*
 * Paints a shoe from the side in one of three styles. In each, y = 0 is the ankle, y = -A is the
 * ground, and x runs from the heel, below zero, to the toe. Paint gives positions along the foot
 * as parts of FL, and heights and thicknesses as parts of A or s, so the same numbers fit
 * different body plans. The upper is painted first, with the sole and details over it.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>The shoe, hung at the ankle (0, 0) with its sole on the ground and the toe forward.</summary>
public static class FootPainter
{
    public static Painting Paint(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        // Equals 1 for a plan height of 1.9, as in ArmPainter, so line and sole thicknesses keep
        // pace with the arms.
        var s = plan.Height / 1.9f;
        var FL = plan.FootLength;
        var A = plan.AnkleHeight;
        var c = look.ShoeColour;
        switch (look.Shoes)
        {
            case Shoes.Sneakers:
            {
                // The heel corner lies 0.03 s above the ground, below the sole's top at 0.035 s,
                // so the two overlap without a gap there.
                var upper = new Polygon(0.022f * s, V(-0.26f * FL, -A + 0.03f * s), V(-0.27f * FL, 0.045f * s), V(0.06f * FL, 0.06f * s), V(0.5f * FL, -0.35f * A), V(0.7f * FL, -A + 0.04f * s), V(0.66f * FL, -A + 0.02f * s));
                var sole = Box.Span(-0.31f * FL, -A, 0.74f * FL, -A + 0.035f * s, 0.015f * s);
                p.Shaded(upper, c, 0.025f * s);
                p.Shaded(sole, Colour.Hex("#e6e2da"), 0.01f * s).Edge(sole, Ink.Fine);
                var stripe = new Polygon(0.006f * s, V(-0.18f * FL, -A + 0.045f * s), V(0.3f * FL, -0.15f * A), V(0.42f * FL, -0.28f * A), V(-0.05f * FL, -A + 0.04f * s));
                p.Fill(stripe, look.ShoeTrim).Edge(stripe, Ink.Fine);
                // Three laces start at 0.1, 0.22 and 0.34 of FL, each lower than the last to
                // follow the slope of the instep.
                for (var i = 0; i < 3; i++) p.Line(V((0.1f + 0.12f * i) * FL, (0.04f - 0.012f * i) * s - 0.1f * i * A), V((0.16f + 0.12f * i) * FL, (0.02f - 0.012f * i) * s - 0.16f * i * A), Ink.Fine);
                break;
            }
            case Shoes.Boots:
            {
                // The shaft rises 0.07 s above the ankle, higher than the other styles, to cover
                // the bottom of the leg.
                var upper = new Polygon(0.025f * s, V(-0.26f * FL, -A + 0.04f * s), V(-0.24f * FL, 0.07f * s), V(0.12f * FL, 0.07f * s), V(0.36f * FL, -0.2f * A), V(0.72f * FL, -0.45f * A), V(0.74f * FL, -A + 0.04f * s));
                var sole = Box.Span(-0.3f * FL, -A, 0.78f * FL, -A + 0.045f * s, 0.012f * s);
                p.Shaded(upper, c, 0.03f * s);
                p.Shaded(sole, Colour.Hex("#2a2426"), 0.01f * s);
                // Tread marks at -0.2, 0.04, 0.28 and 0.52 of FL reach 0.02 s up into the 0.045 s
                // sole.
                for (var i = 0; i < 4; i++) p.Line(V((-0.2f + 0.24f * i) * FL, -A), V((-0.2f + 0.24f * i) * FL, -A + 0.02f * s), Ink.Fine, Colour.Hex("#5a5256"));
                p.Line(V(0.1f * FL, 0.05f * s), V(0.3f * FL, -0.18f * A), Ink.Fine, c.Light);
                break;
            }
            case Shoes.DressShoes:
            {
                var upper = new Polygon(0.02f * s, V(-0.24f * FL, -A + 0.03f * s), V(-0.24f * FL, 0.02f * s), V(0.08f * FL, 0.035f * s), V(0.5f * FL, -0.5f * A), V(0.78f * FL, -A + 0.03f * s));
                // Heel and sole are separate boxes; the gap from -0.02 to 0.1 of FL leaves the
                // arch open above the ground.
                var heel = Box.Span(-0.26f * FL, -A, -0.02f * FL, -A + 0.04f * s, 0.008f * s);
                var sole = Box.Span(0.1f * FL, -A, 0.78f * FL, -A + 0.02f * s, 0.008f * s);
                p.Shaded(upper, c, 0.022f * s);
                p.Body(heel, c.Shadow).Body(sole, c.Shadow);
                p.Line(V(0.3f * FL, -0.25f * A), V(0.6f * FL, -0.62f * A), 0.014f * s, Colour.White.WithAlpha(0.7f));
                break;
            }
        }
        return p;
    }
}
