using System.Collections;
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
        StartCoroutine(ReturnLater());
    }

    // one wait per effect object, made again only if its lifetime is changed
    private WaitForSeconds? wait;

    private IEnumerator ReturnLater()
    {
        if (wait is null || wait.Seconds != lifetime) wait = new WaitForSeconds(lifetime);
        yield return wait;
        ObjectPooler.instance?.DestroyGameObject(GameObject);
    }
}
