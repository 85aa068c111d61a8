using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    /// <summary>Seconds of game time since it was emitted; always below <see cref="Lifetime"/>.</summary>
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float EndSize;
}
