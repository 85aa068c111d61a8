/*
 * Feeds PlayTimeClock made-up clock readings and checks the whole seconds it adds to heroGameTime.
 */
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>Time played, counted at every save in whole seconds from a baseline that moves on.</summary>
public sealed class PlayTimeClockTests
{
    [Fact]
    public void Fractions_carry_over_and_nothing_is_counted_twice()
    {
        var hero = new HeroSaveStruct { heroGameTime = 100 };
        var clock = new PlayTimeClock(realTimeNow: 10.0);

        clock.AddPlayedTime(hero, 10.6);
        Assert.Equal(100, hero.heroGameTime);
        // 1.2 s since 10.0 gives one whole second and the other 0.2 s stays pending, so the
        // reading of 40.0 adds 29 seconds, not 28.
        clock.AddPlayedTime(hero, 11.2);
        Assert.Equal(101, hero.heroGameTime);
        clock.AddPlayedTime(hero, 11.2);
        Assert.Equal(101, hero.heroGameTime);
        clock.AddPlayedTime(hero, 40.0);
        Assert.Equal(130, hero.heroGameTime);
    }

    [Fact]
    public void The_counter_saturates_instead_of_wrapping()
    {
        var hero = new HeroSaveStruct { heroGameTime = int.MaxValue - 5 };
        var clock = new PlayTimeClock(0);

        // Far more seconds than the 5 left below int.MaxValue.
        clock.AddPlayedTime(hero, 1e12);

        Assert.Equal(int.MaxValue, hero.heroGameTime);
    }
}
