/*
 * Names the footwear of a look; Sneakers is zero and so the default.
 */
namespace IdleBrawler.CharacterGen.Looks;

public enum Shoes
{
    Sneakers,
    Boots,
    DressShoes,
}
