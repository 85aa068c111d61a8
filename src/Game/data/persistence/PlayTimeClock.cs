namespace IdleBrawler.Game.Data;

/// <summary>
/// Adds the time played to the record's whole-second counter at every save. The baseline moves on by the
/// seconds counted, so the remainder carries over and nothing is counted twice; a crash loses at most the
/// time since the last save. Runs on the engine's real-time clock, which never jumps like the wall clock.
/// </summary>
public sealed class PlayTimeClock
{
    private double baseline;

    public PlayTimeClock(double realTimeNow)
    {
        baseline = realTimeNow;
    }

    public void AddPlayedTime(HeroSaveStruct hero, double realTimeNow)
    {
        var whole = Math.Floor(realTimeNow - baseline);
        if (whole < 1) return;
        baseline += whole;
        // Saturates instead of wrapping: int seconds hold 68 years.
        hero.heroGameTime = (int)Math.Clamp(hero.heroGameTime + whole, 0, int.MaxValue);
    }
}
