using IdleBrawler.Engine;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Core;

/// <summary>The game's one door to the pools: maps each role to its pool name and hands out what the caller needs.</summary>
public sealed class PrefabManager : Singleton<PrefabManager>
{
    public const string AttackEffectPool = "AttackEffect";
    public const string FireWallEffectPool = "FireWallEffect";
    public const string CureEffectPool = "PlayerHeroCure";
    public const string BloodBarPool = "BloodUIBar";
    public const string DamagePool = "Damage";
    public const string CriticalDamagePool = "CriticalDamage";
    public const string SkillBallPool = "PlayerHeroSkillBall";

    /// <summary>The hero's template.</summary>
    public Template? playerHeroObj;

    /// <summary>A new hero from his template every call; the hero is not pooled.</summary>
    public PlayerHero? GetPlayerHeroControlObj() => playerHeroObj?.Instantiate().GetComponent<PlayerHero>();

    public EnemyMonster? GetEnemyObj(int enemyID) => GetPooled<EnemyMonster>(EnemyPoolName(enemyID));

    // an enemy's pool is named by its id: the few names are made once, not at every spawn
    private static readonly Dictionary<int, string> enemyPoolNames = new();

    private static string EnemyPoolName(int enemyID)
    {
        if (!enemyPoolNames.TryGetValue(enemyID, out var name))
            enemyPoolNames[enemyID] = name = enemyID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return name;
    }
    public Damage? GetDamageObj(bool isCritical) => GetPooled<Damage>(isCritical ? CriticalDamagePool : DamagePool);
    public BloodUIBar? GetBloodBarObj() => GetPooled<BloodUIBar>(BloodBarPool);
    public PlayerHeroSkillBall? GetPlayerHeroSkillBallObj() => GetPooled<PlayerHeroSkillBall>(SkillBallPool);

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
