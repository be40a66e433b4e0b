using System.Reflection;

namespace Vexa.Client.Resources;

/// <summary>The names of what a class itself declares in public, for bindings that offer a class's whole surface.</summary>
internal static class DeclaredMembers
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every public operation, property and field of the class, without constructors and accessors.</summary>
    public static string[] All(Type type) =>
        type.GetMembers(Declared).Where(m => m is not ConstructorInfo and not MethodInfo { IsSpecialName: true } and not Type)
            .Select(m => m.Name).Distinct().ToArray();

    /// <summary>Every public operation of the class.</summary>
    public static string[] Operations(Type type) =>
        type.GetMethods(Declared).Where(m => !m.IsSpecialName).Select(m => m.Name).Distinct().ToArray();

    /// <summary>Every public property of the class.</summary>
    public static string[] Properties(Type type) => type.GetProperties(Declared).Select(p => p.Name).Distinct().ToArray();

    /// <summary>Every public field of the class, constants included.</summary>
    public static string[] Fields(Type type) => type.GetFields(Declared).Select(f => f.Name).Distinct().ToArray();
}
