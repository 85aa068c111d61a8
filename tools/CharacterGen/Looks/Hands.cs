namespace IdleBrawler.CharacterGen.Looks;

public enum Hands
{
    Bare,
    FingerlessGloves,
    Gloves,
    Knuckles,
    /// <summary>Taped like a fighter's hand wraps.</summary>
    Wraps,
}
