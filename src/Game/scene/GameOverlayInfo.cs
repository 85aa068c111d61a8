using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Scenes;

/// <summary>The game's lines on the developer overlay: run state and pool sizes.</summary>
public sealed class GameOverlayInfo : Component, IOverlaySource
{
    public void AppendOverlayLines(List<string> lines)
    {
        var world = WorldManager.Instance;
        if (world is not null)
            lines.Add($"State {world.gameState}   loaded {(world.LoadAsnySuccess ? "yes" : "no")}   runs {world.RunsStarted}");
        var pooler = ObjectPooler.instance;
        if (pooler is null) return;
        var text = "Pools";
        foreach (var (name, pool) in pooler.dictionaryPool)
        {
            var active = 0;
            foreach (var go in pool.listGameObjects) if (go.ActiveSelf) active++;
            text += $"  {name} {active}/{pool.listGameObjects.Count}";
        }
        lines.Add(pooler.dictionaryPool.Count == 0 ? "Pools filling..." : text);
    }
}
