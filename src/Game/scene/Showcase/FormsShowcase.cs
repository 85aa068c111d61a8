using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.World;
using UIFW;
using Vector2 = System.Numerics.Vector2;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// The reward and game-over forms over the real street at wave 10, as the game shows them: side by side
/// first; Tab goes on to a monster's reward, a boss's reward, the game-over form alone and back to both.
/// The forms are live: collecting or restarting does what it does in the game. The game runs on a throwaway
/// data folder, so the player's own save is never touched.
/// </summary>
internal static class FormsShowcase
{
    public const int Wave = 10;

    public static void Build(Runtime runtime)
    {
        var saved = Application.PersistentDataPath;
        var folder = Path.Combine(Path.GetTempPath(), "ib-forms-showcase-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = folder;
        runtime.Unloading += () =>
        {
            Application.PersistentDataPath = saved;
            try { Directory.Delete(folder, true); }
            catch (IOException) { /* the log file may still be closing; the system cleans temp */ }
            catch (UnauthorizedAccessException) { }
        };
        GameScene.Build(runtime, startWave: Wave);
        new GameObject(nameof(FormsShowcase)).AddComponent<Driver>();
    }

    private sealed class Driver : Component
    {
        // enough of the fight for a few enemies to walk in before time stands still
        private const float FightSeconds = 2.5f;
        private double runStartedAt = -1;
        private bool shown;
        private int view;

        private static readonly (EnemyType? Reward, bool GameOver)[] views =
        [
            (EnemyType.EnemyMonster, true), (EnemyType.EnemyMonster, false), (EnemyType.EnemyBoss, false), (null, true),
        ];

        protected override void Update()
        {
            var world = WorldManager.Instance;
            if (world is null || !world.LoadAsnySuccess) return;
            if (runStartedAt < 0) runStartedAt = Time.GameTimeExact;
            if (!shown && Time.GameTimeExact - runStartedAt >= FightSeconds)
            {
                shown = true;
                Show(views[0].Reward, views[0].GameOver);
            }
            if (!shown || !Input.GetKeyDown(Key.Tab)) return;
            view = (view + 1) % views.Length;
            Show(views[view].Reward, views[view].GameOver);
        }

        private static void Show(EnemyType? reward, bool gameOver)
        {
            var ui = UIManager.Instance!;
            ui.CloseUIForms(UIConst.REWARD_UIFORM);
            ui.CloseUIForms(UIConst.GAMEOVER_UIFORM);
            var both = reward is not null && gameOver;
            if (reward is { } type)
            {
                ui.ShowUIForms(UIConst.REWARD_UIFORM);
                // as the level manager announces a won challenge of this wave
                EventManager.Broadcast(EventManager.LevelBossRewardEvent, type, Wave);
                Half(ui, UIConst.REWARD_UIFORM, both ? 0 : -1);
            }
            else Time.TimeScale = 0f;
            if (gameOver)
            {
                ui.ShowUIForms(UIConst.GAMEOVER_UIFORM);
                Half(ui, UIConst.GAMEOVER_UIFORM, both ? 1 : -1);
            }
        }

        // 0 = left half, 1 = right half, -1 = the whole screen as in the game
        private static void Half(UIManager ui, string form, int half)
        {
            if (!ui._DicALLUIForms.TryGetValue(form, out var f)) return;
            var node = f.GetComponent<RectNode>()!;
            if (half < 0) node.SetAnchors(Vector2.Zero, Vector2.One);
            else node.SetAnchors(new Vector2(0.5f * half, 0f), new Vector2(0.5f * half + 0.5f, 1f));
            node.SizeDelta = Vector2.Zero;
            node.AnchoredPosition = Vector2.Zero;
        }
    }
}
