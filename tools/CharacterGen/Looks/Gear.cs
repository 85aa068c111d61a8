/*
 * Lists accessories as separate bits, so one value can hold several: GoldChain with Belt is 17.
 */
namespace IdleBrawler.CharacterGen.Looks;

[Flags]
public enum Gear
{
    None = 0,
    GoldChain = 1,
    SpikedPad = 2,
    Tie = 4,
    ArmChain = 8,
    Belt = 16,
}
