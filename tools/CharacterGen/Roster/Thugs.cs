/*
 * Yields three fighter recipes on demand: Base supplies the leather jacket, jeans and boots, and
 * each with block adds hair and hand gear and may replace a colour Base has set. Variant then
 * joins the finished Look to its id and description.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>Attackers 201-203: leather jackets, jeans, boots and something hard on the fists.</summary>
public static class Thugs
{
    /// <summary>
    /// TrimColour and ShoeColour are defaults, since a with block is applied after this
    /// initialiser: 201 ends up with #d9b04a trim, and 202 with #5a3a26 boots but still the #c8ccd4
    /// trim.
    /// </summary>
    private static Look Base(Colour skin, Colour jacket, Colour jeans) => new()
    {
        Skin = skin,
        Top = Top.Leather,
        TopColour = jacket,
        TrimColour = Colour.Hex("#c8ccd4"),
        Sleeves = Sleeves.Long,
        Legwear = Legwear.Jeans,
        PantsColour = jeans,
        Shoes = Shoes.Boots,
        ShoeColour = Colour.Hex("#2a2224"),
    };

    public static IEnumerable<FighterRecipe> All()
    {
        var k = EnemyKind.Thug;
        yield return k.Variant(201, "black leather, red mohawk and brass knuckles", Base(Skins.Fair, Colour.Hex("#2a2a32"), Colour.Hex("#46679e")) with
        {
            Hair = Hair.Mohawk,
            HairColour = Colour.Hex("#d8322e"),
            Hands = Hands.Knuckles,
            TrimColour = Colour.Hex("#d9b04a"),
        });
        // Face values combine with the | operator, so one look can carry sunglasses and a goatee
        // together.
        yield return k.Variant(202, "brown leather, shades, goatee and black gloves", Base(Skins.Brown, Colour.Hex("#7a4a2c"), Colour.Hex("#2e3548")) with
        {
            Hair = Hair.Bald,
            HairColour = Colour.Hex("#1c1412"),
            Face = Face.Sunglasses | Face.Goatee,
            Hands = Hands.Gloves,
            GloveColour = Colour.Hex("#1e1c20"),
            ShoeColour = Colour.Hex("#5a3a26"),
        });
        // The trim is the same #c8ccd4 that Base sets; stated here, it stays with the steel
        // knuckles if the default changes.
        yield return k.Variant(203, "green leather, pompadour, scar and steel knuckles", Base(Skins.Olive, Colour.Hex("#2e5a4a"), Colour.Hex("#6a6e78")) with
        {
            Hair = Hair.Pompadour,
            HairColour = Colour.Hex("#1e1a1c"),
            Face = Face.Scar,
            Hands = Hands.Knuckles,
            TrimColour = Colour.Hex("#c8ccd4"),
        });
    }
}
