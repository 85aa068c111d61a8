/*
 * Yields three recipes, each joining a full Look with a body plan of its own through the Chief
 * kind's Variant. The looks are written out whole, as the bosses share no base outfit. In each
 * plan the legs and head shares leave the rest of the height to the trunk, so raising either one
 * shortens the torso.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>The chapter bosses 501-503: a gang boss, a factory foreman and the school's headmaster.</summary>
public static class Bosses
{
    public static IEnumerable<FighterRecipe> All()
    {
        var k = EnemyKind.Chief;
        // The trunk gets 1 - 0.45 - 0.18 = 0.37 of the height, about 0.91 units. armBulk
        // multiplies bulk, so the arm radii are 1.45 * 1.45, about 2.1 times those of a plain
        // fighter this tall.
        yield return k.Variant(501, "block boss: white suit, black shirt, gold chain, shades", new Look
        {
            Skin = Skins.Olive,
            Hair = Hair.Slick,
            HairColour = Colour.Hex("#16121a"),
            Face = Face.Sunglasses | Face.Goatee,
            Top = Top.Suit,
            TopColour = Colour.Hex("#eeeae2"),
            ShirtColour = Colour.Hex("#26222a"),
            Sleeves = Sleeves.Long,
            Hands = Hands.Knuckles,
            TrimColour = Colour.Hex("#e8bc40"),
            Legwear = Legwear.Slacks,
            PantsColour = Colour.Hex("#e2ddd2"),
            Shoes = Shoes.DressShoes,
            ShoeColour = Colour.Hex("#8a2a2a"),
            Gear = Gear.GoldChain,
            Jaw = 1.2f,
        }, BodyPlan.Make(2.45f, bulk: 1.45f, legs: 0.45f, head: 0.18f, belly: 0.1f, armBulk: 1.45f));
        // Top and trousers carry the same orange so that the overalls read as one garment; change
        // both together. Bulk and armBulk of 1.6 multiply to 2.56 for the arm radii, the thickest
        // of the three.
        yield return k.Variant(502, "factory foreman: hard hat, orange overalls, huge gloves", new Look
        {
            Skin = Skins.Tan,
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#3a2a20"),
            Headwear = Headwear.HardHat,
            HatColour = Colour.Hex("#f2c230"),
            Face = Face.Moustache | Face.Stubble,
            Top = Top.Overalls,
            TopColour = Colour.Hex("#e0742a"),
            ShirtColour = Colour.Hex("#6c7480"),
            TrimColour = Colour.Hex("#d8d4cc"),
            Sleeves = Sleeves.Rolled,
            Hands = Hands.Gloves,
            GloveColour = Colour.Hex("#a8783e"),
            PantsColour = Colour.Hex("#e0742a"),
            Shoes = Shoes.Boots,
            ShoeColour = Colour.Hex("#3a2c22"),
            Jaw = 1.3f,
        }, BodyPlan.Make(2.5f, bulk: 1.6f, legs: 0.43f, head: 0.18f, belly: 0.14f, armBulk: 1.6f));
        // The tallest of the three: 2.6 units split into 1.144 of leg, 0.975 of trunk and 0.481 of
        // head and neck.
        yield return k.Variant(503, "headmaster: tweed suit and tie, grey fringe, moustache, round glasses", new Look
        {
            Skin = Skins.Fair,
            Hair = Hair.Fringe,
            HairColour = Colour.Hex("#b8b8bc"),
            Face = Face.Glasses | Face.Moustache,
            FaceGearColour = Colour.Hex("#3a2a20"),
            Top = Top.Suit,
            TopColour = Colour.Hex("#7a5a3a"),
            ShirtColour = Colour.Hex("#f0ece2"),
            TieColour = Colour.Hex("#a82838"),
            Sleeves = Sleeves.Long,
            Hands = Hands.Bare,
            Legwear = Legwear.Slacks,
            PantsColour = Colour.Hex("#5a4430"),
            Shoes = Shoes.DressShoes,
            ShoeColour = Colour.Hex("#241a16"),
            Gear = Gear.Tie,
            Jaw = 1.3f,
        }, BodyPlan.Make(2.6f, bulk: 1.55f, legs: 0.44f, head: 0.185f, belly: 0.13f, armBulk: 1.55f));
    }
}
