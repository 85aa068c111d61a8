using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>Calls an action every <see cref="Every"/> seconds of game time, the first time after <see cref="Offset"/>.</summary>
internal sealed class EffectsShowcaseRepeat : Component
{
    private float clock;

    public required Action Action { get; init; }
    public float Every { get; init; } = 1f;
    public float Offset { get; init; }

    protected override void Start() => clock = Every - Offset;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock < Every) return;
        clock -= Every;
        Action();
    }
}
