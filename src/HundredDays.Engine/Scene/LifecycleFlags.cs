/*
 * Looks up by reflection which per-frame callbacks a component type overrides, caching the answer
 * by type for Component.Attach to reuse.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HundredDays.Engine.Scene;

/// <summary>Which per-frame callbacks a component type overrides, so the host only calls those.</summary>
internal readonly record struct LifecycleFlags(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleFlags> Cache = new();

    public static LifecycleFlags Of(Type type) => Cache.GetOrAdd(type, t => new LifecycleFlags(
        Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type type, string method)
    {
        // Finds the most derived version, so an override inherited from an intermediate class
        // counts; a name matching no method silently yields false.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
