using System.Reflection;

namespace Vexa.Client.Framework;

/// <summary>
/// The native business-module classes by full class name. Every concrete module class of the client's assemblies
/// (those marked <see cref="NativeModuleAssemblyAttribute"/>) with a parameterless constructor is known as soon as its
/// assembly is loaded; other assemblies add theirs.
/// </summary>
public static class NativeModuleRegistry
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<BusinessModule>> Factories = Discover();

    public static void Register<T>() where T : BusinessModule, new()
    {
        lock (Gate)
        {
            Factories[typeof(T).FullName!] = () => new T();
        }
    }

    /// <summary>A new module of the class of that full name, or null when no native class has it.</summary>
    public static BusinessModule? Create(string fullName)
    {
        Func<BusinessModule>? factory;
        lock (Gate)
        {
            Factories.TryGetValue(fullName, out factory);
        }

        return factory?.Invoke();
    }

    private static Dictionary<string, Func<BusinessModule>> Discover()
    {
        var found = new Dictionary<string, Func<BusinessModule>>();
        lock (Gate)
        {
            // Assemblies loaded later (the client's upper projects) bring their modules as they come.
            AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) =>
            {
                lock (Gate)
                {
                    AddModulesOf(loaded.LoadedAssembly, found);
                }
            };
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Append(typeof(BusinessModule).Assembly).Distinct())
            {
                AddModulesOf(assembly, found);
            }
        }

        return found;
    }

    private static void AddModulesOf(Assembly assembly, Dictionary<string, Func<BusinessModule>> factories)
    {
        if (assembly.GetCustomAttribute<NativeModuleAssemblyAttribute>() is null)
        {
            return;
        }

        foreach (var type in assembly.GetTypes().Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false }
            && typeof(BusinessModule).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) is not null))
        {
            factories.TryAdd(type.FullName!, () => (BusinessModule)Activator.CreateInstance(type)!);
        }
    }
}
