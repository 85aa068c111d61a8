/*
 * Names sleeve lengths; None is zero, but a Look starts at Long.
 */
namespace IdleBrawler.CharacterGen.Looks;

public enum Sleeves
{
    None,
    Short,
    Rolled,
    Long,
}
