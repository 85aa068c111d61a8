namespace IdleBrawler.CharacterGen.Looks;

public enum Legwear
{
    Jeans,
    /// <summary>Track pants with a side stripe.</summary>
    Track,
    /// <summary>Cargo pants with a thigh pocket.</summary>
    Cargo,
    /// <summary>Pressed trousers with a crease.</summary>
    Slacks,
}
