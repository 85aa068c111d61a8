using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>Fades a pooled effect's picture from full to clear over its life, starting again each time it is taken.</summary>
public sealed class FadeOutOverLife : Component
{
    private SpriteRenderer? sprite;
    private Rgba colour = Rgba.White;
    private float age;

    public float Lifetime = 0.5f;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) colour = sprite.Color;
    }

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        if (sprite is null) return;
        age += Time.DeltaTime;
        var left = Lifetime <= 0f ? 0f : Math.Clamp(1f - age / Lifetime, 0f, 1f);
        sprite.Color = colour.WithAlpha(colour.A / 255f * left);
    }
}
