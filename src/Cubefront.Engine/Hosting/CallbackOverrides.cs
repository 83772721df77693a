/*
 * Reflects once per behaviour type to learn whether Update and FixedUpdate are overridden, and
 * caches the answer for later behaviours of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cubefront.Engine;

/// <summary>Which frame callbacks a behaviour type overrides, so the loop calls only those.</summary>
internal readonly record struct CallbackOverrides(bool Update, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, CallbackOverrides> cache = new();

    public static CallbackOverrides Of(Type type) => cache.GetOrAdd(type, static t =>
        new CallbackOverrides(Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.FixedUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in an intermediate base class counts too, since DeclaringType is then that
        // class rather than Behaviour.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
