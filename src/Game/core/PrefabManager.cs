using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>The game's one door to the pools: maps each role to its pool name and hands out what the caller needs.</summary>
public sealed class PrefabManager : Singleton<PrefabManager>
{
    public const string AttackEffectPool = "AttackEffect";
    public const string FireWallEffectPool = "FireWallEffect";
    public const string CureEffectPool = "PlayerHeroCure";

    /// <summary>The hero's template.</summary>
    public Template? playerHeroObj;

    public GameObject? GetAttackEffect() => ObjectPooler.instance?.GetPooledGameObject(AttackEffectPool);
    public GameObject? GetSliderTailEffect() => ObjectPooler.instance?.GetPooledGameObject(FireWallEffectPool);
    public GameObject? GetCureEffect() => ObjectPooler.instance?.GetPooledGameObject(CureEffectPool);

    /// <summary>The component T of a pooled object, or null when the pool is missing (already logged).</summary>
    internal T? GetPooled<T>(string poolName) where T : class =>
        ObjectPooler.instance?.GetPooledGameObject(poolName)?.GetComponent<T>();

    public void ReleaseObject(GameObject gameObject) => ObjectPooler.instance?.DestroyGameObject(gameObject);

    /// <summary>Destroys an object for good after <paramref name="delay"/> seconds of game time.</summary>
    public void DestoryObject(GameObject gameObject, float delay) => Destroy(gameObject, delay);
}
