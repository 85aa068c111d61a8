using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Looks;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>Cloth rules shared by the torso and limb painters.</summary>
public static class Garments
{
    /// <summary>The cloth of the sleeves, or null for bare arms.</summary>
    public static Colour? Sleeve(Look look) => look.Sleeves == Sleeves.None ? null : look.Top == Top.Overalls ? look.ShirtColour : look.TopColour;

    public static bool Striped(Look look) => look.Top == Top.Striped;

    /// <summary>Paint of a striped shirt: bands across the part's own y axis.</summary>
    public static Func<Vector2, Colour> Stripes(Look look, float width) =>
        q => ((int)MathF.Floor(q.Y / width) & 1) == 0 ? look.TopColour : look.ShirtColour;

    /// <summary>Fills cloth (striped or plain) as a body shape with shading.</summary>
    public static void Cloth(Painting p, IShape shape, Look look, Colour plain, float depth, bool stripes)
    {
        if (!stripes)
        {
            p.Shaded(shape, plain, depth);
            return;
        }
        p.Body(shape, look.TopColour);
        p.Fill(shape, Stripes(look, 0.05f));
        Overlay(p, shape, depth);
    }

    /// <summary>Shading as see-through dark and light bands, for patterned cloth.</summary>
    public static void Overlay(Painting p, IShape shape, float depth)
    {
        p.Fill(new Difference(shape, new Moved(shape, Painting.LightDirection * depth)), Colour.Hex("#1a1030").WithAlpha(0.3f));
        p.Fill(new Difference(shape, new Moved(shape, -Painting.LightDirection * depth * 0.45f)), Colour.White.WithAlpha(0.22f));
    }
}
