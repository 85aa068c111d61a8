namespace IdleBrawler.Game.World.Feedback;

/// <summary>What landed, as the fight's feedback tells blows apart.</summary>
public enum BlowKind
{
    /// <summary>A basic move: punch, hook or kick.</summary>
    Basic,
    /// <summary>A passive special at the end of a long sequence.</summary>
    Special,
    /// <summary>An active skill, the kicked ball included.</summary>
    Skill,
}
