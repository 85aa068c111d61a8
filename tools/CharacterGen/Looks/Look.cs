using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Looks;

/// <summary>Everything the painters need to dress one fighter: what he wears and in which colours.</summary>
public sealed record Look
{
    public required Colour Skin { get; init; }
    public Hair Hair { get; init; } = Hair.Buzz;
    public Colour HairColour { get; init; } = Colour.Hex("#2a2220");
    public Headwear Headwear { get; init; }
    public Colour HatColour { get; init; } = Colour.Hex("#2d3c8c");
    public Face Face { get; init; }
    /// <summary>Size of the jaw and chin; brutes have big ones.</summary>
    public float Jaw { get; init; } = 1f;
    /// <summary>Bandana, mask or glasses frame.</summary>
    public Colour FaceGearColour { get; init; } = Colour.Hex("#e8e4dc");
    public Top Top { get; init; }
    public required Colour TopColour { get; init; }
    /// <summary>Shirt under a jacket, lining, or the stripes of a striped shirt.</summary>
    public Colour ShirtColour { get; init; } = Colour.Hex("#f0ede6");
    /// <summary>Zips, buttons, collars, cuffs.</summary>
    public Colour TrimColour { get; init; } = Colour.Hex("#c9a23a");
    public Colour TieColour { get; init; } = Colour.Hex("#b0283a");
    public Colour BeltColour { get; init; } = Colour.Hex("#3a2a22");
    public Sleeves Sleeves { get; init; } = Sleeves.Long;
    public Hands Hands { get; init; }
    public Colour GloveColour { get; init; } = Colour.Hex("#2a2628");
    public Legwear Legwear { get; init; }
    public required Colour PantsColour { get; init; }
    public Shoes Shoes { get; init; }
    public Colour ShoeColour { get; init; } = Colour.Hex("#f2f0ea");
    public Colour ShoeTrim { get; init; } = Colour.Hex("#c8323c");
    public Gear Gear { get; init; }
    /// <summary>Slot colour of the far limbs: they sit in the shade of the body.</summary>
    public Colour FarTint { get; init; } = Colour.Hex("#b8b4c4");
}
