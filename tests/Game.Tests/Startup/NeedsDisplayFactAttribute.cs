namespace IdleBrawler.Game.Tests.Startup;

/// <summary>A test that opens the game's window: skipped, and reported as skipped, without a display (CI gives it a virtual one).</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!GameProcess.HasDisplay) Skip = "no display to open the game's window on (run the tests under xvfb-run)";
    }
}
