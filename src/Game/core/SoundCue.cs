namespace IdleBrawler.Game.Core;

/// <summary>The moments of a fight the game answers with a sound of its own, besides the hero's blows and the music.</summary>
public enum SoundCue
{
    /// <summary>A blow of the hero's lands on an enemy.</summary>
    EnemyHit,
    /// <summary>An active skill fires.</summary>
    Skill,
    /// <summary>Any button is pressed.</summary>
    Click,
    /// <summary>A beaten enemy drops gold.</summary>
    Coin,
    /// <summary>A challenge's reward is collected.</summary>
    Reward,
    LevelUp,
    /// <summary>The challenge is called.</summary>
    Challenge,
    /// <summary>A monster or boss comes onto the street.</summary>
    BossEntrance,
    /// <summary>A challenge is won.</summary>
    Victory,
    /// <summary>The hero falls.</summary>
    Defeat,
    /// <summary>A click on the street sends the hero into a frenzy.</summary>
    Frenzy,
}
