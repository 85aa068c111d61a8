namespace IdleBrawler.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace : byte
{
    /// <summary>Particles stay where they were emitted while the emitter moves on (a trail).</summary>
    World,
    /// <summary>Particles move with the emitter (its position, rotation and scale).</summary>
    Local,
}
