using System.Collections.Concurrent;
using System.Reflection;

namespace Vexa.Client.Framework;

/// <summary>
/// The message handlers of each module class by name, listed once per class: the operations the class or its bases
/// mark as handlers, of any visibility. Only marked ones, so a script's message cannot call any method by name.
/// </summary>
internal static class ModuleMessageHandlers
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo[]>> Tables = new();

    /// <summary>The handler of that name, or null; a name shared by two handlers is an error.</summary>
    public static MethodInfo? Find(Type moduleType, string name)
    {
        var table = Tables.GetOrAdd(moduleType, List);
        if (!table.TryGetValue(name, out var handlers))
        {
            return null;
        }

        return handlers.Length == 1
            ? handlers[0]
            : throw new AmbiguousMatchException($"{moduleType.Name} has {handlers.Length} message handlers named {name}.");
    }

    private static Dictionary<string, MethodInfo[]> List(Type moduleType) =>
        moduleType.GetMethods(InstanceMembers).Where(method => !method.IsPrivate)
            .Concat(ClassChain(moduleType).SelectMany(type => type.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly)).Where(method => method.IsPrivate))
            .Where(method => !method.IsSpecialName && method.IsDefined(typeof(ModuleMessageHandlerAttribute), inherit: true))
            .GroupBy(method => method.Name, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.Ordinal);

    // Private operations are not inherited, so each class of the chain lists its own.
    private static IEnumerable<Type> ClassChain(Type moduleType)
    {
        for (var type = moduleType; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }
}
