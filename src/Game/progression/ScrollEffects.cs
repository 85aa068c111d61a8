using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// The scroll effects under way, one per scroll kind, each timed on the real-time clock so it ends on time
/// whether or not any screen shows it (the props screen's rows only display the time left). Nothing here is
/// saved: quitting ends every effect and the used scrolls stay spent.
/// <para>
/// The Attack and Defence amounts live on the hero object: each effect remembers the hero it was added to,
/// every new hero (a run restart, the start of the game) gets every running amount when he is made, and an
/// ending effect takes its amount from the hero that has it, never from one that never got it.
/// </para>
/// <para>
/// Speed and Coin set a coefficient of the item manager instead of adding to it: it holds the value of the
/// latest running effect of its type, and when one ends it falls back to the latest one still running (0
/// when none), so an effect paid for is not cut short by another of its type.
/// </para>
/// </summary>
public sealed class ScrollEffects
{
    private sealed class Effect
    {
        public required ScrollData Row;
        public double EndTime;
        public float Amount;
        public long UseOrder;
        public PlayerHero? Holder;
    }

    private readonly ItemManager owner;
    private readonly List<Effect> running = new();
    private long uses;

    internal ScrollEffects(ItemManager owner) => this.owner = owner;

    /// <summary>Number of effects under way.</summary>
    public int Count => running.Count;

    public bool IsRunning(int scrollId) => Find(scrollId) is not null;

    /// <summary>Seconds left of the effect of this scroll kind at real time <paramref name="now"/>; 0 when none runs.</summary>
    public float TimeLeft(int scrollId, double now) =>
        Find(scrollId) is { } e ? (float)Math.Max(e.EndTime - now, 0.0) : 0f;

    /// <summary>Real time (seconds since start) at which the effect of this kind ends, or null when none runs.</summary>
    public double? EndTime(int scrollId) => Find(scrollId)?.EndTime;

    /// <summary>Starts the effect of a scroll at real time <paramref name="now"/>; false when one of its kind already runs.</summary>
    internal bool Start(ScrollData row, double now)
    {
        if (IsRunning(row.id)) return false;
        var effect = new Effect { Row = row, EndTime = now + row.ScrollTime, Amount = Share(row.ScrollValue), UseOrder = ++uses };
        running.Add(effect);
        switch ((ScrollType)row.ScrollType)
        {
            case ScrollType.Attack or ScrollType.Defence:
                if (CurrentHero() is { } hero) AddTo(hero, effect);
                break;
            case ScrollType.Speed or ScrollType.Coin:
                RefreshCoefficient((ScrollType)row.ScrollType);
                break;
        }
        return true;
    }

    /// <summary>Ends every effect whose time is up at real time <paramref name="now"/>. Runs each frame; allocates nothing.</summary>
    internal void Step(double now)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var effect = running[i];
            if (effect.EndTime > now) continue;
            running.RemoveAt(i);
            End(effect);
        }
    }

    /// <summary>Gives a new hero the Attack and Defence amounts of every running effect.</summary>
    internal void ApplyTo(PlayerHero hero)
    {
        foreach (var effect in running)
        {
            var type = (ScrollType)effect.Row.ScrollType;
            if (type is not (ScrollType.Attack or ScrollType.Defence) || effect.Holder == hero) continue;
            AddTo(hero, effect);
        }
    }

    // Divided, not multiplied by 0.01: 20 x 0.01f lands just below 0.2, and the gold gain truncates 19.99 points to 19.
    private static float Share(int percent) => percent / 100f;

    private void End(Effect effect)
    {
        switch ((ScrollType)effect.Row.ScrollType)
        {
            case ScrollType.Attack or ScrollType.Defence:
                // A hero that is gone took his bonus with him; the next one got it fresh and holds it now.
                if (effect.Holder.IsAlive()) TakeFrom(effect.Holder!, effect);
                effect.Holder = null;
                break;
            case ScrollType.Speed or ScrollType.Coin:
                RefreshCoefficient((ScrollType)effect.Row.ScrollType);
                break;
        }
    }

    private static void AddTo(PlayerHero hero, Effect effect)
    {
        if ((ScrollType)effect.Row.ScrollType == ScrollType.Attack) hero.AttackCoe += effect.Amount;
        else hero.DefenceCoe += effect.Amount;
        effect.Holder = hero;
    }

    private static void TakeFrom(PlayerHero hero, Effect effect)
    {
        if ((ScrollType)effect.Row.ScrollType == ScrollType.Attack) hero.AttackCoe -= effect.Amount;
        else hero.DefenceCoe -= effect.Amount;
    }

    private void RefreshCoefficient(ScrollType type)
    {
        Effect? latest = null;
        foreach (var effect in running)
            if ((ScrollType)effect.Row.ScrollType == type && (latest is null || effect.UseOrder > latest.UseOrder)) latest = effect;
        var value = latest?.Amount ?? 0f;
        if (type == ScrollType.Speed) owner.ScrollAtkSpeedCoe = value;
        else owner.ScrollCoinCoe = value;
    }

    private Effect? Find(int scrollId)
    {
        foreach (var effect in running)
            if (effect.Row.id == scrollId) return effect;
        return null;
    }

    private static PlayerHero? CurrentHero() => PlayerManager.Instance?.controller is { } h && h.IsAlive() ? h : null;
}
