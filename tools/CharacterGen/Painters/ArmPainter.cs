/*
 * Paints the two halves of an arm as separate pictures, each hanging from its joint at y = 0 down
 * to minus its length. Upper and Fore both work from the skin outwards: the bare limb, then the
 * sleeve, then gear or hand wear, so the order of calls decides what covers what. Garments
 * supplies the sleeve colour, null for bare arms, and the pattern. Clothing is the limb's own
 * capsule grown a little and cut by half planes, so it follows the limb's shape.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Upper arm (from the shoulder, 0, 0, hanging down) and forearm (from the elbow), bare or in sleeves.</summary>
public static class ArmPainter
{
    public static Painting Upper(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        // Scales fixed thicknesses to the body: a height of 1.9 gives 1, and 2.09 gives 1.1, which
        // turns 0.03 into 0.033.
        var s = plan.Height / 1.9f;
        var L = plan.UpperArmLength;
        // The lower end uses the same 1.02 times forearm radius as the top of the forearm in Fore,
        // so the two pictures match in width at the elbow.
        var arm = new Capsule(V(0f, 0f), V(0f, -L), plan.UpperArmRadius * 1.12f, plan.ForearmRadius * 1.02f);
        var sleeve = Garments.Sleeve(look);
        p.Shaded(arm, look.Skin, 0.03f * s);
        // This fine line on the skin is for bare arms only; a sleeve gets its own fold line
        // further down.
        if (sleeve is null)
            p.Line(V(0.35f * plan.UpperArmRadius, -0.3f * L), V(0.2f * plan.UpperArmRadius, -0.62f * L), Ink.Fine, look.Skin.Shadow);
        if (sleeve is { } cloth)
        {
            var cut = look.Sleeves == Sleeves.Short ? -0.55f * L : 1f;
            // A short sleeve keeps only what lies above 0.55 of the length; other sleeves cover
            // the whole upper arm. Growing the shape puts the cloth's edge just outside the skin.
            var cover = look.Sleeves == Sleeves.Short ? new Intersection(new Grown(arm, 0.01f * s), HalfPlane.Above(cut)) : (IShape)new Grown(arm, 0.01f * s);
            Garments.Cloth(p, cover, look, cloth, 0.035f * s, Garments.Striped(look));
            if (look.Sleeves == Sleeves.Short) p.Edge(cover, Ink.Inner);
            if (look.Sleeves == Sleeves.Rolled)
            {
                // The roll starts at 0.78 of the length and runs slightly past the elbow. Fore
                // continues it over its top 0.14, so change both together.
                var roll = new Intersection(new Grown(arm, 0.022f * s), new Intersection(HalfPlane.Below(-0.78f * L), HalfPlane.Above(-L - 0.02f)));
                p.Shaded(roll, cloth.Light, 0.02f * s).Edge(roll, Ink.Fine);
            }
            p.Line(V(-0.3f * plan.UpperArmRadius, -0.2f * L), V(-0.1f * plan.UpperArmRadius, -0.5f * L), Ink.Fine, cloth.Shadow);
        }
        if ((look.Gear & Gear.SpikedPad) != 0)
        {
            var r = plan.UpperArmRadius;
            var pad = new Ellipse(V(0f, -0.05f * L), r * 1.55f, r * 1.15f);
            for (var i = 0; i < 3; i++)
            {
                // Spikes point at 60, 90 and 120 degrees, each with a base 28 degrees wide at r
                // and its tip at 2.2 r.
                var a = 60f + 30f * i;
                var spike = new Polygon(Geometry.OnCircle(V(0f, -0.05f * L), r * 1.0f, a - 14f), Geometry.OnCircle(V(0f, -0.05f * L), r * 2.2f, a), Geometry.OnCircle(V(0f, -0.05f * L), r * 1.0f, a + 14f));
                p.Shaded(spike, Colour.Hex("#c8ccd4"), 0.01f * s);
            }
            // The pad comes after the spikes so that it hides their bases.
            p.Shaded(pad, look.TopColour, 0.03f * s).Edge(pad, Ink.Fine);
            p.Dot(V(0.4f * r, 0.1f * r - 0.05f * L), 0.012f * s, look.TrimColour).Dot(V(-0.5f * r, 0f - 0.05f * L), 0.012f * s, look.TrimColour);
        }
        if ((look.Gear & Gear.ArmChain) != 0)
        {
            var steel = Colour.Hex("#a8b0bc");
            for (var i = 0; i < 3; i++)
            {
                // Each link hangs 0.08 s below the last: with s = 1 and L = 0.3, at -0.15, -0.23
                // and -0.31.
                var y = -0.5f * L - 0.08f * s * i;
                var link = new Ellipse(V(0f, y), plan.UpperArmRadius * 1.15f, 0.022f * s, 8f);
                p.Body(new Ring(link, 0.016f * s), steel);
            }
        }
        return p;
    }

    public static Painting Fore(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var s = plan.Height / 1.9f;
        var L = plan.ForearmLength;
        var arm = new Capsule(V(0f, 0f), V(0f, -L), plan.ForearmRadius * 1.02f, plan.WristRadius);
        var sleeve = Garments.Sleeve(look);
        p.Shaded(arm, look.Skin, 0.028f * s);
        // Only long and rolled sleeves reach the forearm; a short one leaves it bare here.
        if (look.Sleeves == Sleeves.Long && sleeve is { } cloth)
        {
            var cover = new Intersection(new Grown(arm, 0.01f * s), HalfPlane.Above(-L + 0.01f * s));
            Garments.Cloth(p, cover, look, cloth, 0.03f * s, Garments.Striped(look));
            // The cuff ends 0.005 s above the wrist, the sleeve 0.01 s above it, so the cuff
            // covers the sleeve's hem.
            var cuff = new Intersection(new Grown(arm, 0.016f * s), new Intersection(HalfPlane.Below(-L + 0.06f * s), HalfPlane.Above(-L + 0.005f * s)));
            p.Shaded(cuff, look.Top == Top.Hoodie || look.Top == Top.Leather ? cloth.Darker(0.82f) : cloth, 0.015f * s).Edge(cuff, Ink.Fine);
        }
        else if (look.Sleeves == Sleeves.Rolled && sleeve is { } rolled)
        {
            var roll = new Intersection(new Grown(arm, 0.02f * s), HalfPlane.Above(-0.14f * L));
            p.Shaded(roll, rolled.Light, 0.02f * s).Edge(roll, Ink.Fine);
        }
        // Hand wear is painted last and so lies over a long sleeve's cuff. Gloves start at 0.72 of
        // the length, wraps at 0.8 and fingerless gloves at 0.9; other values add nothing.
        switch (look.Hands)
        {
            case Hands.Gloves:
            {
                var cuff = new Intersection(new Grown(arm, 0.018f * s), HalfPlane.Below(-0.72f * L));
                p.Shaded(cuff, look.GloveColour, 0.02f * s).Edge(cuff, Ink.Fine);
                break;
            }
            case Hands.Wraps:
            {
                var tape = new Intersection(new Grown(arm, 0.008f * s), HalfPlane.Below(-0.8f * L));
                p.Shaded(tape, look.GloveColour, 0.015f * s);
                p.Line(V(-plan.WristRadius, -0.86f * L), V(plan.WristRadius, -0.92f * L), Ink.Fine, look.GloveColour.Shadow);
                break;
            }
            case Hands.FingerlessGloves:
            {
                var band = new Intersection(new Grown(arm, 0.012f * s), HalfPlane.Below(-0.9f * L));
                p.Shaded(band, look.GloveColour, 0.01f * s).Edge(band, Ink.Fine);
                break;
            }
        }
        return p;
    }
}
