using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// A damage number that pops up over a hit enemy, shakes, fades and goes back to its pool, 1.06 s of game time
/// after it was shown. The fade counts frames (0.04 of alpha a frame), so once begun it runs on during a pause.
/// </summary>
public sealed class Damage : Component
{
    public const float FadeStep = 0.04f;

    public Text? tmpText;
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
        // a number handed out again before its last show ended must not be sent back to the pool by that show
        sequence.Kill();
        isCritical = _isCritical;
        tempAlpha = 1f;
        isFade = false;

        // The hit's own damage: a critical hit has already dealt double, the bigger, hotter number marks it.
        long n = _value;
        tempColor = Rgba.White;
        if (tmpText is not null)
        {
            // formatted into the text's own buffer, made into a string only if it is drawn
            tmpText.SetAmount(n);
            // the tint is the number's own colour channel: the template's face colour shows through white
            tmpText.Tint = tempColor;
        }
        Transform.LocalScale = Vector3.One;

        var a = GameRandom.Range(200, 250);
        var b = GameRandom.Range(300, 400);
        var rect = node!;
        var p = rect.AnchoredPosition;
        var t = Transform;
        sequence = Tween.Sequence()
            .Append(rect.TweenAnchorPos(p + new Vector2(0f, a), 0.2f))
            .Join(t.TweenScale(1.2f, 0.2f))
            .Append(rect.TweenShakeAnchorPos(0.2f, new Vector2(20f, 20f), vibrations: 30f, randomness: 180f, snapping: true, fadeOut: true))
            .Append(t.TweenScale(1.1f, 0.02f))
            .Append(t.TweenScale(1.2f, 0.02f))
            .Append(t.TweenScale(1.1f, 0.02f))
            .AppendInterval(0.1f)
            .AppendCallback(startFade!)
            .Append(rect.TweenAnchorPos(p + new Vector2(0f, b - a), 0.2f))
            .Join(t.TweenScale(0.8f, 0.5f))
            .AppendCallback(release!)
            .SetTarget(this)
            .Handle;
    }

    protected override void Update()
    {
        if (!isFade) return;
        if (tempAlpha > 0f)
        {
            tempAlpha -= FadeStep;
            if (tmpText is not null) tmpText.Tint = tempColor.WithAlpha(MathF.Max(tempAlpha, 0f));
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
