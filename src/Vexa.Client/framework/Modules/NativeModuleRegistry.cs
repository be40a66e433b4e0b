namespace Vexa.Client.Framework;

/// <summary>
/// The native business-module classes by full class name. Every concrete module class of the
/// client with a parameterless constructor is known from the start; other assemblies add theirs.
/// </summary>
public static class NativeModuleRegistry
{
    private static readonly Dictionary<string, Func<BusinessModule>> Factories = Discover();

    public static void Register<T>() where T : BusinessModule, new() => Factories[typeof(T).FullName!] = () => new T();

    /// <summary>A new module of the class of that full name, or null when no native class has it.</summary>
    public static BusinessModule? Create(string fullName) =>
        Factories.TryGetValue(fullName, out var factory) ? factory() : null;

    private static Dictionary<string, Func<BusinessModule>> Discover() =>
        typeof(BusinessModule).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false }
                && typeof(BusinessModule).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .ToDictionary(type => type.FullName!, type => (Func<BusinessModule>)(() => (BusinessModule)Activator.CreateInstance(type)!));
}
