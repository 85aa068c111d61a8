/*
 * Checks that damage numbers raised in one frame are spread into separate places, and that the
 * hero's own losses are shown over him. HitTogether crowds enemies on one point, strikes them with
 * no frame in between and returns just the numbers this added. Closest then measures the tightest
 * pair. Positions are compared in canvas units, which come from a viewport point multiplied by the
 * manager's PlacementSize.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Widgets;
using UIFW;

namespace IdleBrawler.Game.Tests.UI;

/// <summary>Enemies standing on one spot and hit in one frame, in the real game headless.</summary>
public sealed class DamageSpreadInGameTests
{
    private static List<(Damage Number, RectNode Node)> HitTogether(BattleGame game, int enemies)
    {
        var spot = BattleGame.Hero!.Transform.Position + new Vector3(1.5f, 0f, 0f);
        var crowd = Enumerable.Range(0, enemies).Select(_ => BattleGame.Enemies.Place(101, 1_000_000, 0, spot)!).ToList();
        game.Frames(1);
        var root = UIManager.Instance!._TraFloatRoot!;
        // The set is filled now, before the blows, so numbers already up from the running battle
        // can be left out of the result.
        var before = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject).Where(g => g.ActiveSelf).ToHashSet();
        // No frame runs between the blows, so they compete for the same slots. Blows 2, 5, 8 and
        // so on are critical.
        for (var i = 0; i < crowd.Count; i++) crowd[i].OnDamage(49f, critical: i % 3 == 2, "PunchLeft");
        return Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject)
            .Where(g => g.ActiveSelf && !before.Contains(g))
            .Select(g => (g.GetComponent<Damage>()!, g.GetComponent<RectNode>()!)).ToList();
    }

    /// <summary>
    /// Skip(i + 1) takes each pair once: three numbers give 0-1, 0-2 and 1-2. With fewer than two
    /// numbers there is no pair, and the largest float is returned where Min would throw.
    /// </summary>
    private static float Closest(List<(Damage Number, RectNode Node)> numbers) =>
        numbers.SelectMany((a, i) => numbers.Skip(i + 1).Select(b => Vector2.Distance(a.Node.AnchoredPosition, b.Node.AnchoredPosition)))
            .DefaultIfEmpty(float.MaxValue).Min();

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    // every third hit is critical and takes two slots: six hits fill the eight
    [InlineData(6)]
    public void Numbers_of_one_frame_stand_apart_while_they_rise_and_stay_near_their_hit(int enemies)
    {
        using var game = new BattleGame(seed: 3);
        game.UntilRunStarts();
        var numbers = HitTogether(game, enemies);
        Assert.Equal(enemies, numbers.Count);
        // The places are copied before any frame runs, because the numbers rise from then on and
        // would no longer tell how far from the hit they began.
        var start = numbers.Select(n => n.Node.AnchoredPosition).ToList();
        // The last enemy in the world is one of the crowd, and the crowd shares one spot, so it
        // stands for the hit point of them all.
        var viewport = BattleGame.Camera.cameraMain!.WorldToViewportPoint(BattleGame.Enemies.enemyInWorld[^1].Transform.Position);
        var size = UIManager.Instance!.PlacementSize;
        var hit = new Vector2(viewport.X * size.X, viewport.Y * size.Y + UIManager.DamageFloatRise);

        // Distances are taken at frames 0, 3 and on to 21, since numbers that start apart could
        // still meet while they rise.
        for (var frame = 0; frame < 24; frame += 3)
        {
            // a plain number is about 60 canvas units high: closer than half of that, two would print into one
            Assert.True(Closest(numbers) >= 30f, $"two numbers {Closest(numbers)} units apart after {frame} frames");
            game.Frames(3);
        }
        foreach (var p in start)
        {
            Assert.InRange(p.X - hit.X, -300f, 300f);
            // Spreading only goes upwards: a number may start on its hit or above it, and the
            // small negative bound allows for rounding.
            Assert.InRange(p.Y - hit.Y, -0.01f, DamageSpread.Slots * DamageSpread.SlotRise);
        }
    }

    [Fact]
    public void More_numbers_in_one_frame_than_slots_still_never_print_on_the_same_spot()
    {
        using var game = new BattleGame(seed: 5);
        game.UntilRunStarts();
        // With eight slots this is 24 hits, 8 of them critical at two slots each, so 32 slots are
        // asked for and places have to be shared out again with a shift.
        var numbers = HitTogether(game, 3 * DamageSpread.Slots);
        Assert.True(Closest(numbers) > 10f);
    }

    [Fact]
    public void The_damage_the_hero_takes_shows_over_him_with_a_minus_in_its_own_colour()
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        game.Frames(2);
        var hero = BattleGame.Hero!;
        var root = UIManager.Instance!._TraFloatRoot!;
        var before = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject).Where(g => g.ActiveSelf).ToHashSet();
        var health = hero.Health;

        // No frame runs between the snapshot and the reading, so the health lost and the one new
        // number both come from this blow.
        hero.OnDamage(hero.Defence + hero.Health * 0.5f);

        var taken = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject)
            .Single(g => g.ActiveSelf && !before.Contains(g)).GetComponent<Damage>()!;
        // The label is compared with the health really lost, so the test does not depend on how
        // defence is counted. The cast cuts the fraction: a loss of 12.7 reads -12.
        Assert.Equal("-" + (int)(health - hero.Health), taken.tmpText!.Value);
        Assert.Equal(Damage.TakenColor, taken.tmpText.Tint);
        var heroX = BattleGame.Camera.cameraMain!.WorldToViewportPoint(hero.Transform.Position).X * UIManager.Instance.PlacementSize.X;
        // on him, or in a slot beside him when a blow of his showed a number in the same frame
        Assert.InRange(taken.GetComponent<RectNode>()!.AnchoredPosition.X - heroX, -DamageSpread.SlotSide * 4, DamageSpread.SlotSide * 4);
    }
}
