/*
 * Keeps scene objects for reuse, so a spawn normally wakes an inactive object instead of building
 * one. Awake publishes the shared instance, then Start runs a coroutine that fills the pools from
 * PooledObjects and signals the callback. Take serves both getters: it wakes the first free object
 * of a pool or adds a new one. A pool's list holds objects in use as well as free ones, so handing
 * one back only means deactivating it.
 */
using System.Collections;
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Named pools of ready-made scene objects. Fills one pool every 0.05 s of game time when it starts, then
/// calls <see cref="LoadAsnyPoolCallback"/> once; that is what lets a run leave its loading state.
/// </summary>
public sealed class ObjectPooler : Component
{
    private static readonly WaitForSeconds fillInterval = new(0.05f);

    public static ObjectPooler? instance;
    public static Action? LoadAsnyPoolCallback;

    public Dictionary<string, PoolType> dictionaryPool = new();
    public List<PoolTemplate> PooledObjects = new();

    protected override void Awake()
    {
        instance = this;
        dictionaryPool = new Dictionary<string, PoolType>();
    }

    protected override void Start() => StartCoroutine(LoadAsnyPool());

    private IEnumerator LoadAsnyPool()
    {
        foreach (var t in PooledObjects)
        {
            // The wait comes before each pool, the first included, so 20 templates take at least 1
            // s of game time.
            yield return fillInterval;
            InitPoolTemplate(t.Name, t.Prefab, t.SpwanNum);
        }
        LoadAsnyPoolCallback?.Invoke();
    }

    public void InitPoolTemplate(string poolKey, Template? prefab, int initialSize)
    {
        // A null prefab registers nothing under the key, so a later Take for a key with no pool
        // logs and returns null; the fill goes on with the next template.
        if (prefab is null)
        {
            EngineLog.LogError("Cannot create pool " + poolKey + " with a null prefab");
            return;
        }
        var pool = new PoolType(prefab);
        dictionaryPool[poolKey] = pool;
        for (var i = 0; i < initialSize; i++)
        {
            var go = prefab.Instantiate(Transform);
            go.SetActive(false);
            pool.listGameObjects.Add(go);
        }
    }

    public GameObject? GetPooledGameObject(string poolKey) => Take(poolKey, placed: false, default, 0f);

    public GameObject? GetPooledGameObject(string poolKey, Vector3 position, float rotation) => Take(poolKey, placed: true, position, rotation);

    /// <summary>
    /// Returns null only for an unknown pool. With two copies both in use, a third request
    /// instantiates another, which stays in the list for later reuse.
    /// </summary>
    private GameObject? Take(string poolKey, bool placed, Vector3 position, float rotation)
    {
        if (!dictionaryPool.TryGetValue(poolKey, out var pool))
        {
            EngineLog.LogError("Trying to get pooled object " + poolKey + ", but the pool has not been created");
            return null;
        }
        var list = pool.listGameObjects;
        for (var i = 0; i < list.Count; i++)
        {
            var go = list[i];
            // Destroyed objects keep their list entry, so they must be skipped before anything
            // touches their transform.
            if (go.IsDestroyed || go.ActiveSelf) continue;
            go.Transform.SetParent(null);
            // Children picked up while in use are not part of the template: send them away.
            var expected = pool.prefab.DirectChildCount;
            // Strips from the end, so the first children stay: with 2 expected and 4 present,
            // indexes 3 and 2 leave.
            while (go.Transform.ChildCount > expected)
            {
                var extra = go.Transform.GetChild(go.Transform.ChildCount - 1);
                extra.SetParent(null);
                extra.GameObject.SetActive(false);
            }
            if (placed)
            {
                go.Transform.Position = position;
                go.Transform.Rotation = rotation;
            }
            // Activation comes after placement, so components that react in OnEnable, such as
            // ParticleAuto, already see the new position.
            go.SetActive(true);
            return go;
        }
        var copy = placed ? pool.prefab.Instantiate(null, position, rotation) : pool.prefab.Instantiate();
        list.Add(copy);
        return copy;
    }

    /// <summary>Parks an object: inactive, under the pooler, at the origin with no rotation.</summary>
    public void DestroyGameObject(GameObject go)
    {
        go.SetActive(false);
        go.Transform.SetParent(Transform);
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = 0f;
    }

    /// <summary>
    /// Frees the pool's active objects in one go. Their parent is left alone, as Take detaches an
    /// object before reusing it.
    /// </summary>
    public void DestroyGameObjectByPoolName(string poolKey)
    {
        if (!dictionaryPool.TryGetValue(poolKey, out var pool))
        {
            EngineLog.LogError("Trying to get pooled object " + poolKey + ", but the pool has not been created");
            return;
        }
        foreach (var go in pool.listGameObjects)
        {
            if (go.IsDestroyed || !go.ActiveSelf) continue;
            go.SetActive(false);
            go.Transform.Position = Vector3.Zero;
            go.Transform.Rotation = 0f;
        }
    }

    /// <summary>Objects of one pool and how many of them are in use (for the developer overlay).</summary>
    public (int total, int active) PoolSize(string poolKey)
    {
        if (!dictionaryPool.TryGetValue(poolKey, out var pool)) return (0, 0);
        var active = 0;
        // Destroyed objects are left out of the active count but still count in the total.
        foreach (var go in pool.listGameObjects) if (go.ActiveSelf && !go.IsDestroyed) active++;
        return (pool.listGameObjects.Count, active);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this pooler, so one that woke later keeps its
        // place.
        if (instance == this) instance = null;
    }
}
