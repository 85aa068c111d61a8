using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.World;
using IdleBrawler.Game.World.Feedback;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// The name and the wide health bar of a boss or elite at the top of the main screen, for as long as it fights:
/// it drops in when the challenger steps into the street (with a shake of the camera), the red fill follows its
/// health and a pale chip behind shows the last blows draining, and it lifts away when the challenger falls.
/// Its moves run on real time, so it also leaves while the reward stops the game.
/// </summary>
public sealed class BossBanner : Component
{
    /// <summary>Canvas units the banner drops from.</summary>
    public const float DropHeight = 260f;
    public const float DropSeconds = 0.35f;
    public const float LeaveSeconds = 0.4f;
    /// <summary>How long the chip waits after a blow before it drains, and how fast (bar shares a second).</summary>
    public const float ChipDelay = 0.35f, ChipSpeed = 0.8f;

    public RectNode? _root;
    public RectNode? _fill;
    public RectNode? _chip;
    public Text? _name;
    public Text? _kind;
    public Text? _health;
    public float fullWidth;

    private Vector2 restAt;
    private EnemyMonster? boss;
    private float shownShare = 1f, chipShare = 1f, sinceBlow;
    private float enter = -1f, leave = -1f;
    private long shownHealth = -1;

    /// <summary>The challenger the banner shows, or null.</summary>
    public EnemyMonster? Boss => boss;
    /// <summary>Whether the banner is on screen (dropping in, up, or lifting away).</summary>
    public bool IsShown => _root is not null && _root.GameObject.ActiveSelf;
    /// <summary>The health share the red fill shows.</summary>
    public float FillShare => shownShare;
    /// <summary>Challengers that have stepped in so far.</summary>
    public int Entrances { get; private set; }

    public static BossBanner? Instance;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Awake()
    {
        Instance = this;
        if (_root is not null)
        {
            restAt = _root.AnchoredPosition;
            _root.GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        // nothing to show or follow: the common frame of a fight between challenges
        if (boss is null && !IsShown && !(LevelManager.Instance?.IsBossComing ?? false)) return;
        var dt = Time.UnscaledDeltaTime;
        if (boss is not null && (!boss.IsAlive() || boss.IsDeath || !InWorld(boss)))
        {
            boss = null;
            // the last blow empties the bar before it goes
            SetShare(0f);
            if (IsShown && leave < 0f) leave = 0f;
        }
        if (boss is null && leave < 0f && FindChallenger() is { } found) Enter(found);

        if (boss is not null)
        {
            var share = boss.maxHealth > 0f ? Math.Clamp(boss.Health / boss.maxHealth, 0f, 1f) : 0f;
            if (share < shownShare - 1e-6f) sinceBlow = 0f;
            SetShare(share);
            sinceBlow += dt;
            if (sinceBlow >= ChipDelay) chipShare = MathF.Max(shownShare, chipShare - ChipSpeed * dt);
            SetHealthText(boss.Health);
        }
        else chipShare = MathF.Max(shownShare, chipShare - ChipSpeed * 2f * dt);
        SetWidth(_chip, chipShare);
        Animate(dt);
    }

    private void Enter(EnemyMonster challenger)
    {
        boss = challenger;
        Entrances++;
        var row = DataManager.Instance?.GetEnemyData(challenger.enemyId);
        if (_name is not null) _name.Value = (row?.MonsterName ?? "Challenger").ToUpperInvariant();
        if (_kind is not null) _kind.Value = challenger.enemyType == EnemyType.EnemyBoss ? "BOSS" : "ELITE";
        shownShare = chipShare = 1f;
        SetWidth(_fill, 1f);
        shownHealth = -1;
        enter = 0f;
        leave = -1f;
        _root?.GameObject.SetActive(true);
        HitFeedback.Instance?.Entrance();
    }

    private void Animate(float dt)
    {
        if (_root is null || !IsShown) return;
        var y = 0f;
        if (enter >= 0f)
        {
            enter += dt;
            var t = Math.Clamp(enter / DropSeconds, 0f, 1f);
            // back-out: it overshoots a little and settles
            const float s = 1.7f;
            var u = t - 1f;
            y = DropHeight * (1f - (1f + (s + 1f) * u * u * u + s * u * u));
            if (t >= 1f) enter = -1f;
        }
        if (leave >= 0f)
        {
            leave += dt;
            var t = Math.Clamp(leave / LeaveSeconds, 0f, 1f);
            y = DropHeight * t * t;
            if (t >= 1f)
            {
                leave = -1f;
                _root.GameObject.SetActive(false);
            }
        }
        _root.AnchoredPosition = restAt + new Vector2(0f, y);
    }

    private void SetShare(float share)
    {
        shownShare = share;
        SetWidth(_fill, share);
    }

    private void SetWidth(RectNode? bar, float share)
    {
        if (bar is null) return;
        var width = fullWidth * share;
        if (MathF.Abs(bar.SizeDelta.X - width) > 0.01f) bar.SizeDelta = new Vector2(width, bar.SizeDelta.Y);
        bar.GameObject.SetActive(share > 0f);
    }

    private void SetHealthText(float health)
    {
        if (_health is null) return;
        var h = (long)MathF.Ceiling(MathF.Max(health, 0f));
        if (h == shownHealth) return;
        shownHealth = h;
        _health.SetAmount(h);
    }

    private static bool InWorld(EnemyMonster enemy) => EnemyManager.Instance?.enemyInWorld.Contains(enemy) ?? false;

    private static EnemyMonster? FindChallenger()
    {
        if (EnemyManager.Instance is not { } enemies) return null;
        foreach (var enemy in enemies.enemyInWorld)
            if (enemy.IsAlive() && !enemy.IsDeath && enemy.IsBossOrMonster()) return enemy;
        return null;
    }
}
