/*
 * Holds the shared enemy data and forwards the engine's Awake and Update to PreInitData and
 * UpdateState, which subclasses override.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Enemies;

/// <summary>Base of every enemy component: identity, body size, health and attack, and the per-frame hook.</summary>
public abstract class EnemyBase : Component
{
    public int enemyId;
    public EnemyType enemyType;
    public float bodyWidth = 0.98f;
    public float bodyHeight = 1.82f;
    public EnemyMonsterFSM? EMonsterFSM { get; set; }
    public EnemyAnimator? EMonsterAnimator { get; set; }
    public float Health { get; set; }
    public int Attack { get; set; }
    public float maxHealth;

    public virtual void PreInitData() { }
    public virtual void UpdateState() { }
    public virtual void OnDamage(float hurt) { }
    public virtual void OnDeath() { }

    /// <summary>
    /// A subclass that overrides Awake itself must call this one, or PreInitData, which
    /// EnemyMonster uses to link its components, never runs.
    /// </summary>
    protected override void Awake() => PreInitData();
    protected override void Update() => UpdateState();
}
