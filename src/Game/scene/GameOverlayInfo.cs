/*
 * Reads the live managers and appends text lines about them to the caller's list, keeping no state
 * between calls. Each section checks its manager first, so a scene still starting up just yields
 * fewer lines. The pool section has to stay last, because a missing or empty pooler returns from
 * the method.
 */
using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Scenes;

/// <summary>The game's lines on the developer overlay: run state, wave, the hero, and pool use.</summary>
public sealed class GameOverlayInfo : Component, IOverlaySource
{
    private const int PoolsPerLine = 6;

    public void AppendOverlayLines(List<string> lines)
    {
        var world = WorldManager.Instance;
        if (world is not null)
            lines.Add($"State {world.gameState}   loaded {(world.LoadAsnySuccess ? "yes" : "no")}   runs {world.RunsStarted}");
        var level = LevelManager.Instance;
        if (level is not null && DataBaseSave.Instance is { } save)
        {
            var alive = EnemyManager.Instance?.enemyInWorld.Count ?? 0;
            // A running challenge wins over a waiting one when both flags are set.
            var phase = level.IsBossComing ? "   challenge on" : level.waitingBossComing ? "   challenge waiting" : "";
            var left = level.curWaveEnemy is { } wave ? $"   left {wave.GetResidueEnemyNum()}/{wave.GetEnemyAllNum()}" : "";
            lines.Add($"Wave {level.CurWave} (saved {save.gameWave}, best {save.heroSave.heroHighestWave})   enemies alive {alive}{left}{phase}");
        }
        var hero = PlayerManager.Instance?.controller;
        // The null-forgiving operator below relies on this check turning away a missing hero.
        if (hero.IsAlive())
        {
            var state = hero!.PHeroFSM?.CurrentState?.GetType().Name ?? "-";
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"Hero {state}   health {hero.Health:0}/{hero.MaxHealth:0}   combo {hero.ComboNum}{(hero.FrenzyTime > 0f ? "   frenzy" : "")}{(hero.IsDeath ? "   dead" : "")}"));
        }
        var pooler = ObjectPooler.instance;
        if (pooler is null) return;
        if (pooler.dictionaryPool.Count == 0)
        {
            lines.Add("Pools filling...");
            return;
        }
        var text = "Pools";
        var n = 0;
        foreach (var (name, pool) in pooler.dictionaryPool)
        {
            // Wraps before the 7th pool, the 13th and so on: 8 pools give lines of 6 and 2.
            // Without n > 0 the heading would stand alone.
            if (n > 0 && n % PoolsPerLine == 0)
            {
                lines.Add(text);
                text = "     ";
            }
            var active = 0;
            foreach (var go in pool.listGameObjects) if (go.ActiveSelf) active++;
            text += $"  {name} {active}/{pool.listGameObjects.Count}";
            n++;
        }
        // The loop adds a line only when another pool follows, so the last one, full or not, is
        // added here.
        lines.Add(text);
    }
}
