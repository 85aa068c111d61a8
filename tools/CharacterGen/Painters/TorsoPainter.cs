/*
 * Builds one body outline from the plan and dresses it according to look.Top. Each case lays down
 * its own base coat, in skin, shirt or top colour, and then stacks garment pieces over it, so the
 * order of calls decides what stays visible. Garment pieces are mostly cut from the same outline,
 * grown or clipped, which makes them follow the build. Chain runs after the switch and therefore
 * lies over whichever top was painted.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>The trunk in profile from the waist (0, 0) to the base of the neck, dressed in the fighter's top.</summary>
public static class TorsoPainter
{
    /// <summary>
    /// Heights are fractions of torso length T and depths are fractions of chest depth cd or waist
    /// depth wd. The belly B is added to x values at the front, in larger shares lower down, so
    /// openings and buttons bend out with it.
    /// </summary>
    public static Painting Paint(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var T = plan.TorsoLength;
        var cd = plan.ChestDepth;
        var wd = plan.WaistDepth;
        var B = plan.Belly;
        var s = plan.Height / 1.9f;
        var depth = 0.05f * s;
        // Chest, waist, a squared-off lower end, neck base and shoulder. The lower end dips 0.05s
        // below the waist so that it overlaps the pelvis.
        var parts = new List<IShape>
        {
            new Ellipse(V(0.04f * cd, 0.64f * T), 0.5f * cd, 0.4f * T),
            new Ellipse(V(0f, 0.26f * T), 0.5f * wd, 0.32f * T),
            Box.Span(-0.5f * wd, -0.05f * s, 0.5f * wd, 0.15f * T, 0.03f * s),
            new Circle(V(0f, T - 0.02f * s), plan.NeckRadius * 1.25f),
            new Circle(V(-0.02f * cd, T - plan.ShoulderDrop), plan.UpperArmRadius * 1.25f),
        };
        // The belly's front edge lies at 0.5wd + 1.12B, but its back edge at only -0.5wd - 0.12B,
        // so extra weight shows almost wholly in front.
        if (B > 0f) parts.Add(new Ellipse(V(0.5f * B, 0.3f * T), 0.5f * wd + 0.62f * B, 0.36f * T));
        var body = new Union(0.05f * s, parts.ToArray());
        // The chest ellipse's foremost x: its centre at 0.04cd plus its radius of 0.5cd.
        var front = 0.54f * cd;

        // There is no shared base coat before this switch, so a new case must paint the body
        // itself.
        switch (look.Top)
        {
            case Top.OpenJacket:
            {
                p.Shaded(body, look.ShirtColour, depth);
                p.Fill(new Intersection(body, new Ellipse(V(0.32f * cd, T + 0.01f), 0.16f * cd, 0.08f * T)), look.Skin);
                // The upper and lower ends use fixed distances, 0.1 above the neck base and 0.3
                // below the waist, to carry the cut right through collar and hem.
                var opening = new Polygon(V(0.16f * cd, T + 0.1f), V(cd + B, T + 0.1f), V(cd + B, -0.3f), V(0.3f * cd + 0.4f * B, -0.3f));
                var jacket = new Difference(new Union(new Grown(body, 0.012f * s), Box.Span(-0.52f * wd, -0.09f * s, 0.45f * wd, 0.1f * T, 0.03f * s)), opening);
                p.Shaded(jacket, look.TopColour, depth * 1.2f);
                // Growing the opening and keeping only what lies on the jacket leaves a light
                // strip 0.045s wide along the cut edge. The outline comes afterwards, so the strip
                // cannot cover it.
                p.Fill(new Intersection(jacket, new Grown(opening, 0.045f * s)), look.TopColour.Light);
                p.Edge(jacket, Ink.Inner);
                var collar = new Polygon(0.01f * s, V(-0.34f * cd, T - 0.12f * T), V(-0.4f * cd, T + 0.1f * T), V(0.02f * cd, T + 0.08f * T), V(0.16f * cd, T - 0.04f * T));
                p.Shaded(collar, look.TopColour, depth * 0.6f).Edge(collar, Ink.Inner);
                p.Line(V(-0.1f * cd, 0.55f * T), V(-0.2f * cd, 0.2f * T), Ink.Fine, look.TopColour.Shadow);
                break;
            }
            case Top.Hoodie:
            {
                p.Shaded(body, look.TopColour, depth);
                var hood = new Ellipse(V(-0.3f * cd, T + 0.01f * s), 0.3f * cd, 0.17f * T, 18f);
                p.Shaded(hood, look.TopColour, depth * 0.6f).Edge(hood, Ink.Inner);
                p.Fill(new Ellipse(V(-0.18f * cd, T + 0.02f * s), 0.14f * cd, 0.08f * T, 18f), look.TopColour.Shadow.Darker(0.8f));
                var pocket = new Polygon(0.01f * s, V(0.02f * cd, 0.4f * T), V(0.5f * cd + 0.9f * B, 0.34f * T), V(0.56f * cd + B, 0.1f * T), V(-0.04f * cd, 0.1f * T));
                // Clipping to the body keeps the pocket from sticking out past the belly line.
                p.Fill(new Intersection(pocket, body), look.TopColour.Darker(0.93f)).Edge(new Intersection(pocket, body), Ink.Fine);
                var rib = new Intersection(body, HalfPlane.Below(0.08f * T));
                p.Fill(rib, look.TopColour.Shadow).Edge(rib, Ink.Fine);
                p.Line(V(0.3f * cd, T - 0.05f * T), V(0.36f * cd, T - 0.34f * T), 0.016f * s, look.ShirtColour);
                p.Line(V(0.44f * cd, T - 0.06f * T), V(0.48f * cd, T - 0.3f * T), 0.016f * s, look.ShirtColour);
                break;
            }
            case Top.Leather:
            {
                p.Shaded(body, look.TopColour, depth);
                p.Line(V(-0.16f * cd, 0.78f * T), V(-0.08f * cd, 0.32f * T), 0.03f * s, look.TopColour.Light.Mix(Colour.White, 0.25f));
                // The zip leans forward with the belly: its lower end moves by 0.6B while its
                // upper end stays put.
                p.Line(V(front - 0.1f * cd, T - 0.04f * T), V(front - 0.12f * cd + 0.6f * B, 0.02f * T), Ink.Inner, look.TrimColour);
                var hem = new Intersection(body, HalfPlane.Below(0.09f * T));
                p.Fill(hem, look.TopColour.Shadow).Edge(hem, Ink.Fine);
                var collar = new Polygon(0.012f * s, V(-0.36f * cd, T - 0.1f * T), V(-0.3f * cd, T + 0.12f * T), V(0.28f * cd, T + 0.07f * T), V(0.46f * cd, T - 0.16f * T), V(0.12f * cd, T - 0.08f * T));
                p.Shaded(collar, look.TopColour.Light, depth * 0.5f).Edge(collar, Ink.Inner);
                break;
            }
            case Top.TankTop:
            {
                p.Shaded(body, look.Skin, depth);
                p.Line(V(0.12f * cd, 0.62f * T), V(front - 0.02f * cd, 0.56f * T), Ink.Fine, look.Skin.Shadow);
                // Everything above 0.72T and a scoop at the front are cut away, then a strap over
                // the shoulder is added back. The variable is typed IShape because the next step
                // may replace the Union with a Difference.
                IShape tank = new Union(
                    new Difference(body, new Union(HalfPlane.Above(0.72f * T), new Ellipse(V(0.42f * cd, 0.74f * T), 0.3f * cd, 0.12f * T))),
                    new Intersection(body, new Capsule(V(-0.02f * cd, T), V(-0.04f * cd, 0.6f * T), 0.1f * cd)));
                // With a belly, the lower front of the shirt is cut away so that bare skin shows.
                // The navel below sits inside this cut, which is why it can be painted before the
                // cloth and still be seen.
                if (B > 0f) tank = new Difference(tank, new Ellipse(V(0.6f * cd + B, 0.08f * T), 0.5f * cd + 0.35f * B, 0.14f * T));
                if (B > 0f) p.Dot(V(0.45f * cd + 1.05f * B, 0.14f * T), 0.012f * s, look.Skin.Shadow.Darker(0.7f));
                Garments.Cloth(p, tank, look, look.TopColour, depth, false);
                p.Edge(tank, Ink.Inner);
                break;
            }
            case Top.Vest:
            {
                p.Shaded(body, look.Skin, depth);
                p.Line(V(0.1f * cd, 0.64f * T), V(front, 0.58f * T), Ink.Inner, look.Skin.Shadow.Darker(0.85f));
                for (var i = 0; i < 3; i++) p.Line(V(0.38f * cd, (0.46f - 0.11f * i) * T), V(front - 0.04f * cd, (0.46f - 0.11f * i) * T), Ink.Fine, look.Skin.Shadow);
                var opening = new Polygon(V(0.02f * cd, T + 0.1f), V(cd + B, T + 0.1f), V(cd + B, -0.3f), V(0.28f * cd, -0.3f));
                // Cuts the front opening and an armhole centred near the shoulder out of a
                // slightly enlarged body.
                var vest = new Difference(new Grown(body, 0.012f * s), new Union(opening, new Ellipse(V(-0.02f * cd, T - plan.ShoulderDrop - 0.02f * s), plan.UpperArmRadius * 1.3f, 0.22f * T)));
                p.Shaded(vest, look.TopColour, depth).Edge(vest, Ink.Inner);
                for (var i = 0; i < 5; i++)
                {
                    // Runs from 0 to 1 in quarters, so the studs go from (0.04cd, 0.9T) to
                    // (0.26cd, 0.1T); the middle one is at (0.15cd, 0.5T).
                    var t = i / 4f;
                    var at = V(0.04f * cd + 0.22f * cd * t, T * (0.9f - 0.8f * t));
                    p.Dot(at, 0.022f * s).Dot(at, 0.014f * s, look.TrimColour);
                }
                break;
            }
            case Top.LongCoat:
            {
                // Negative because the skirt hangs below the waist: down to the hip joint, then
                // 55% of the thigh.
                var skirtEnd = -(plan.WaistRise + 0.55f * plan.ThighLength);
                var skirt = new Polygon(0.02f * s, V(-0.5f * wd, 0.12f * T), V(-0.66f * wd, skirtEnd), V(0.15f * wd, skirtEnd + 0.02f * s), V(0.22f * wd, 0.05f * T));
                // The skirt is painted before the body so that the body hides its upper edge,
                // which reaches up to 0.12T.
                p.Shaded(skirt, look.TopColour, depth);
                p.Fill(new Intersection(skirt, HalfPlane.RightOf(0.05f * wd)), look.ShirtColour);
                p.Edge(skirt, Ink.Inner);
                p.Line(V(-0.3f * wd, 0f), V(-0.42f * wd, skirtEnd + 0.03f * s), Ink.Fine, look.TopColour.Shadow.Darker(0.7f));
                p.Shaded(body, look.TopColour, depth);
                p.Line(V(-0.16f * cd, 0.78f * T), V(-0.1f * cd, 0.34f * T), 0.025f * s, look.TopColour.Light);
                var collar = new Box(V(0.06f * cd, T + 0.01f * s), V(0.34f * cd, 0.08f * T), 0.02f * s, -10f);
                p.Shaded(collar, look.TopColour, depth * 0.5f).Edge(collar, Ink.Inner);
                for (var i = 0; i < 4; i++)
                {
                    var at = V(front - 0.06f * cd + 0.5f * B, T * (0.8f - 0.2f * i));
                    p.Dot(at, 0.024f * s).Dot(at, 0.015f * s, look.TrimColour);
                }
                break;
            }
            case Top.Suit:
            {
                p.Shaded(body, look.TopColour, depth);
                var vee = new Intersection(body, new Polygon(V(0.12f * cd, T + 0.05f), V(cd, T + 0.05f), V(front + 0.3f * B, 0.42f * T)));
                p.Fill(vee, look.ShirtColour);
                if ((look.Gear & Gear.Tie) != 0)
                {
                    var tie = new Polygon(0.006f * s, V(front - 0.16f * cd, T - 0.02f * T), V(front - 0.04f * cd, T - 0.02f * T), V(front + 0.02f * cd + 0.45f * B, 0.5f * T), V(front - 0.04f * cd + 0.45f * B, 0.4f * T), V(front - 0.12f * cd + 0.4f * B, 0.5f * T));
                    // Shrinking the body by 0.01s holds the tie just inside the front outline.
                    var knotted = new Intersection(tie, new Grown(body, -0.01f * s));
                    p.Shaded(knotted, look.TieColour, 0.015f * s).Edge(knotted, Ink.Fine);
                }
                var lapel = new Polygon(0.008f * s, V(0.08f * cd, T + 0.02f * s), V(0.3f * cd, T - 0.04f * T), V(front - 0.06f * cd + 0.4f * B, 0.4f * T), V(front - 0.2f * cd + 0.4f * B, 0.5f * T));
                p.Shaded(new Intersection(lapel, new Grown(body, 0.01f)), look.TopColour.Light, depth * 0.4f).Edge(new Intersection(lapel, new Grown(body, 0.01f)), Ink.Fine);
                // The edge is drawn after tie and lapel, so neither hides the line of the shirt
                // opening.
                p.Edge(vee, Ink.Inner);
                for (var i = 0; i < 2; i++) p.Dot(V(front - 0.06f * cd + 0.6f * B, T * (0.32f - 0.13f * i)), 0.016f * s, look.TopColour.Shadow.Darker(0.7f));
                p.Line(V(-0.2f * cd, 0.22f * T), V(0.15f * cd, 0.22f * T), Ink.Fine);
                break;
            }
            case Top.Overalls:
            {
                p.Shaded(body, look.ShirtColour, depth);
                // Above 0.2T the cloth covers only the front, from -0.05cd forward and up to
                // 0.62T; below 0.2T it goes all the way round.
                var bib = new Intersection(new Grown(body, 0.01f * s), new Union(
                    new Polygon(V(-0.05f * cd, -0.3f), V(-0.05f * cd, 0.62f * T), V(cd + B, 0.62f * T), V(cd + B, -0.3f)),
                    HalfPlane.Below(0.2f * T)));
                p.Shaded(bib, look.TopColour, depth).Edge(bib, Ink.Inner);
                // Both halves share the point on top of the shoulder, so the strap has no gap
                // there. Clipping it to the same grown body as the bib keeps the two layers flush.
                var strap = new Union(new Capsule(V(0.18f * cd, 0.6f * T), V(-0.12f * cd, T - 0.02f * s), 0.055f * cd), new Capsule(V(-0.12f * cd, T - 0.02f * s), V(-0.38f * cd, 0.2f * T), 0.055f * cd));
                p.Shaded(new Intersection(strap, new Grown(body, 0.01f * s)), look.TopColour, depth * 0.4f).Edge(new Intersection(strap, new Grown(body, 0.01f * s)), Ink.Fine);
                p.Dot(V(0.18f * cd, 0.6f * T), 0.025f * s).Dot(V(0.18f * cd, 0.6f * T), 0.016f * s, look.TrimColour);
                var pocket = Box.Span(0.2f * cd, 0.32f * T, front - 0.04f * cd + 0.6f * B, 0.5f * T, 0.01f * s);
                p.Edge(new Intersection(pocket, body), Ink.Fine);
                break;
            }
            case Top.Striped:
            {
                Garments.Cloth(p, body, look, look.TopColour, depth, true);
                p.Line(V(0.05f * cd, T + 0.005f), V(0.42f * cd, T - 0.06f * T), Ink.Inner);
                break;
            }
        }
        if ((look.Gear & Gear.GoldChain) != 0) Chain(p, cd, T, s, B);
        return p;
    }

    /// <summary>A heavy gold chain hanging from the back of the neck down over the chest, with a medallion at the front.</summary>
    private static void Chain(Painting p, float cd, float T, float s, float belly)
    {
        var gold = Colour.Hex("#f0c040");
        var centre = V(0.12f * cd, T + 0.02f * T);
        var rx = 0.36f * cd + 0.2f * belly;
        var ry = 0.32f * T;
        for (var i = 0; i <= 9; i++)
        {
            // Angles go from 200 to 325 degrees, through the lower half of the ellipse: bead 0 is
            // behind the neck, bead 5 at about 269 degrees is the lowest, and bead 9 ends at the
            // front.
            var a = (200f + 125f * i / 9f) * Deg;
            var at = centre + new System.Numerics.Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            p.Dot(at, 0.022f * s).Dot(at, 0.014f * s, i % 2 == 0 ? gold : gold.Shadow);
        }
        // Uses the last bead's angle, lowered by 0.03s, so a change to the sweep above must be
        // repeated here.
        var medal = centre + new System.Numerics.Vector2(MathF.Cos(325f * Deg) * rx, MathF.Sin(325f * Deg) * ry - 0.03f * s);
        p.Dot(medal, 0.036f * s).Dot(medal, 0.026f * s, gold).Dot(medal + V(-0.006f, 0.008f) * s, 0.008f * s, gold.Light);
    }
}
