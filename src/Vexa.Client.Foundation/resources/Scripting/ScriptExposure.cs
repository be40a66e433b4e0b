using System.Reflection;
using System.Runtime.CompilerServices;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// What scripts may reach through the binding layer: only members that the system itself declares,
/// on classes that were bound (within a binding's member list when it has one). Everything else of
/// the runtime (reflection, files, processes, other objects handed over as values) stays out of reach.
/// Generic operations are never reachable, since a script cannot name their type arguments; where a
/// name has a plain form beside a generic one, the plain form is what scripts call. A bound class of
/// extension operations lends those operations, and only those, to the objects it extends, and its static
/// extension properties to the class it extends. The public types a bound class declares (its enumerations, say)
/// are bound with it, and a script reaches them through the class.
/// </summary>
public sealed class ScriptExposure
{
    private const BindingFlags AllPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private readonly Dictionary<Type, LuaBinding> _bound = [];
    private readonly Dictionary<Type, List<MethodInfo>> _lent = [];
    // Answers by type and name: a script asks the same few names again and again.
    private readonly Dictionary<(Type, string, bool), IReadOnlyList<MemberInfo>> _exposed = [];
    private readonly Dictionary<(Type, string), IReadOnlyList<MethodInfo>> _lentTo = [];
    private readonly Dictionary<(Type, string), ScriptLentProperty> _lentStatics = [];
    private readonly Dictionary<(Type, string), ScriptLentProperty> _lentProperties = [];

    // The events scripts are handed are theirs to add to and remove from.
    public ScriptExposure() => _bound[typeof(ScriptEvent)] = new LuaBinding(typeof(ScriptEvent));

    public void Bind(LuaBinding binding)
    {
        _exposed.Clear();
        _lentTo.Clear();
        var bound = binding.Type.IsGenericType ? binding.Type.GetGenericTypeDefinition() : binding.Type;
        // A record binding never replaces a class's own binding.
        if (binding.ReadOnlyValues && _bound.ContainsKey(bound))
        {
            return;
        }

        _bound[bound] = binding;
        foreach (var operation in binding.Type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if (!operation.IsDefined(typeof(ExtensionAttribute)) || operation.IsGenericMethodDefinition
                || (binding.Members is not null && !binding.Members.Contains(operation.Name)))
            {
                continue;
            }

            var extended = operation.GetParameters()[0].ParameterType;
            if (!_lent.TryGetValue(extended, out var operations))
            {
                _lent[extended] = operations = [];
            }

            operations.Add(operation);
        }

        foreach (var property in StaticExtensionProperties(binding))
        {
            _lentStatics[property.Key] = property.Value;
        }

        foreach (var property in ExtensionProperties(binding))
        {
            _lentProperties[property.Key] = property.Value;
        }

        // A bound class's own public types (its enumerations, say) are part of it: scripts reach them through it.
        foreach (var nested in binding.Type.GetNestedTypes(BindingFlags.Public).Where(IsScriptType))
        {
            _bound.TryAdd(nested, new LuaBinding(nested));
        }
    }

    /// <summary>The public type of that name a bound class declares, which a script holding the class reaches; null when none.</summary>
    public Type? NestedClass(Type type, string name) =>
        BindingOf(type) is not null && type.GetNestedType(name, BindingFlags.Public) is { } nested && IsScriptType(nested) ? nested : null;

    // Compiler-made groupings (extension blocks) are no types of the system's own.
    private static bool IsScriptType(Type nested) =>
        !nested.IsDefined(typeof(CompilerGeneratedAttribute)) && !nested.Name.StartsWith('<') && IsSystemAssembly(nested.Assembly);

    /// <summary>
    /// The static property of that name that a bound class declares for <paramref name="type"/> as an extension
    /// member; null when none does.
    /// </summary>
    public ScriptLentProperty? LentStatic(Type type, string name) => _lentStatics.GetValueOrDefault((type, name));

