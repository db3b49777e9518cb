using System.Collections.Concurrent;
using System.Reflection;

namespace Castlespin.Engine.Objects;

/// <summary>Which per-frame hooks a behaviour type overrides; worked out once per type.</summary>
internal readonly record struct HookSet(bool Frame, bool LateFrame)
{
    private static readonly ConcurrentDictionary<Type, HookSet> _byType = new();

    public static HookSet Of(Type type) => _byType.GetOrAdd(type, static t => new HookSet(
        Overrides(t, nameof(Behaviour.OnFrame)), Overrides(t, nameof(Behaviour.OnLateFrame))));

    private static bool Overrides(Type type, string name)
    {
        try
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return m == null || m.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            return true; // when unsure, the behaviour gets the step
        }
    }
}
