using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// The dot on the main screen's store button while something waits there: a finished daily task or a reached
/// wave reward not yet claimed. It looks twice a second, without allocating.
/// </summary>
public sealed class StoreBadge : Component
{
    public GameObject? _dot;

    private const int EveryFrames = 30;
    private int wait;

    protected override void Update()
    {
        if (_dot is null || --wait > 0) return;
        wait = EveryFrames;
        var due = Due();
        if (_dot.ActiveSelf != due) _dot.SetActive(due);
    }

    /// <summary>Whether a finished task or a reached wave reward waits to be claimed.</summary>
    public static bool Due() =>
        DataManager.Instance is not null && DataBaseSave.Instance is not null && (WaveRewards.AnyClaimable() || DailyTasks.AnyClaimable());

    /// <summary>Whether the dot shows now.</summary>
    public bool Shown => _dot is { ActiveSelf: true };
}
