/*
 * Answers, once per component type, whether Update or LateUpdate is overridden below Component,
 * and caches the result so the reflection walk up the base types is not repeated for later
 * components of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Engine.Scene;

/// <summary>Which component types have frame steps of their own: an Update or a LateUpdate that does something.</summary>
static class FrameSteps
{
    static readonly ConcurrentDictionary<Type, bool> ofType = new();

    public static bool Has(Component component) => ofType.GetOrAdd(component.GetType(), static type => Overrides(type, nameof(Component.Update)) || Overrides(type, nameof(Component.LateUpdate)));

    static bool Overrides(Type type, string step)
    {
        for (var t = type; t != typeof(Component) && t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // GetBaseDefinition traces an override to its first declaration, so a method that only
            // hides Update with new does not count.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
