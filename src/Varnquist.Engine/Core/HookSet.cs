/*
 * Works out by reflection which per-frame hooks a component type overrides and caches the answer
 * by type, so attaching another component of that type costs only a lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Varnquist.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the loop calls only those.</summary>
internal sealed class HookSet
{
    static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public bool Frame, Physics, Late, FirstFrame;

    public static HookSet For(Type type) => cache.GetOrAdd(type, t => new HookSet
    {
        Frame = Overrides(t, nameof(Component.OnFrame)),
        Physics = Overrides(t, nameof(Component.OnPhysicsStep)),
        Late = Overrides(t, nameof(Component.OnLateFrame)),
        FirstFrame = Overrides(t, nameof(Component.OnFirstFrame)),
    });

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method declared with "new"
        // does not count; an override inherited from a class in between does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
