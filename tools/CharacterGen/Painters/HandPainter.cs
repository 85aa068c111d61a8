/*
 * Builds the fist picture in layers, with later shapes painted over earlier ones. Paint lays down
 * the fist in a base colour, adds what look.Hands calls for, then draws the thumb, and leaves the
 * knuckle bar until last. Positions are fractions of FistSize, while shading depths follow body
 * height.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;
using static IdleBrawler.CharacterGen.Drawing.Geometry;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>
/// A clenched fist hanging from the wrist (0, 0): its far end (-y) is the knuckles that land a punch, the thumb
/// lies on its front (+x) side.
/// </summary>
public static class HandPainter
{
    public static Painting Paint(BodyPlan plan, Look look)
    {
        var p = Ink.NewPainting();
        var F = plan.FistSize;
        // Scale against a height of 1.9: a plan 2.09 tall gives 1.1, so a shading depth of 0.028
        // becomes 0.0308.
        var s = plan.Height / 1.9f;
        var fist = new Box(V(0.01f * F, -0.56f * F), new Vector2(0.48f * F, 0.55f * F), 0.32f * F);
        var thumb = new Ellipse(V(0.36f * F, -0.45f * F), 0.2f * F, 0.32f * F, -12f);
        var skin = look.Skin;
        var glove = look.GloveColour;
        // Wraps colour the fist but leave the thumb in skin further down; full gloves colour both.
        // Fingerless gloves start from skin because their cloth is a separate layer.
        var main = look.Hands is Hands.Gloves ? glove : look.Hands is Hands.Wraps ? glove : skin;
        p.Shaded(fist, main, 0.028f * s);
        if (look.Hands == Hands.FingerlessGloves)
        {
            var back = new Intersection(new Grown(fist, 0.006f * s), HalfPlane.Above(-0.66f * F));
            p.Shaded(back, glove, 0.02f * s).Edge(back, Ink.Fine);
            p.Dot(V(-0.2f * F, -0.3f * F), 0.018f * s, glove.Light);
        }
        // Curled fingers: creases across the knuckle end.
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.72F, -0.85F and -0.98F, past the fingerless glove's edge at -0.66F, so
            // those creases fall on bare skin.
            var y = -0.72f * F - 0.13f * F * i;
            p.Line(V(-0.4f * F, y), V(0.12f * F, y + 0.02f * F), Ink.Fine, main.Shadow.Darker(0.7f));
        }
        if (look.Hands == Hands.Wraps)
            for (var i = 0; i < 3; i++) p.Line(V(-0.45f * F, -0.2f * F - 0.22f * F * i), V(0.45f * F, -0.34f * F - 0.22f * F * i), Ink.Fine, glove.Shadow);
        p.Shaded(thumb, look.Hands is Hands.Gloves ? glove : skin, 0.012f * s).Edge(thumb, Ink.Fine);
        if (look.Hands == Hands.Knuckles)
        {
            var bar = new Box(V(0f, -1.02f * F), new Vector2(0.5f * F, 0.13f * F), 0.1f * F);
            p.Shaded(bar, look.TrimColour, 0.02f * s);
            for (var i = 0; i < 3; i++) p.Dot(V(-0.3f * F + 0.3f * F * i, -1.02f * F), 0.05f * F, look.TrimColour.Shadow);
        }
        return p;
    }
}
