/*
 * Creates volume components from the names content gives. Create looks the name up in a cache and,
 * on a miss, fills that cache from the loaded assemblies' exported types, but only if the number
 * of assemblies differs from the last scan, so a wrong name does not cause a scan per call.
 */
using System.Reflection;

namespace Vexa.Engine;

/// <summary>Finds the volume component classes that content names, among the loaded assemblies.</summary>
internal static class VolumeComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static int _scannedAssemblies;

    public static VolumeComponent? Create(string name)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (!ByName.ContainsKey(name) && assemblies.Length != _scannedAssemblies)
        {
            _scannedAssemblies = assemblies.Length;
            foreach (var type in assemblies.Where(a => !a.IsDynamic).SelectMany(Exported))
            {
                if (type.IsSubclassOf(typeof(VolumeComponent)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
                {
                    // A simple name found twice, as in two namespaces, keeps its first type; later
                    // scans also meet known types again, where Add would throw.
                    ByName.TryAdd(type.Name, type);
                }
            }
        }
        return ByName.TryGetValue(name, out var found) ? (VolumeComponent)Activator.CreateInstance(found)! : null;
    }

    private static IEnumerable<Type> Exported(Assembly assembly)
    {
        try
        {
            return assembly.GetExportedTypes();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or FileNotFoundException or NotSupportedException)
        {
            // An assembly whose types cannot be listed adds none, and the scan goes on.
            return [];
        }
    }
}
