using System.Collections.Concurrent;
using System.Reflection;
using SGF;

namespace PolymorphicMessagePack;

/// <summary>
/// The registry of the polymorphic MessagePack form: each registered class has a type id hashed from its full
/// name, and is found again by that id or by its short name within a base class. Lookups by id or type may run
/// from any thread; the short-name lists take no lock, so registering, removing and clearing never run beside
/// each other or beside a by-name lookup.
/// </summary>
public static class PolymorphicTypeMapper
{
    private const uint IdSeed = 27;
    private const string ClashLine = "typemapper注册错误,不同类型,id相同";

    private static readonly ConcurrentDictionary<Type, int> TypeToId = new();
    private static readonly ConcurrentDictionary<int, Type> IdToType = new();
    private static readonly ConcurrentDictionary<string, List<Type>> classBaseNameToType = new();

    /// <summary>The name a type's id is hashed from: namespace-qualified, nested classes after a plus sign.</summary>
    public static string FullNameOf(Type type) => type.FullName ?? type.Name;

    public static void Register<T>() => Register(typeof(T));

    /// <summary>
    /// Registers the class under the id of its full name. A clash with a class of another name is logged and
    /// the later class takes the id; registering a class again leaves one entry for it.
    /// </summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string fullName = FullNameOf(type);
        int id = IdOf(fullName);
        if (IdToType.TryGetValue(id, out var held) && FullNameOf(held) != fullName)
        {
            // Written as it stands, without the logger's device name and time.
            Debuger.Internal_LogError(ClashLine + FullNameOf(held) + "  " + fullName);
        }

        IdToType[id] = type;
        TypeToId[type] = id;
        var sameName = classBaseNameToType.GetOrAdd(type.Name, static _ => []);
        sameName.RemoveAll(entry => FullNameOf(entry) == fullName);
        sameName.Add(type);
    }

    /// <summary>Registers every class of the module that passes <see cref="PassesScanFilter"/>, in the module's order.</summary>
    public static void Register(Module module)
    {
        ArgumentNullException.ThrowIfNull(module);
        foreach (var type in module.GetTypes())
        {
            if (PassesScanFilter(type))
            {
                Register(type);
            }
        }
    }

    /// <summary>Registers the classes of the client's own code.</summary>
    public static void RegisterCore() => Register(typeof(PolymorphicTypeMapper).Module);

    /// <summary>
    /// Removes the class and its id, whichever class the id stands for: after a clash the other class is no longer
    /// found by id, though it keeps its own id.
    /// </summary>
    public static void UnRegister(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        int id = IdOf(FullNameOf(type));
        if (!IdToType.ContainsKey(id))
        {
            return;
        }

        PolymorphicResolver.Instance.RemoveFormatterDelegateCache(type);
        IdToType.TryRemove(id, out _);
        TypeToId.TryRemove(type, out _);
        if (classBaseNameToType.TryGetValue(type.Name, out var sameName))
        {
            sameName.RemoveAll(entry => entry == type);
        }
    }

    /// <summary>Removes every type of the module, without the scan's filter.</summary>
    public static void UnRegister(Module module)
    {
        ArgumentNullException.ThrowIfNull(module);
        foreach (var type in module.GetTypes())
        {
            UnRegister(type);
        }
    }

    public static bool TryGet(int id, out Type? type) => IdToType.TryGetValue(id, out type);

    public static bool TryGet(Type type, out int id)
    {
        ArgumentNullException.ThrowIfNull(type);
        return TypeToId.TryGetValue(type, out id);
    }

    /// <summary>The first class registered under the short name that is the base type or derives from it.</summary>
    public static bool TryGet(string name, Type baseType, out Type? type)
    {
        ArgumentNullException.ThrowIfNull(name);
        type = null;
        if (!classBaseNameToType.TryGetValue(name, out var sameName) || sameName.Count == 0)
        {
            return false;
        }

        ArgumentNullException.ThrowIfNull(baseType);
        type = sameName.Find(candidate => candidate == baseType || candidate.IsSubclassOf(baseType));
        return type is not null;
    }

    public static bool Contains(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return TypeToId.ContainsKey(type);
    }

    /// <summary>Forgets every registration by id and by type; the short names stay.</summary>
    public static void Clear()
    {
        TypeToId.Clear();
        IdToType.Clear();
    }

    /// <summary>
    /// Whether the module scan registers the type: concrete or abstract classes and callback types that are not
    /// open generics, compiler-named, message handlers or attributes.
    /// </summary>
    internal static bool PassesScanFilter(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string fullName = FullNameOf(type);
        return type.IsClass
            && !type.ContainsGenericParameters
            && !fullName.Contains('<')
            && !fullName.EndsWith("Handler", StringComparison.Ordinal)
            && !type.IsSubclassOf(typeof(Attribute));
    }

    private static int IdOf(string fullName) => unchecked((int)MurmurHash3.Hash(fullName, IdSeed));
}
