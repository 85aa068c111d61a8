using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.World.Feedback;

/// <summary>
/// One sprite of a shown-only effect that grows from <see cref="StartScale"/> to <see cref="EndScale"/> (eased
/// out) and fades over <see cref="Lifetime"/> seconds of game time, then switches its object off. Game time, so
/// a paused game holds it like the particles around it.
/// </summary>
public sealed class Flourish : Component
{
    public float Lifetime = 0.35f;
    public Vector2 StartScale = new(0.2f);
    public Vector2 EndScale = Vector2.One;
    /// <summary>Share of the life spent at full strength before the fade starts.</summary>
    public float HoldShare = 0.25f;
    /// <summary>Rises this many world units per second (a level-up's beam); 0 stays put.</summary>
    public float Rise;

    private SpriteRenderer? sprite;
    private Rgba colour = Rgba.White;
    private float age;
    private bool playing;

    public bool IsPlaying => playing;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) colour = sprite.Color;
    }

    /// <summary>Starts again from the first frame, tinted <paramref name="tint"/> (null keeps the colour it was built with).</summary>
    public void Play(Rgba? tint = null)
    {
        GameObject.SetActive(true);
        if (tint is { } t) colour = t;
        age = 0f;
        playing = true;
        Apply();
    }

    protected override void Update()
    {
        if (!playing) return;
        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            playing = false;
            GameObject.SetActive(false);
            return;
        }
        if (Rise != 0f) Transform.LocalPosition += new Vector3(0f, Rise * Time.DeltaTime, 0f);
        Apply();
    }

    private void Apply()
    {
        var t = Lifetime <= 0f ? 1f : Math.Clamp(age / Lifetime, 0f, 1f);
        var grow = 1f - (1f - t) * (1f - t) * (1f - t);
        var s = Vector2.Lerp(StartScale, EndScale, grow);
        var flip = Transform.LocalScale.X < 0f ? -1f : 1f;
        Transform.LocalScale = new Vector3(s.X * flip, s.Y, 1f);
        var fade = t <= HoldShare ? 1f : 1f - (t - HoldShare) / (1f - HoldShare);
        if (sprite is not null) sprite.Color = colour.WithAlpha(colour.A / 255f * Math.Clamp(fade, 0f, 1f));
    }
}
