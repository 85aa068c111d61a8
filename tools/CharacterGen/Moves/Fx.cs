using System.Numerics;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>What the effect slot shows at a key: which picture, where (fighter space), turned, scaled and how opaque.</summary>
/// <param name="Squash">Height against width: below 1 flattens a smear into a horizontal swing seen edge-on.</param>
/// <param name="Mirror">Mirrored across its own x axis: a smear that trails below instead of above.</param>
public readonly record struct Fx(FxKind Kind, Vector2 At, float Rotation = 0f, float Scale = 1f, float Alpha = 1f, bool Mirror = false, float Squash = 1f)
{
    public static readonly Fx Off = new(FxKind.None, Vector2.Zero, 0f, 1f, 0f);

    public static Fx Show(FxKind kind, Vector2 at, float rotation = 0f, float scale = 1f, float alpha = 1f, bool mirror = false, float squash = 1f) =>
        new(kind, at, rotation, scale, alpha, mirror, squash);

    /// <summary>The same effect fading away at its place.</summary>
    public Fx Fade(float alpha = 0f, float grow = 1f) => this with { Alpha = alpha, Scale = Scale * grow };
}
