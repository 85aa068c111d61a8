/*
 * Yields three recipes that share one outfit. Base builds the common Look from skin, top and
 * trouser colours, and each variant adds hair and face through a with expression before the
 * Bruiser kind's Variant makes the recipe. No body plan is passed here, so the build comes from
 * Variant.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>Tanks 301-303: wide bruisers in tank tops over big bellies, taped fists, work boots.</summary>
public static class Bruisers
{
    /// <summary>
    /// Each call returns a new Look, so a change made for one variant does not reach the others,
    /// while an edit here reaches all three.
    /// </summary>
    private static Look Base(Colour skin, Colour tank, Colour pants) => new()
    {
        Skin = skin,
        Top = Top.TankTop,
        TopColour = tank,
        Sleeves = Sleeves.None,
        Hands = Hands.Wraps,
        GloveColour = Colour.Hex("#ece6da"),
        Legwear = Legwear.Cargo,
        PantsColour = pants,
        Shoes = Shoes.Boots,
        ShoeColour = Colour.Hex("#5c4030"),
        Jaw = 1.15f,
    };

    public static IEnumerable<FighterRecipe> All()
    {
        var k = EnemyKind.Bruiser;
        yield return k.Variant(301, "white vest, bald with a black beard", Base(Skins.Rosy, Colour.Hex("#ece8dc"), Colour.Hex("#5e6a3c")) with
        {
            Hair = Hair.Bald,
            HairColour = Colour.Hex("#2a1e1a"),
            Face = Face.Beard,
        });
        // Replaces the shoe colour set in Base; the other two variants keep it.
        yield return k.Variant(302, "grey vest, buzz cut and moustache", Base(Skins.Tan, Colour.Hex("#8c939c"), Colour.Hex("#2e3a58")) with
        {
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#3a2a22"),
            Face = Face.Moustache | Face.Stubble,
            ShoeColour = Colour.Hex("#2a2426"),
        });
        yield return k.Variant(303, "blue vest, flat top and a plaster", Base(Skins.Deep, Colour.Hex("#3b6ab4"), Colour.Hex("#a08a64")) with
        {
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#161212"),
            Face = Face.Plaster | Face.Goatee,
        });
    }
}
