/*
 * Names the head covering of a look; None is zero and so the default.
 */
namespace IdleBrawler.CharacterGen.Looks;

public enum Headwear
{
    None,
    Headband,
    Cap,
    BackwardCap,
    Beanie,
    HardHat,
}
