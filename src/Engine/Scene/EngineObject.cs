namespace IdleBrawler.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid reference but counts as
/// none: ask <see cref="IsNone"/> (or the extension <c>IsAlive()</c>) instead of comparing with null.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object was removed from its scene for good.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether a reference is none: null, or an object that has been destroyed.</summary>
    public static bool IsNone(EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>Destroys an object (a scene object with its children, or one component) at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of scaled game time (at the end of that frame).</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (IsNone(obj)) return;
        Runtime.RequireCurrent().Scene.ScheduleDestroy(obj!, delay);
    }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