    /// <summary>
    /// The property of that name that a bound class declares for objects of <paramref name="type"/> (or of a class it
    /// derives from) as an extension member; null when none does.
    /// </summary>
    public ScriptLentProperty? LentProperty(Type type, string name)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            if (_lentProperties.TryGetValue((current, name), out var lent))
            {
                return lent;
            }
        }

        return null;
    }

    /// <summary>
    /// The members named <paramref name="name"/> that a script may reach on <paramref name="type"/>: its
    /// static ones only when the script holds the class itself (<paramref name="onClass"/>). Empty when none is exposed.
    /// </summary>
    public IReadOnlyList<MemberInfo> Exposed(Type type, string name, bool onClass)
    {
        if (!_exposed.TryGetValue((type, name, onClass), out var members))
        {
            _exposed[(type, name, onClass)] = members = Find(type, name, onClass);
        }

        return members;
    }

    /// <summary>The extension operations of that name that a bound class lends to objects of <paramref name="type"/>.</summary>
    public IReadOnlyList<MethodInfo> Lent(Type type, string name)
    {
        if (!_lentTo.TryGetValue((type, name), out var operations))
        {
            _lentTo[(type, name)] = operations = FindLent(type, name);
        }

        return operations;
    }

    private IReadOnlyList<MemberInfo> Find(Type type, string name, bool onClass)
    {
        var binding = BindingOf(type);
        if (binding is null || (binding.Members is not null && !binding.Members.Contains(name)))
        {
            return [];
        }

        return type.GetMember(name, AllPublic)
            .Where(member => IsReachable(member) && (!onClass || IsStatic(member)) && (!binding.ReadOnlyValues || member is not MethodInfo))
            .ToArray();
    }

    /// <summary>
    /// The public constructors through which scripts make objects of the type: only a class whose own binding says
    /// it is constructible has any; a class bound as constructible lends that to no class derived from it.
    /// </summary>
    public IReadOnlyList<ConstructorInfo> Constructors(Type type) =>
        _bound.TryGetValue(type, out var binding) && binding.Constructible && !type.IsAbstract ? type.GetConstructors() : [];

    /// <summary>Whether the objects of the type are records that scripts read and never write.</summary>
    public bool IsReadOnly(Type type) => BindingOf(type)?.ReadOnlyValues == true;

    private IReadOnlyList<MethodInfo> FindLent(Type type, string name)
    {
        List<MethodInfo>? found = null;
        foreach (var (extended, operations) in _lent)
        {
            if (!extended.IsAssignableFrom(type))
            {
                continue;
            }

            foreach (var operation in operations.Where(o => o.Name == name))
            {
                (found ??= []).Add(operation);
            }
        }
        return found ?? (IReadOnlyList<MethodInfo>)[];
    }

    private static IEnumerable<KeyValuePair<(Type, string), ScriptLentProperty>> StaticExtensionProperties(LuaBinding binding) =>
        ExtensionBlockProperties(binding, BindingFlags.Static);

    // An object's extension property: its accessors take the object first.
    private static IEnumerable<KeyValuePair<(Type, string), ScriptLentProperty>> ExtensionProperties(LuaBinding binding) =>
        ExtensionBlockProperties(binding, BindingFlags.Instance);

    // The compiler keeps an extension block as a nested grouping type whose marker method takes the extended type,
    // with the block's properties declared on it; their working accessors are static methods of the bound class.
    private static IEnumerable<KeyValuePair<(Type, string), ScriptLentProperty>> ExtensionBlockProperties(LuaBinding binding, BindingFlags kind)
    {
        if (!binding.Type.IsAbstract || !binding.Type.IsSealed)
        {
            yield break;
        }

        foreach (var grouping in binding.Type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            var extended = grouping.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
                .Select(marker => marker.GetMethod("<Extension>$", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                .FirstOrDefault(method => method?.GetParameters().Length == 1)?.GetParameters()[0].ParameterType;
            if (extended is null)
            {
                continue;
            }

            Type[] receiver = kind == BindingFlags.Instance ? [extended] : [];
            foreach (var declared in grouping.GetProperties(BindingFlags.Public | kind | BindingFlags.DeclaredOnly))
            {
                var getter = binding.Type.GetMethod("get_" + declared.Name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, receiver);
                if (getter is null || (binding.Members is not null && !binding.Members.Contains(declared.Name)))
                {
                    continue;
                }

                var setter = binding.Type.GetMethod("set_" + declared.Name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, [.. receiver, getter.ReturnType]);
                yield return new((extended, declared.Name), new ScriptLentProperty(declared.Name, getter, setter));
            }
        }
    }

    // The binding nearest to the type in its class chain, else that of a bound interface it implements.
    private LuaBinding? BindingOf(Type type)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            if (_bound.TryGetValue(current, out var binding)
                || (current.IsGenericType && _bound.TryGetValue(current.GetGenericTypeDefinition(), out binding)))
            {
                return binding;
            }
        }

        foreach (var implemented in type.GetInterfaces())
        {
            if (_bound.TryGetValue(implemented, out var binding))
            {
                return binding;
            }
        }
        return null;
    }

    private static bool IsReachable(MemberInfo member) => member switch
    {
        MethodInfo method => !method.IsGenericMethodDefinition && !method.IsSpecialName && IsSystemMember(method),
        PropertyInfo property => IsSystemMember(property) && property.GetIndexParameters().Length == 0,
        EventInfo added => IsSystemMember(added) && added.AddMethod?.IsPublic == true,
        FieldInfo => IsSystemMember(member),
        _ => false,
    };

    private static bool IsStatic(MemberInfo member) => member switch
    {
        MethodInfo method => method.IsStatic,
        FieldInfo field => field.IsStatic,
        PropertyInfo property => (property.GetMethod ?? property.SetMethod)?.IsStatic == true,
        EventInfo added => added.AddMethod?.IsStatic == true,
        _ => false,
    };

    private static bool IsSystemMember(MemberInfo member) =>
        member.DeclaringType is { } declaring && IsSystemAssembly(declaring.Assembly) && member.GetCustomAttribute<LuaHideAttribute>() is null;

    private static bool IsSystemAssembly(Assembly assembly) =>
        assembly.GetName().Name is { } name && name.StartsWith("Vexa.", StringComparison.Ordinal);
}
