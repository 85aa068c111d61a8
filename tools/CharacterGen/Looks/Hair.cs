namespace IdleBrawler.CharacterGen.Looks;

public enum Hair
{
    Bald,
    Buzz,
    Spiky,
    Mohawk,
    Pompadour,
    Slick,
    /// <summary>Bald on top, a fringe round the back and sides.</summary>
    Fringe,
}
