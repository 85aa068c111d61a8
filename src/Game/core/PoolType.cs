using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>A pool: its template and every object that belongs to it, in creation order. Inactive = free.</summary>
public sealed class PoolType
{
    public readonly Template prefab;
    public readonly List<GameObject> listGameObjects = new();

    public PoolType(Template prefab) => this.prefab = prefab;
}
