using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// A damage number that pops up over a hit enemy, shakes, fades and goes back to its pool, 1.06 s of game time
/// after it was shown. The fade counts frames (0.04 of alpha a frame), so once begun it runs on during a pause.
/// Numbers of one frame stand apart (<see cref="DamageSpread"/>); the hero's own losses are shown in
/// <see cref="TakenColor"/> with a minus.
/// </summary>
public sealed class Damage : Component
{
    public const float FadeStep = 0.04f;
    /// <summary>The tint of the damage the hero takes: a hot red, unlike the cream and orange of his own blows.</summary>
    public static readonly Rgba TakenColor = new(255, 92, 96);
    /// <summary>How big the number pops before it settles at its rise's scale.</summary>
    public const float PopScale = 1.5f;
    /// <summary>The scale a number is born at, so the pop reads as a burst out of the hit.</summary>
    public const float BirthScale = 0.4f;

    public Text? tmpText;
    /// <summary>The critical variant's "CRIT!" mark, faded with the number.</summary>
    public Text? markText;
    public Vector3 offsetPos;
    public Rgba tempColor = Rgba.White;
    public bool isCritical;
    public bool isFade;
    public float tempAlpha = 1f;

    private RectNode? node;
    private TweenHandle sequence;
    private Action? startFade, release;

    protected override void Awake()
    {
        tmpText ??= GameObject.GetComponentInChildren<Text>();
        node = GetComponent<RectNode>() ?? GameObject.AddComponent<RectNode>();
        startFade = () => isFade = true;
        release = Release;
    }

    /// <summary>Shows <paramref name="_value"/> (doubled for a critical hit) where the number was placed, and plays it out.</summary>
    public void ShowText(int _value, bool _isCritical)
    {
        // The hit's own damage: a critical hit has already dealt double, the bigger, hotter number marks it.
        tmpText?.SetAmount(_value);
        // drawn from the game's stream as they always were, so a seeded game stays the game it was
        var a = GameRandom.Range(200, 250);
        var b = GameRandom.Range(300, 400);
        Play(_isCritical, Rgba.White, a, b, shake: true);
    }

    /// <summary>Shows what the hero lost, "-12" in <see cref="TakenColor"/>, over him.</summary>
    public void ShowTaken(int value)
    {
        tmpText?.SetAmount("-", value);
        var a = (int)CosmeticRandom.Range(200f, 250f);
        var b = (int)CosmeticRandom.Range(300f, 400f);
        // no shake: it would draw from the game's stream
        Play(false, TakenColor, a, b, shake: false);
    }

    private void Play(bool critical, Rgba tint, int a, int b, bool shake)
    {
        // a number handed out again before its last show ended must not be sent back to the pool by that show
        sequence.Kill();
        isCritical = critical;
        tempAlpha = 1f;
        isFade = false;
        tempColor = tint;
        // the tint is the number's own colour channel: the template's face colour shows through white
        if (tmpText is not null) tmpText.Tint = tempColor;
        if (markText is not null) markText.Tint = Rgba.White;

        var rect = node!;
        // a critical number stands taller than a plain one: it takes two slots of a flurry
        var (offset, drift) = DamageSpread.Next(critical ? 2 : 1);
        PlaceMark();
        var p = rect.AnchoredPosition + offset;
        rect.AnchoredPosition = p;
        var t = Transform;
        t.LocalScale = new Vector3(BirthScale);
        // Every number rises nearly as far and then floats on up while it fades: with the full spread of the
        // draws (a fall back to b - a) the numbers of a flurry would cross and cover one another again.
        var rise = RiseBase + (a - RiseBase) * RiseSpread;
        var fadeRise = rise + FadeRise + (b - 300) * RiseSpread * 0.5f;
        var show = Tween.Sequence()
            .Append(rect.TweenAnchorPos(p + new Vector2(drift, rise), 0.2f).SetEase(Ease.OutQuad))
            .Join(t.TweenScale(PopScale, 0.08f).SetEase(Ease.OutQuad))
            .Insert(0.08f, t.TweenScale(1.2f, 0.12f).SetEase(Ease.OutBack));
        show = shake
            ? show.Append(rect.TweenShakeAnchorPos(0.2f, new Vector2(20f, 20f), vibrations: 30f, randomness: 180f, snapping: true, fadeOut: true))
            : show.AppendInterval(0.2f);
        sequence = show
            .Append(t.TweenScale(1.1f, 0.02f))
            .Append(t.TweenScale(1.2f, 0.02f))
            .Append(t.TweenScale(1.1f, 0.02f))
            .AppendInterval(0.1f)
            .AppendCallback(startFade!)
            .Append(rect.TweenAnchorPos(p + new Vector2(drift * 1.6f, fadeRise), 0.2f))
            .Join(t.TweenScale(0.8f, 0.5f))
            .AppendCallback(release!)
            .SetTarget(this)
            .Handle;
    }

    /// <summary>Puts the "CRIT!" mark beside the number just set.</summary>
    private void PlaceMark()
    {
        if (markText is null || tmpText is null) return;
        // in line left of the number, whatever its width: above it, it would reach into the next number's slot
        var number = tmpText.PreferredSize.X;
        var mark = markText.PreferredSize.X;
        markText.Node.AnchoredPosition = new Vector2(-(number + mark) * 0.5f - MarkGap, 0f);
    }

    /// <summary>How far a number rises at the least, and how much of the drawn spread beyond it it keeps.</summary>
    public const float RiseBase = 200f;
    public const float RiseSpread = 0.3f;
    /// <summary>How much further it floats up while it fades.</summary>
    public const float FadeRise = 50f;

    /// <summary>Canvas units between the "CRIT!" mark and the number.</summary>
    public const float MarkGap = 6f;

    protected override void Update()
    {
        if (!isFade) return;
        if (tempAlpha > 0f)
        {
            tempAlpha -= FadeStep;
            var alpha = MathF.Max(tempAlpha, 0f);
            if (tmpText is not null) tmpText.Tint = tempColor.WithAlpha(alpha);
            if (markText is not null) markText.Tint = Rgba.White.WithAlpha(alpha);
        }
        else isFade = false;
    }

    // Parked by someone else (a reset clearing the pools): the show is over.
    protected override void OnDisable()
    {
        sequence.Kill();
        isFade = false;
    }

    private void Release()
    {
        isFade = false;
        if (PrefabManager.Instance is { } prefabs) prefabs.ReleaseObject(GameObject);
        else GameObject.SetActive(false);
    }
}
