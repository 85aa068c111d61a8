namespace IdleBrawler.CharacterGen.Rig;

/// <summary>
/// Names of the fighter skeleton's bones. "Back" limbs are the far side of a fighter facing right (his left,
/// the lead hand and foot of his stance), "Front" the near side.
/// </summary>
public static class BoneNames
{
    public const string Root = "root";
    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Tail = "bandTail";
    public const string UpperArmBack = "upperArmBack";
    public const string ForearmBack = "forearmBack";
    public const string HandBack = "handBack";
    public const string UpperArmFront = "upperArmFront";
    public const string ForearmFront = "forearmFront";
    public const string HandFront = "handFront";
    public const string ThighBack = "thighBack";
    public const string ShinBack = "shinBack";
    public const string FootBack = "footBack";
    public const string ThighFront = "thighFront";
    public const string ShinFront = "shinFront";
    public const string FootFront = "footFront";
    /// <summary>Where the health bar sits, above the head; it hangs on the root so the bar does not bob with every move.</summary>
    public const string Blood = "Blood";
    /// <summary>Swooshes, speed streaks and dust of the moves.</summary>
    public const string Fx = "fx";
}
