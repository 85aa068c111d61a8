/*
 * Checks the short visual effects around a fight in a running headless game: the boss banner, the
 * reward coins, the level-up badge and the click ring with its dash trail. The tests trigger an
 * effect directly, by placing a boss, broadcasting the reward event, granting experience or
 * clicking in the world, then step frames and read the widget's own state. Counters such as Shakes
 * and LevelUps only make sense against a value read beforehand, so those are taken before the
 * trigger. The tests also wait out the effect and check that it has ended.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;
using UIFW;

namespace IdleBrawler.Game.Tests.UI;

/// <summary>The boss banner, the coins of a reward, the level-up badge and the click ring in the real game, headless.</summary>
public sealed class FightFlourishTests
{
    [Theory]
    [InlineData(401, EnemyType.EnemyMonster, "ELITE")]
    [InlineData(501, EnemyType.EnemyBoss, "BOSS")]
    public void The_banner_names_the_challenger_tracks_its_health_and_goes_when_it_falls(int id, EnemyType type, string kind)
    {
        using var game = new BattleGame(seed: 3);
        game.UntilRunStarts();
        var banner = BossBanner.Instance!;
        Assert.False(banner.IsShown);
        // Taken before the boss exists, since the entrance is proved by this counter growing.
        var shakes = HitFeedback.Instance!.Shakes;

        var at = new Vector3(BattleGame.Camera.GetScreenWorldRightX(), BattleGame.Enemies.enemyAnchor!.Position.Y, 0f);
        // as the challenge call sends for it
        BattleGame.Level.IsBossComing = true;
        // The boss gets 10,000 health, the base of the shares checked below, and stands at the
        // right edge of the view at the enemies' height.
        var boss = BattleGame.Enemies.Place(id, 10_000, 1, at)!;
        game.Frames(1);
        Assert.True(banner.IsShown);
        Assert.Same(boss, banner.Boss);
        Assert.Equal(1, banner.Entrances);
        Assert.True(HitFeedback.Instance.Shakes > shakes, "the entrance did not shake the camera");
        Assert.Equal(DataManager.Instance.GetEnemyData(id)!.MonsterName.ToUpperInvariant(), banner._name!.Value);
        Assert.Equal(kind, banner._kind!.Value);
        Assert.Equal(type, boss.enemyType);
        // drawn bigger than a thug, its reach its template's
        Assert.Equal(EnemyMonster.DrawnScale(type), boss.ArmatureAnchor!.LocalScale.Y);
        Assert.True(EnemyMonster.DrawnScale(type) > 1.2f);

        // The blows add up: 10,000 - 2,500 = 7,500 gives a share of 0.75, and 7,500 - 4,000 =
        // 3,500 gives 0.35.
        foreach (var (blow, share) in new[] { (2_500f, 0.75f), (4_000f, 0.35f) })
        {
            boss.OnDamage(blow, false, "HookLeft");
            game.Frames(1);
            Assert.Equal(share, banner.FillShare, 3);
            Assert.Equal(banner.fullWidth * share, banner._fill!.SizeDelta.X, 1);
        }

        // More than the 3,500 health left, so the boss falls and the share must stop at 0 instead
        // of going negative.
        boss.OnDamage(5_000f, false, "HookLeft");
        game.Frames(1);
        Assert.Null(banner.Boss);
        Assert.Equal(0f, banner.FillShare);
        // The boss is let go within a frame, but the banner has LeaveSeconds to slide away; the
        // extra 0.1 keeps the check off the exact boundary.
        game.Seconds(BossBanner.LeaveSeconds + 0.1);
        Assert.False(banner.IsShown);
        // Still one entrance: taking damage and leaving must not start it again.
        Assert.Equal(1, banner.Entrances);
    }

    [Fact]
    public void Collecting_a_reward_flies_every_coin_to_the_gold_counter()
    {
        using var game = new BattleGame(seed: 5, startWave: 10);
        game.UntilRunStarts();
        var ui = UIManager.Instance!;
        ui.ShowUIForms(UIConst.REWARD_UIFORM);
        // Announces the reward for wave 10 by event, so no monster has to be fought first.
        EventManager.Broadcast(EventManager.LevelBossRewardEvent, EnemyType.EnemyMonster, 10);
        game.Frames(2);
        var flight = CoinFlight.Instance!;
        var main = (MainUIForm)ui._DicALLUIForms[UIConst.MAIN_UIFORM];
        var counter = main._topright_gold!.Node.Transform.Parent!.Find("Icon")!.GameObject.GetComponent<RectNode>()!.CanvasRect;
        // The middle of the icon beside the gold text, in canvas units, to be compared with the
        // coins' AnchoredPosition.
        var target = new Vector2(counter.X + counter.Width * 0.5f, counter.Y + counter.Height * 0.5f);
        var gold = BattleGame.Record.gameCoin;

        ((RewardUIForm)ui._DicALLUIForms[UIConst.REWARD_UIFORM]).GetReward();
        Assert.True(BattleGame.Record.gameCoin > gold);
        // Collecting launches the whole pool of coins at once, before any frame has passed.
        Assert.Equal(flight.coins.Count, flight.InFlight);
        var closest = new float[flight.coins.Count];
        Array.Fill(closest, float.MaxValue);
        // Capped at 120 frames so that a coin that never lands fails the assertion below instead
        // of looping forever.
        for (var frame = 0; frame < 120 && flight.InFlight > 0; frame++)
        {
            game.Frames(1);
            // A landed coin is switched off, so its nearest distance is gathered while it is still
            // active, one entry per coin.
            for (var i = 0; i < flight.coins.Count; i++)
                if (flight.coins[i].GameObject.ActiveSelf)
                    closest[i] = MathF.Min(closest[i], Vector2.Distance(flight.coins[i].AnchoredPosition, target));
        }
        Assert.Equal(0, flight.InFlight);
        Assert.Equal(flight.coins.Count, flight.Arrived);
        // each was on its last stretch into the counter when it landed
        Assert.All(closest, d => Assert.True(d < 40f, $"a coin landed {d} units from the counter"));
        Assert.All(flight.coins, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_level_up_shows_the_new_level_over_the_hero_and_goes()
    {
        using var game = new BattleGame(seed: 2);
        game.UntilRunStarts();
        var hero = BattleGame.Hero!;
        var badge = LevelUpBadge.Instance!;
        var level = BattleGame.Record.heroSave.heroLevel;
        var flourish = hero.GetComponent<HeroFlourish>()!;
        var before = flourish.LevelUps;

        // experience that does not reach the next level shows nothing
        PlayerManager.Instance!.CheckHeroLevelUp(1);
        Assert.False(badge.IsShowing);

        // However large the amount, one call is expected to give one flourish and a badge reading
        // one level higher.
        PlayerManager.Instance.CheckHeroLevelUp(1_000_000);
        Assert.Equal(before + 1, flourish.LevelUps);
        Assert.True(badge.IsShowing);
        Assert.Equal($"Lv {level + 1}", badge.LevelText);
        Assert.True(HitFeedback.Instance!.levelUpBurst!.IsPlaying);
        game.Seconds(LevelUpBadge.Lifetime + 0.1);
        Assert.False(badge.IsShowing);
    }

    [Fact]
    public void A_click_on_the_street_rings_where_it_landed_and_streaks_behind_the_hero()
    {
        using var game = new BattleGame(seed: 6);
        game.UntilRunStarts();
        game.Seconds(1);
        var hero = BattleGame.Hero!;
        var flourish = hero.GetComponent<HeroFlourish>()!;
        var feedback = HitFeedback.Instance!;
        var x = hero.Transform.Position.X + 3f;

        game.ClickAtWorldX(x);
        game.Frames(2);
        Assert.Equal(1, flourish.FrenzyStarts);
        // Single also fails when a second ring is playing, so one click must give just one ring.
        var ring = feedback.clickRings.Single(r => r.IsPlaying);
        Assert.Equal(x, ring.Transform.Position.X, 1);
        Assert.Contains(feedback.dashBursts, d => d.IsPlaying);
        // faster, and it shows: the trail runs and the hero glows
        Assert.True(flourish.trail!.Rate > 0f);
        // Vector4.One is the hero's plain colour, so anything else means the glow is on.
        Assert.NotEqual(Vector4.One, hero.PHeroAnimator!.GetHeroColor());

        // Long enough for the frenzy to run out, after which both trail and colour must be back to
        // rest.
        game.Seconds(2);
        Assert.Equal(0f, flourish.trail.Rate);
        Assert.Equal(Vector4.One, hero.PHeroAnimator.GetHeroColor());
    }
}
