using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// What scripts may reach through the binding layer: only members that the system itself declares,
/// on classes that were bound (within a binding's member list when it has one). Everything else of
/// the runtime (reflection, files, processes, other objects handed over as values) stays out of reach.
/// A bound class of extension operations lends those operations, and only those, to the objects it extends.
/// </summary>
public sealed class ScriptExposure
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private readonly Dictionary<Type, LuaBinding> _bound = [];

    private readonly Dictionary<Type, HashSet<string>> _extensions = [];

    public void Bind(LuaBinding binding)
    {
        _bound[binding.Type.IsGenericType ? binding.Type.GetGenericTypeDefinition() : binding.Type] = binding;
        foreach (var operation in binding.Type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if (!operation.IsDefined(typeof(ExtensionAttribute)) || (binding.Members is not null && !binding.Members.Contains(operation.Name)))
                continue;
            var extended = operation.GetParameters()[0].ParameterType;
            if (!_extensions.TryGetValue(extended, out var names))
                _extensions[extended] = names = new HashSet<string>(StringComparer.Ordinal);
            names.Add(operation.Name);
        }
    }

    /// <summary>Whether the type, or a class it derives from, was bound.</summary>
    public bool IsBound(Type type) => BindingOf(type) is not null;

    /// <summary>Whether a script may read, write or call <paramref name="key"/> of <paramref name="target"/>.</summary>
    public bool IsExposed(object? target, object? key)
    {
        if (target is null)
            return false;
        if (key is not string name)
            return target is IList; // elements of argument arrays and lists; their own members stay guarded
        var type = target is ProxyType proxy ? proxy.UnderlyingSystemType : target.GetType();
        if (IsLentOperation(type, name))
            return true;
        var binding = BindingOf(type);
        if (binding is null || (binding.Members is not null && !binding.Members.Contains(name)))
            return false;
        return type.GetMember(name, Members).Any(IsSystemMember);
    }

    private bool IsLentOperation(Type type, string name)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            if (_extensions.TryGetValue(current, out var names) && names.Contains(name))
                return true;
        }
        return false;
    }

    // The binding nearest to the type in its class chain.
    private LuaBinding? BindingOf(Type type)
    {
        for (Type? current = type; current is not null; current = current.BaseType)
        {
            if (_bound.TryGetValue(current, out var binding)
                || (current.IsGenericType && _bound.TryGetValue(current.GetGenericTypeDefinition(), out binding)))
                return binding;
        }
        return null;
    }

    private static bool IsSystemMember(MemberInfo member) =>
        member.DeclaringType is { } declaring && IsSystemAssembly(declaring.Assembly) && member.GetCustomAttribute<LuaHideAttribute>() is null;

    private static bool IsSystemAssembly(Assembly assembly) =>
        assembly.GetName().Name is { } name && name.StartsWith("Vexa.", StringComparison.Ordinal);
}
