namespace IdleBrawler.Engine;

/// <summary>
/// Waits a number of seconds of scaled game time; a time scale of 0 holds it. A routine reads
/// <see cref="Seconds"/> once, when it yields the wait, so one wait can be set anew before each yield and shared
/// by routines instead of made for every pause.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; set; }
}

/// <summary>Waits a number of seconds of real time, which runs on while the game is paused. Reusable as <see cref="WaitForSeconds"/> is.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; set; }
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
