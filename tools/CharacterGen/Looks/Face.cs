namespace IdleBrawler.CharacterGen.Looks;

[Flags]
public enum Face
{
    Plain = 0,
    Beard = 1,
    Moustache = 2,
    Goatee = 4,
    Stubble = 8,
    Sunglasses = 16,
    Glasses = 32,
    /// <summary>A bandana over nose and mouth.</summary>
    Bandana = 64,
    /// <summary>A hard white face mask with eye holes.</summary>
    Mask = 128,
    Scar = 256,
    Plaster = 512,
}
