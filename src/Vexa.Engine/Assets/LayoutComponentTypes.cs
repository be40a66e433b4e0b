using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// The component classes a template may name: every public, non-abstract component class with a public constructor
/// without parameters in the system's own assemblies (named "Vexa.…"), by its class name or its full name. A name two
/// classes share must be given in full. Assemblies loaded later are looked at when a name is not found.
/// </summary>
public static class LayoutComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type?> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = [];

    /// <summary>The class of that name, or null when there is none (or the short name is shared).</summary>
    public static Type? Find(string name)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out Type? known))
            {
                return known;
            }
            ScanNewAssemblies();
            return ByName.GetValueOrDefault(name);
        }
    }

    private static void ScanNewAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Scanned.Add(assembly) || assembly.GetName().Name is not { } name || !name.StartsWith("Vexa.", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var type in Exported(assembly))
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                {
                    continue;
                }
                ByName[type.FullName!] = type;
                // A short name two classes share is kept as unknown, so neither is picked by chance.
                ByName[type.Name] = ByName.TryGetValue(type.Name, out Type? other) && other != type ? null : type;
            }
        }
    }

    private static Type[] Exported(Assembly assembly)
    {
        try
        {
            return assembly.GetExportedTypes();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or NotSupportedException)
        {
            return [];
        }
    }
}
