namespace Vexa.Engine;

/// <summary>
/// The components that templates may name, by the name a template gives them. The game registers its own
/// component classes at start-up; a template naming anything else gets no component for that name. Main thread only.
/// </summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Func<Component>> Factories = new(StringComparer.Ordinal);

    /// <summary>Makes <typeparamref name="T"/> available to templates under <paramref name="name"/> (its class name when none is given).</summary>
    public static void Register<T>(string? name = null) where T : Component, new() =>
        Factories[name ?? typeof(T).Name] = static () => new T();

    /// <summary>Whether a template may name <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => Factories.ContainsKey(name);

    /// <summary>A new, unattached component of the registered name, or null for a name nobody registered.</summary>
    internal static Component? Create(string name) => Factories.TryGetValue(name, out var factory) ? factory() : null;
}
