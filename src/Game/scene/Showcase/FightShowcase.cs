using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;
using UIFW;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// The real game on a throwaway data folder, brought to one moment of the fight's feedback and held there (time
/// stands still once the moment is reached), so a screenshot at any later frame shows it: a click on the street,
/// a critical hit, a boss with its banner, the coins of a reward, a level-up.
/// </summary>
internal static class FightShowcase
{
    public enum Moment { Frenzy, Critical, Boss, Coins, LevelUp }

    public static Action<Runtime> For(Moment moment) => runtime => Build(runtime, moment);

    private static void Build(Runtime runtime, Moment moment)
    {
        var saved = Application.PersistentDataPath;
        var folder = Path.Combine(Path.GetTempPath(), "ib-fight-showcase-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = folder;
        runtime.Unloading += () =>
        {
            Application.PersistentDataPath = saved;
            try { Directory.Delete(folder, true); }
            catch (IOException) { /* the log file may still be closing; the system cleans temp */ }
            catch (UnauthorizedAccessException) { }
        };
        GameScene.Build(runtime, startWave: moment switch { Moment.LevelUp => 1, Moment.Boss => 15, _ => 10 });
        new GameObject(nameof(FightShowcase)).AddComponent(new Driver { moment = moment });
    }

    private sealed class Driver : Component
    {
        public Moment moment;
        private double runStartedAt = -1, reachedAt = -1;
        private bool acted, held;
        private int baseline;

        protected override void Update()
        {
            var world = WorldManager.Instance;
            if (world is null || !world.LoadAsnySuccess || held) return;
            if (runStartedAt < 0) runStartedAt = Time.GameTimeExact;
            var since = Time.GameTimeExact - runStartedAt;
            var hero = PlayerManager.Instance?.controller;
            if (EngineObject.IsNone(hero)) return;
            switch (moment)
            {
                case Moment.Frenzy: Frenzy(hero!, since); break;
                case Moment.Critical: Critical(hero!, since); break;
                case Moment.Boss: Boss(hero!); break;
                case Moment.Coins: Coins(since); break;
                case Moment.LevelUp: LevelUp(hero!); break;
            }
        }

        private void Hold(double after)
        {
            if (reachedAt < 0) reachedAt = Time.RealTimeExact;
            if (Time.RealTimeExact - reachedAt < after) return;
            held = true;
            Time.TimeScale = 0f;
        }

        private void Frenzy(PlayerHero hero, double since)
        {
            if (!acted && since >= 2.5)
            {
                acted = true;
                var camera = CameraManager.Instance!.cameraMain!;
                var at = camera.WorldToScreenPoint(hero.Transform.Position + new Vector3(3.2f, 0.6f, 0f));
                Input.InjectTap(at);
            }
            if (acted && hero.GetComponent<HeroFlourish>() is { FrenzyStarts: > 0 }) Hold(0.1);
        }

        private void Critical(PlayerHero hero, double since)
        {
            // a hero with a keen eye lands a critical every few blows
            if (!acted) { acted = true; hero.CritialCoe = 400f; baseline = HitFeedback.Instance?.Stops ?? 0; }
            if (since > 1.5 && (HitFeedback.Instance?.Stops ?? 0) > baseline) Hold(0.05);
        }

        private void Boss(PlayerHero hero)
        {
            var levels = LevelManager.Instance!;
            // the thugs of the wave go down at once; the boss is fought at the hero's own strength
            if (!acted) hero.AttackCoe = 200f;
            if (!acted && levels.waitingBossComing)
            {
                acted = true;
                hero.AttackCoe = 1f;
                hero.CritialCoe = 1f;
                (UIManager.Instance?._DicALLUIForms.GetValueOrDefault(UIConst.MAIN_UIFORM) as MainUIForm)?.ChallengeBoss();
            }
            var banner = BossBanner.Instance;
            // held between two red flashes, so the boss shows his own colours
            if (banner?.Boss is { } boss && boss.Health < boss.maxHealth * 0.97f && (reachedAt < 0 || boss.isHitColor <= 0f)) Hold(0.4);
        }

        private void Coins(double since)
        {
            if (!acted && since >= 2.0)
            {
                acted = true;
                UIManager.Instance!.ShowUIForms(UIConst.REWARD_UIFORM);
                EventManager.Broadcast(EventManager.LevelBossRewardEvent, EnemyType.EnemyMonster, FormsShowcaseWave);
                reachedAt = Time.RealTimeExact;
                return;
            }
            if (!acted || reachedAt < 0 || Time.RealTimeExact - reachedAt < 0.8) return;
            if (CoinFlight.Instance is not { } flight) return;
            if (flight.InFlight == 0 && baseline == 0)
            {
                baseline = 1;
                (UIManager.Instance!._DicALLUIForms[UIConst.REWARD_UIFORM] as RewardUIForm)?.GetReward();
                reachedAt = Time.RealTimeExact;
                return;
            }
            if (baseline == 1 && Time.RealTimeExact - reachedAt >= 0.2)
            {
                held = true;
                flight.Paused = true;
                Time.TimeScale = 0f;
            }
        }

        private const int FormsShowcaseWave = 10;

        private void LevelUp(PlayerHero hero)
        {
            if (hero.GetComponent<HeroFlourish>() is { LevelUps: > 0 }) Hold(0.45);
        }
    }
}
