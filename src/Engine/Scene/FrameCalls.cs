/*
 * Uses reflection to learn which of the three frame hooks a component class overrides, as
 * combinable flags. Of answers from a dictionary under a lock and calls Overrides only for a type
 * not yet stored.
 */
using System.Reflection;

namespace IdleBrawler.Engine;

/// <summary>Which per-frame steps a component type overrides.</summary>
[Flags]
internal enum FrameCalls : byte
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

/// <summary>The per-frame steps of each component type, found once per type.</summary>
internal static class FrameCallTable
{
    private static readonly Dictionary<Type, FrameCalls> known = new();
    private static readonly Lock gate = new();

    public static FrameCalls Of(Type type)
    {
        lock (gate)
        {
            if (known.TryGetValue(type, out var calls)) return calls;
            calls = FrameCalls.None;
            // The strings must match Component's hook names; overriding Update and FixedUpdate
            // gives 1 | 4 = 5.
            if (Overrides(type, "Update")) calls |= FrameCalls.Update;
            if (Overrides(type, "LateUpdate")) calls |= FrameCalls.LateUpdate;
            if (Overrides(type, "FixedUpdate")) calls |= FrameCalls.FixedUpdate;
            known[type] = calls;
            return calls;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        // Climbs the base classes, stopping before Component, so an override inherited from an
        // intermediate class counts too.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, Type.EmptyTypes, modifiers: null);
            // The base definition must be Component's own, which rules out a method that merely
            // hides the hook with new.
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
