/*
 * Yields three recipes through the Elite kind's Variant, each with a Look written out in full. The
 * first passes no body plan and takes whatever build Variant gives it, while the other two pass
 * their own, so a change to the kind's build may not reach them. The recipes are created as the
 * sequence is enumerated, afresh on each run through it.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>The monster challenge elites 401-403, each with gear of his own district.</summary>
public static class Elites
{
    public static IEnumerable<FighterRecipe> All()
    {
        var k = EnemyKind.Elite;
        // Gear values are combined as flags, so the spiked pad and the arm chain are worn at once.
        // With no plan argument, his proportions are not set here.
        yield return k.Variant(401, "gang enforcer: studded vest, spiked pad, chains and a hockey mask", new Look
        {
            Skin = Skins.Fair,
            Hair = Hair.Spiky,
            HairColour = Colour.Hex("#1c1a1e"),
            Face = Face.Mask,
            FaceGearColour = Colour.Hex("#ece8de"),
            Top = Top.Vest,
            TopColour = Colour.Hex("#26242c"),
            TrimColour = Colour.Hex("#d0d4dc"),
            Sleeves = Sleeves.None,
            Hands = Hands.Gloves,
            GloveColour = Colour.Hex("#3a2024"),
            Legwear = Legwear.Cargo,
            PantsColour = Colour.Hex("#7a2a2e"),
            Shoes = Shoes.Boots,
            ShoeColour = Colour.Hex("#1e1c20"),
            Gear = Gear.SpikedPad | Gear.ArmChain,
            Jaw = 1.1f,
        });
        // Weight is put into the arms: 1.38 * 1.65 makes their radii about 2.28 times those of a
        // plain fighter this tall, while the legs and trunk widen by 1.38 only. The belly is 0.06
        // * 2.1 / 1.9, about 0.066 units.
        yield return k.Variant(402, "dock brawler: striped shirt, rolled sleeves, beanie, ginger beard", new Look
        {
            Skin = Skins.Rosy,
            Hair = Hair.Buzz,
            HairColour = Colour.Hex("#c0602a"),
            Headwear = Headwear.Beanie,
            HatColour = Colour.Hex("#24305a"),
            Face = Face.Beard,
            Top = Top.Striped,
            TopColour = Colour.Hex("#2a3c7c"),
            ShirtColour = Colour.Hex("#ece8e0"),
            Sleeves = Sleeves.Rolled,
            Hands = Hands.Gloves,
            GloveColour = Colour.Hex("#8a6036"),
            Legwear = Legwear.Jeans,
            PantsColour = Colour.Hex("#2c3446"),
            Shoes = Shoes.Boots,
            ShoeColour = Colour.Hex("#4a3424"),
            Jaw = 1.15f,
        }, BodyPlan.Make(2.1f, bulk: 1.38f, legs: 0.45f, head: 0.185f, belly: 0.06f, armBulk: 1.65f));
        // Taller but slimmer than the dock brawler: the arm radii grow by 1.18 * 1.3, about 1.53,
        // and the legs take 0.48 of the height, or 1.032 units. The belly argument is left out, so
        // its default of 0 gives a flat front.
        yield return k.Variant(403, "school bully captain: long black coat with a high collar, towering pompadour", new Look
        {
            Skin = Skins.Tan,
            Hair = Hair.Pompadour,
            HairColour = Colour.Hex("#6a3a20"),
            Face = Face.Plaster,
            Top = Top.LongCoat,
            TopColour = Colour.Hex("#1e2030"),
            ShirtColour = Colour.Hex("#b8283a"),
            TrimColour = Colour.Hex("#e8c040"),
            Sleeves = Sleeves.Long,
            Hands = Hands.Wraps,
            GloveColour = Colour.Hex("#f0ebe0"),
            Legwear = Legwear.Slacks,
            PantsColour = Colour.Hex("#363a54"),
            Shoes = Shoes.DressShoes,
            ShoeColour = Colour.Hex("#2a1c18"),
        }, BodyPlan.Make(2.15f, bulk: 1.18f, legs: 0.48f, head: 0.185f, armBulk: 1.3f));
    }
}
