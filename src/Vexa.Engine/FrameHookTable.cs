using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Which per-frame hooks each component type overrides, worked out once per type, so that the loop's passes skip
/// the many components (pictures, texts, colliders) whose hooks are the empty ones of <see cref="Component"/>
/// without testing their place in the hierarchy every frame.
/// </summary>
internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> ByType = new();

    public static FrameHooks Of(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, "OnUpdate") ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(t, "OnLateUpdate") ? FrameHooks.LateUpdate : FrameHooks.None)
        | (Overrides(t, "OnFixedUpdate") ? FrameHooks.FixedUpdate : FrameHooks.None));

    // The most derived form of the hook a call through the base reaches; a method that hides it with "new" is not
    // reached by the loop and does not count.
    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
