namespace IdleBrawler.Engine.UI;

/// <summary>Finds pointer handlers up the hierarchy and calls them.</summary>
internal static class UIEvents
{
    /// <summary>The nearest object, from <paramref name="from"/> up through its ancestors, with an enabled T.</summary>
    public static GameObject? Find<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool Has<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && Live(components[i])) return true;
        return false;
    }

    /// <summary>Calls every enabled T on the object; a handler that throws is reported and the others still run.</summary>
    public static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !Live(c)) continue;
            try { call(handler, data); } catch (Exception e) { Scene.Report(e, c); }
        }
    }

    private static bool Live(Component c) => c.enabledCalled && !c.IsDestroyed;
}
