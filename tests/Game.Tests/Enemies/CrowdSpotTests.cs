using System.Numerics;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.Tests.Enemies;

/// <summary>Grunts that come up to the hero together, in the real game headless.</summary>
public sealed class CrowdSpotTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void Grunts_on_one_spot_are_drawn_apart_and_their_bars_with_them(int count)
    {
        using var game = new BattleGame(seed: 4);
        game.UntilRunStarts();
        foreach (var e in game.InWorld.ToList()) BattleGame.Enemies.ReleaseEnemy(e);
        var hero = BattleGame.Hero!;
        var spot = hero.Transform.Position + new Vector3(1.2f, 0f, 0f);
        var crowd = Enumerable.Range(0, count).Select(_ => BattleGame.Enemies.Place(101, 1_000_000, 0, spot)!).ToList();
        game.Host.Draw = true;
        game.Seconds(1.5);
        // a first blow shows each bar
        foreach (var e in crowd) e.bloodBar!.SetBlood(0.5f);
        game.Frames(2);

        Assert.All(crowd, e => Assert.True(e.HasCrowdSpot));
        var drawn = crowd.Select(e => e.ArmatureAnchor!.Position.X).Order().ToList();
        var gaps = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToList();
        // as many as fit between the hero and a body's width behind the spot stand a full spacing apart; none share one
        Assert.All(gaps, g => Assert.True(g > 0.05f, $"bodies {g} apart: " + string.Join("; ", crowd.Select(e => $"{e.Transform.Position.X:0.000} {e.CrowdShiftTarget:0.00} {e.CrowdShift:0.00} {e.HasCrowdSpot} {e.EMonsterFSM!.CurrentState!.GetType().Name}"))));
        Assert.True(gaps.Count(g => g >= CrowdSpot.Spacing - 0.01f) >= Math.Min(count, 4) - 1, string.Join(", ", gaps));
        // a body drawn nearer the hero than its enemy stands still keeps clear of him
        foreach (var e in crowd.Where(e => e.CrowdShiftTarget < 0f))
            Assert.True(e.ArmatureAnchor!.Position.X - hero.Transform.Position.X >= (hero.bodyWidth + e.bodyWidth) * 0.5f + CrowdSpot.HeroRoom - 0.01f);
        var bars = crowd.Select(e => e.bloodBar!.GetComponent<RectNode>()!.ScreenRect.Center.X).Order().ToList();
        Assert.Equal(count, bars.Distinct().Count());
    }
}
