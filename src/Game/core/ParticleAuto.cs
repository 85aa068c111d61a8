using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>Returns an effect object to its pool <see cref="lifetime"/> seconds (game time) after it was activated.</summary>
public sealed class ParticleAuto : Component
{
    public float lifetime = 1f;

    protected override void OnEnable()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRestartOnEnable r) r.Restart();
        // one return routine per effect object, started again in the handle of the last
        if (returnLater is null || returning is { IsDone: false }) returnLater = new DelayedCall(lifetime, ReturnToPool);
        returnLater.Seconds = lifetime;
        returning = StartCoroutine(returnLater.Rewind(), returning);
    }

    private DelayedCall? returnLater;
    private Routine? returning;

    private void ReturnToPool() => ObjectPooler.instance?.DestroyGameObject(GameObject);
}
