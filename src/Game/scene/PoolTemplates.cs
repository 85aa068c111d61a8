using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Scenes;

/// <summary>The pools the game fills at start-up, in fill order, with the templates they copy.</summary>
public static class PoolTemplates
{
    public static List<PoolTemplate> All() =>
    [
        new PoolTemplate(PrefabManager.AttackEffectPool, Effect(PrefabManager.AttackEffectPool, 0.5f), 4),
        new PoolTemplate(PrefabManager.FireWallEffectPool, Effect(PrefabManager.FireWallEffectPool, 0.6f), 4),
    ];

    private static Template Effect(string name, float lifetime) => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<ParticleAuto>().lifetime = lifetime;
        return go;
    });
}
