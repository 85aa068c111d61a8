/*
 * Yields three fighter recipes, each built in two steps: Base makes a Look with the clothes all
 * three share, and a with expression copies it and sets the hair, headwear and shoe colours of the
 * variant. The finished Look goes to Variant with an id and a short description. All is an
 * iterator, so nothing is built until it is enumerated, and a second enumeration builds the looks
 * again.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>Small, quick enemies 101-103: slim kids in hoodies and track pants, one per district.</summary>
public static class StreetPunks
{
    /// <summary>
    /// Hair, headwear and shoe colours are not set here, so a variant that leaves them out of its
    /// with block gets the defaults of Look.
    /// </summary>
    private static Look Base(Colour skin, Colour hoodie, Colour pants) => new()
    {
        Skin = skin,
        Top = Top.Hoodie,
        TopColour = hoodie,
        ShirtColour = Colour.Hex("#f0ece4"),
        Sleeves = Sleeves.Long,
        Legwear = Legwear.Track,
        PantsColour = pants,
        Shoes = Shoes.Sneakers,
    };

    public static IEnumerable<FighterRecipe> All()
    {
        var k = EnemyKind.Punk;
        yield return k.Variant(101, "lime hoodie and a navy cap", Base(Skins.Fair, Colour.Hex("#79b83c"), Colour.Hex("#3a3e48")) with
        {
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#3a2a20"),
            Headwear = Headwear.Cap,
            HatColour = Colour.Hex("#2c3f86"),
            ShoeColour = Colour.Hex("#f0eee8"),
            ShoeTrim = Colour.Hex("#2c3f86"),
        });
        // The shoe trim repeats the hoodie's #e57f2a, so change both to keep the match; 103 does
        // the same with its purple, while 101 matches its cap.
        yield return k.Variant(102, "orange hoodie, beanie and stubble", Base(Skins.Tan, Colour.Hex("#e57f2a"), Colour.Hex("#2e3a5e")) with
        {
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#2a1c16"),
            Headwear = Headwear.Beanie,
            HatColour = Colour.Hex("#6a7078"),
            Face = Face.Stubble,
            ShoeColour = Colour.Hex("#2a2a30"),
            ShoeTrim = Colour.Hex("#e57f2a"),
        });
        yield return k.Variant(103, "purple hoodie, backwards cap and a bandana mask", Base(Skins.Brown, Colour.Hex("#7b4cb4"), Colour.Hex("#1f1d26")) with
        {
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#1a1414"),
            Headwear = Headwear.BackwardCap,
            HatColour = Colour.Hex("#23222a"),
            Face = Face.Bandana,
            FaceGearColour = Colour.Hex("#2fb3a6"),
            ShoeColour = Colour.Hex("#f0eee8"),
            ShoeTrim = Colour.Hex("#7b4cb4"),
        });
    }
}
