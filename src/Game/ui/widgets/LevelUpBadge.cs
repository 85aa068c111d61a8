using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// "LEVEL UP!" and the new level over the hero's head: it pops in, stays over him while he moves, then rises and
/// fades. One badge for the whole game, under the canvas's float root (canvas units from the bottom left).
/// </summary>
public sealed class LevelUpBadge : Component
{
    public const float Lifetime = 1.9f;
    /// <summary>World units above the hero's feet the badge stands on.</summary>
    public const float OverHead = 2.5f;
    private const float PopTime = 0.28f, FadeFrom = 1.35f, RiseUnits = 70f;

    public static LevelUpBadge? Instance;

    public RectNode? node;
    public Text? _title;
    public Text? _level;

    private PlayerHero? hero;
    private float age = -1f;
    private Rgba titleColour, levelColour;

    public bool IsShowing => age >= 0f;
    /// <summary>The text of the level line now showing.</summary>
    public string LevelText => _level?.Value ?? "";

    protected override void Awake()
    {
        Instance = this;
        node ??= GetComponent<RectNode>();
        if (_title is not null) titleColour = _title.Color;
        if (_level is not null) levelColour = _level.Color;
        node?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Show(PlayerHero who, int level)
    {
        hero = who;
        age = 0f;
        if (_level is not null) _level.Value = "Lv " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        node?.GameObject.SetActive(true);
        Place();
    }

    protected override void LateUpdate()
    {
        if (age < 0f || node is null) return;
        age += Time.DeltaTime;
        if (age >= Lifetime || hero is null || !hero.IsAlive())
        {
            age = -1f;
            node.GameObject.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        if (node is null || hero is null) return;
        var camera = CameraManager.Instance?.cameraMain ?? Camera.Main;
        var canvas = node.RootCanvas();
        if (camera is null || canvas is null) return;
        var at = canvas.WorldToCanvasPoint(camera, hero.Transform.Position + new Vector3(0f, OverHead, 0f));
        var t = age;
        // pop: overshoot to 1.25, settle at 1
        var scale = t < PopTime * 0.6f ? 0.3f + 0.95f * (t / (PopTime * 0.6f)) : t < PopTime ? 1.25f - 0.25f * ((t - PopTime * 0.6f) / (PopTime * 0.4f)) : 1f;
        var late = Math.Clamp((t - FadeFrom) / (Lifetime - FadeFrom), 0f, 1f);
        node.AnchoredPosition = at + new Vector2(0f, RiseUnits * late);
        node.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var alpha = 1f - late;
        if (_title is not null) _title.Color = titleColour.WithAlpha(titleColour.A / 255f * alpha);
        if (_level is not null) _level.Color = levelColour.WithAlpha(levelColour.A / 255f * alpha);
    }
}
