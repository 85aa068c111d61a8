namespace IdleBrawler.CharacterGen.Looks;

public enum Top
{
    /// <summary>Open jacket over a shirt.</summary>
    OpenJacket,
    Hoodie,
    /// <summary>Closed leather jacket with a zip and collar.</summary>
    Leather,
    TankTop,
    /// <summary>Sleeveless open vest over a bare chest.</summary>
    Vest,
    /// <summary>Long school coat with a high collar and buttons, hanging over the hips.</summary>
    LongCoat,
    /// <summary>Suit jacket with lapels over a shirt and tie.</summary>
    Suit,
    /// <summary>Bib overalls over a shirt.</summary>
    Overalls,
    /// <summary>A long-sleeved striped shirt.</summary>
    Striped,
}
