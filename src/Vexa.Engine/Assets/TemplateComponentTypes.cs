using System.Reflection;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>Finds the component classes that templates name, among the loaded assemblies, and adds them to objects.</summary>
internal static class TemplateComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static int _scannedAssemblies;

    /// <summary>
    /// Adds the named component to <paramref name="target"/> and answers it; an unknown name is logged and answers
    /// null, bad settings are logged and skipped. A rectangle the object already has is the one answered.
    /// </summary>
    public static Component? Add(SceneObject target, TemplateComponent entry)
    {
        if (Find(entry.Type) is not { } type)
        {
            PlatformLog.Warning($"Template object '{target.Name}' names the component '{entry.Type}', which no class offers.");
            return null;
        }
        if (type == typeof(RectTransform) && target.GetComponent<RectTransform>() is { } existing)
        {
            return existing;
        }
        var component = (Component)Activator.CreateInstance(type)!;
        if (entry.Settings is { } settings && component is ITemplateConfigurable configurable)
        {
            try
            {
                configurable.Configure(settings);
            }
            // A member of another kind than the component reads (a text for a number, an object for a list) is a bad
            // setting as much as malformed JSON is.
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
            {
                PlatformLog.Warning($"Settings of '{entry.Type}' on template object '{target.Name}' could not be read: {e.Message}");
            }
        }
        target.Add(component);
        return component;
    }

    // A known name is answered at once: the loaded assemblies are listed (a new array each time) only on a miss.
    private static Type? Find(string name)
    {
        if (ByName.TryGetValue(name, out var known))
        {
            return known;
        }

        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length != _scannedAssemblies)
        {
            _scannedAssemblies = assemblies.Length;
            foreach (var type in assemblies.Where(UsesEngine).SelectMany(Exported))
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetCustomAttribute<TemplateComponentAttribute>() is not null
                    && type.GetConstructor(Type.EmptyTypes) is not null)
                {
                    ByName.TryAdd(type.Name, type);
                }
            }
        }
        return ByName.GetValueOrDefault(name);
    }

    private static bool UsesEngine(Assembly assembly) =>
        assembly == typeof(Component).Assembly || assembly.GetReferencedAssemblies().Any(reference => reference.Name == typeof(Component).Assembly.GetName().Name);

    private static IEnumerable<Type> Exported(Assembly assembly)
    {
        try
        {
            return assembly.IsDynamic ? [] : assembly.GetExportedTypes();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or FileNotFoundException or NotSupportedException)
        {
            return [];
        }
    }
}
