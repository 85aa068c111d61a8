/*
 * Runs the game's own hero in a HeroArena and compares his health, attack, critical and defence
 * coefficients before and after equipment and scroll changes made through the ItemManager. A test
 * first builds its arena, with an optional callback that edits the save, then spawns the hero, and
 * then acts on him. The arena has to come first, because the item manager, the record and the data
 * tables are reached through static members. The expected numbers are percentages turned into
 * shares, so a property of 10 counts as 0.10.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Heroes.Body;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>
/// The hero's coefficients follow what he wears and which scrolls run, in the real game with the run held
/// back (<see cref="HeroArena"/>): the hero comes from the game's template through the player manager.
/// </summary>
public sealed class HeroCoefficientTests : IDisposable
{
    private const float Tolerance = 1e-5f;

    private HeroArena? arena;

    public void Dispose() => arena?.Dispose();

    private static ItemManager Items => ItemManager.Instance!;

    /// <summary>
    /// Keeps the new arena in the field so that Dispose can close it. A test should call this once,
    /// since a second call would drop the reference to the first arena and leave it open.
    /// </summary>
    private HeroArena Arena(Action<DataBaseSave>? prepare = null) => arena = new HeroArena(prepare: prepare);

    private static (float Health, float Attack, float Crit, float Defence) Coes(PlayerHero h) => (h.HealthCoe, h.AttackCoe, h.CritialCoe, h.DefenceCoe);

    /// <summary>
    /// Compares the four values one by one with a tolerance, because coefficients built up by
    /// adding and taking away floats need not come back bit for bit.
    /// </summary>
    private static void AssertCoes((float, float, float, float) expected, PlayerHero hero)
    {
        var (h, a, c, d) = expected;
        Assert.Equal(h, hero.HealthCoe, Tolerance);
        Assert.Equal(a, hero.AttackCoe, Tolerance);
        Assert.Equal(c, hero.CritialCoe, Tolerance);
        Assert.Equal(d, hero.DefenceCoe, Tolerance);
    }

    [Fact]
    public void A_new_hero_begins_with_the_worn_properties_once_and_the_running_attack_and_defence_scrolls()
    {
        var a = Arena(save =>
        {
            save.hatDic[3001].randomProperty = new Dictionary<int, int> { [(int)PlayerProperty.attack] = 10, [(int)PlayerProperty.health] = 5 };
            save.scrollDic[1001] = 1;
            save.scrollDic[1003] = 1;
        });
        // Used before any hero exists: nobody holds the amounts yet.
        Assert.True(Items.UseScroll(1001));
        Assert.True(Items.UseScroll(1003));

        var hero = a.SpawnHero();

        // The hat gives health 5 / 100 = 0.05 and attack 10 / 100 = 0.10. Scroll 1001 adds 0.30
        // attack and scroll 1003 adds 0.50 defence. A property applied twice would show here as
        // 0.10 health or 0.50 attack.
        AssertCoes((0.05f, 0.10f + 0.30f, 0f, 0.50f), hero);
    }

    [Fact]
    public void Wearing_a_piece_swaps_the_properties_and_wearing_the_old_one_again_restores_the_coefficients()
    {
        var a = Arena(save => save.hatDic[3001].randomProperty = new Dictionary<int, int> { [(int)PlayerProperty.critical] = 8 });
        var hero = a.SpawnHero();
        var before = Coes(hero);
        var hat = Items.AddEquipItem(3005)!;
        hat.randomProperty = new Dictionary<int, int> { [(int)PlayerProperty.attack] = 10, [(int)PlayerProperty.defence] = 15 };
        hat.equipLevel = 7;

        Assert.True(Items.EquipChange(EquipmentPanels.hat, 3005));
        // The old hat's critical 8 leaves as the new hat's attack 10 and defence 15 arrive, so
        // critical falls by 0.08 while health stays put.
        AssertCoes((before.Health, before.Attack + 0.10f, before.Crit - 0.08f, before.Defence + 0.15f), hero);
        // The hero's INT level follows the level of the hat he wears: 7 with the new one, and 1
        // again with the old one.
        Assert.Equal(7, HeroArena.Record.heroSave.heroINTLevel);

        Assert.True(Items.EquipChange(EquipmentPanels.hat, 3001));
        AssertCoes(before, hero);
        Assert.Equal(1, HeroArena.Record.heroSave.heroINTLevel);
    }

    [Fact]
    public void A_cloth_level_up_at_half_health_broadcasts_half_and_the_hero_keeps_half_of_his_new_maximum()
    {
        var a = Arena();
        var hero = a.SpawnHero();
        var oldMax = hero.MaxHealth;
        hero.Health = oldMax / 2f;
        var shares = new List<float>();
        EventManager.AddListener<float>(EventManager.UIEquipHPLevelUpEvent, shares.Add);
        var cloth = HeroArena.Record.clothDic[1001];
        // Sets the purse to exactly the price: with a cost of 7 and 2 coins in hand the change is
        // +5. Paying then has to leave 0.
        HeroArena.Record.ChangeGameCoin(ItemManager.LevelUpCost(cloth) - HeroArena.Record.gameCoin);
        Assert.True(HeroArena.Record.gameCoin > 0);

        Assert.True(Items.LevelUp(cloth));

        Assert.Equal(new[] { 0.5f }, shares);
        Assert.Equal(0, HeroArena.Record.gameCoin);
        Assert.True(hero.MaxHealth > oldMax);
        Assert.Equal(hero.MaxHealth / 2f, hero.Health, 0.01f);
    }

    [Fact]
    public void A_defence_scroll_lasts_its_time_on_the_hero_who_has_it_and_ends_by_itself()
    {
        var a = Arena(save => save.scrollDic[1003] = 1);
        var hero = a.SpawnHero();
        var row = HeroArena.Data.GetScrollData(1003)!;

        Assert.True(Items.UseScroll(1003));
        Assert.Equal(row.ScrollValue / 100f, hero.DefenceCoe, Tolerance);

        // Stops one second before the end, then steps 1.05 s more. The extra 0.05 s carries the
        // clock past the end despite frame rounding.
        a.Seconds(row.ScrollTime - 1);
        Assert.True(Items.IsScrollRunning(1003));
        a.Seconds(1.05);
        Assert.False(Items.IsScrollRunning(1003));
        Assert.Equal(0f, hero.DefenceCoe, Tolerance);
    }

    [Fact]
    public void The_speed_scroll_shortens_the_attack_interval_and_plays_the_attack_moves_faster_while_it_runs()
    {
        var a = Arena(save => save.scrollDic[1002] = 1);
        var hero = a.SpawnHero();
        var animator = hero.PHeroAnimator!;
        float FirstMoveSpeed()
        {
            // Rewinds the sequence so that both calls measure the same first move. Without it the
            // second reading could come from another move with its own time scale.
            animator.ResetAtkAnimSequence();
            animator.lastSequenceCount = 0; // no passive special instead of the move
            animator.PlayAtkAnimSequence();
            return animator.curAnimation!.TimeScale;
        }
        var normal = FirstMoveSpeed();
        Assert.Equal(1f, hero.AttackSpeedRate);
        Assert.Equal(hero.AttackRate, hero.AttackInterval);

        Assert.True(Items.UseScroll(1002));

        Assert.Equal(1.2f, hero.AttackSpeedRate, Tolerance);
        // The interval is the rate divided by the speed: an AttackRate of 0.6 s would give 0.5 s
        // at 1.2.
        Assert.Equal(hero.AttackRate / 1.2f, hero.AttackInterval, Tolerance);
        Assert.Equal(normal * 1.2f, FirstMoveSpeed(), Tolerance);
    }
}
