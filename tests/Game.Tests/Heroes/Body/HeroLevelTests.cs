/*
 * Feeds experience gains to CheckHeroLevelUp and compares the saved level, the remaining
 * experience and the level-up count. Requirements are read from the game's level table, so the
 * expected numbers follow the data. The rule under test is a strict comparison: held experience
 * plus gain must be greater than the requirement, and one call raises at most one level.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Heroes.Body;

/// <summary>Experience from kills and the hero's level.</summary>
public sealed class HeroLevelTests : IDisposable
{
    private readonly HeroArena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    // experience already held, relative to what the level needs; the gain; level up?; experience after
    [InlineData(-10, 10, false, 0)]     // exactly the requirement: not yet
    [InlineData(-10, 11, true, 1)]      // one point more: up, the surplus stays
    [InlineData(-10, 15, true, 5)]
    [InlineData(-50, 20, false, -30)]
    public void Experience_must_exceed_the_requirement_and_the_surplus_carries_over(long heldFromNeed, int gain, bool up, long afterFromNeed)
    {
        var save = HeroArena.Record.heroSave;
        save.heroLevel = 3;
        var need = HeroArena.Data.GetExpData(3);
        save.heroLevelExp = need + heldFromNeed;

        Assert.Equal(up, arena.Players.CheckHeroLevelUp(gain));

        Assert.Equal(up ? 4 : 3, save.heroLevel);
        Assert.Equal(up ? 1 : 0, save.heroLevelUp);
        // After a level-up only the surplus is left: 10 short with a gain of 15 leaves 5. Without
        // one the sum stays as it is: 50 short with a gain of 20 leaves the requirement minus 30.
        Assert.Equal(up ? afterFromNeed : need + afterFromNeed, save.heroLevelExp);
    }

    [Fact]
    public void A_gain_worth_several_levels_raises_one_level_per_call()
    {
        var save = HeroArena.Record.heroSave;
        save.heroLevel = 1;
        save.heroLevelExp = 0;
        var need1 = HeroArena.Data.GetExpData(1);
        var need2 = HeroArena.Data.GetExpData(2);
        var need3 = HeroArena.Data.GetExpData(3);
        // One point more than three levels need together. The checked cast throws if the table's
        // sum no longer fits an int, where a plain cast would wrap silently.
        var gain = checked((int)(need1 + need2 + need3 + 1));

        Assert.True(arena.Players.CheckHeroLevelUp(gain));
        Assert.Equal(2, save.heroLevel);
        Assert.Equal(gain - need1, save.heroLevelExp);

        // A gain of 0 still tests what is held: need2 + need3 + 1 exceeds need2, then need3 + 1
        // exceeds need3. That leaves 1 point at level 4, which is too little for the third call.
        Assert.True(arena.Players.CheckHeroLevelUp(0));
        Assert.True(arena.Players.CheckHeroLevelUp(0));
        Assert.False(arena.Players.CheckHeroLevelUp(0));
        Assert.Equal(4, save.heroLevel);
        Assert.Equal(1, save.heroLevelExp);
    }

    [Fact]
    public void Every_gain_tells_the_main_screen_also_without_a_level_up()
    {
        var told = 0;
        EventManager.AddListener(EventManager.UIMainExpEvent, () => told++);
        arena.Players.CheckHeroLevelUp(1);
        // Exactly the requirement is held, so the next gain of 1 tips it over. Two calls with a
        // single level-up must still give two notifications.
        HeroArena.Record.heroSave.heroLevelExp = HeroArena.Data.GetExpData(1);
        arena.Players.CheckHeroLevelUp(1);
        Assert.Equal(2, told);
        Assert.Equal(2, HeroArena.Record.heroSave.heroLevel);
    }

    [Fact]
    public void The_last_level_is_never_passed()
    {
        var save = HeroArena.Record.heroSave;
        save.heroLevel = HeroArena.Data.MaxHeroLevel;
        // Even the largest possible gain is refused here, since there is no level above to reach.
        Assert.False(arena.Players.CheckHeroLevelUp(int.MaxValue));
        Assert.Equal(HeroArena.Data.MaxHeroLevel, save.heroLevel);
    }
}
