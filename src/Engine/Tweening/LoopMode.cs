namespace IdleBrawler.Engine;

/// <summary>How a looping tween begins its next round.</summary>
public enum LoopMode : byte
{
    /// <summary>Every round plays from the start again.</summary>
    Restart,
    /// <summary>Rounds alternate forward and backward, so the value swings to and fro.</summary>
    Yoyo,
}
