using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Game.World.Feedback;

/// <summary>
/// A shown-only effect kept ready in the scene (not in a pool: taking one never changes the pools' loading or
/// the game's random draws): its sprites grow and fade, its emitters burst, each time it is played.
/// </summary>
public sealed class EffectBurst : Component
{
    private readonly List<Flourish> flourishes = new();
    private readonly List<ParticleEmitter> emitters = new();
    private bool collected;

    public bool IsPlaying
    {
        get
        {
            Collect();
            foreach (var f in flourishes)
                if (f.IsPlaying) return true;
            foreach (var e in emitters)
                if (e.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Plays the effect at a world point; <paramref name="tint"/> recolours its sprites.</summary>
    public void Play(Vector3 at, Rgba? tint = null)
    {
        Collect();
        Transform.Position = at;
        foreach (var f in flourishes) f.Play(tint);
        foreach (var e in emitters) e.Play();
    }

    private void Collect()
    {
        if (collected) return;
        collected = true;
        // sprites start switched off, so look through inactive children too
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<Flourish>() is { } f) flourishes.Add(f);
            if (child.GameObject.GetComponent<ParticleEmitter>() is { } e) emitters.Add(e);
        }
    }
}
