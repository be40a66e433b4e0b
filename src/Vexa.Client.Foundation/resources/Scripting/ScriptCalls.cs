using System.Collections;
using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// The system's side of what a script does with a system object or class: read or write a member,
/// call an operation or a callback it was handed, make an object of a class bound as constructible.
/// Only what <see cref="ScriptExposure"/> allows is reached; arguments are fitted by
/// <see cref="ScriptArguments"/>. Each entry is a function of the interpreter that reads its values
/// from the stack and answers on it; nothing thrown here or by the
/// operation leaves: a refusal or failure comes back as the text of a script error, which the script
/// side raises where the script made the call.
/// </summary>
/// <remarks>The script side calls these with its own values only; scripts never reach them directly.</remarks>
internal sealed class ScriptCalls
{
    /// <summary>What <see cref="Index"/> found: a value, an operation of the object, an operation of the class.</summary>
    public const long Value = 0;
    public const long ObjectOperation = 1;
    public const long ClassOperation = 2;

    // Error texts stay short: they name the member, never a value.
    private const int LongestFailure = 300;
    private const int MostArguments = 64;
    private const string ReadOnlyCollection = "this collection is read-only to scripts";

    private readonly ScriptExposure _exposure;
    private readonly ScriptArguments _arguments;
    private readonly ScriptStack _stack;
    private readonly Func<string?> _overrun;
    private readonly ScriptReadOnlyViews _views = new();
    private readonly Dictionary<MethodBase, ParameterInfo[]> _parameters = [];
    // Bound classes by number: the script side asks by number, which reads faster than the class itself.
    private readonly List<Type> _classes = [];

    /// <param name="overrun">Why the running script is to stop (its limits are passed), else null: then nothing is called.</param>
    public ScriptCalls(ScriptExposure exposure, ScriptArguments arguments, ScriptStack stack, Func<string?> overrun)
    {
        _exposure = exposure;
        _arguments = arguments;
        _stack = stack;
        _overrun = overrun;
        Index = Guarded(IndexOn, error => [null, error]);
        Assign = Guarded(AssignOn, error => [error]);
        Invoke = Guarded(InvokeOn, error => [false, error]);
        IndexClass = Guarded(IndexClassOn, error => [null, error]);
        InvokeClass = Guarded(InvokeClassOn, error => [false, error]);
        CallDelegate = Guarded(CallDelegateOn, error => [false, error]);
        Text = Guarded(TextOn, error => [error]);
    }

    /// <summary>(target, key) → kind, value; or nil and the error.</summary>
    public KeraLua.LuaFunction Index { get; }

    /// <summary>(target, key, value) → nothing; or the error.</summary>
    public KeraLua.LuaFunction Assign { get; }

    /// <summary>(target, name, ...) → true, result, out and ref values; or false and the error.</summary>
    public KeraLua.LuaFunction Invoke { get; }

    /// <summary>(class number, key) → kind, value; or nil and the error.</summary>
    public KeraLua.LuaFunction IndexClass { get; }

    /// <summary>(class number, name, ...) → true, result, out and ref values; or false and the error.</summary>
    public KeraLua.LuaFunction InvokeClass { get; }

    /// <summary>(callback or class, ...) → true, result (a new object for a class), out and ref values; or false and the error.</summary>
    public KeraLua.LuaFunction CallDelegate { get; }

    /// <summary>(target) → its text and hash, as scripts have always seen a system object.</summary>
    public KeraLua.LuaFunction Text { get; }

    /// <summary>The number by which the script side asks for a bound class.</summary>
    public long NumberOf(Type type)
    {
        int number = _classes.IndexOf(type);
        if (number < 0)
        {
            number = _classes.Count;
            _classes.Add(type);
        }
        return number;
    }

    // Whatever happens inside, the interpreter gets answers (those of a failure in its own shape), never an exception.
    private KeraLua.LuaFunction Guarded(Func<KeraLua.Lua, object?[]> entry, Func<string, object?[]> failed) => state =>
    {
        var thread = KeraLua.Lua.FromIntPtr(state);
        if (_overrun() is { } stopped)
        {
            thread.SetTop(0);
            return _stack.Push(thread, failed(stopped));
        }

        try
        {
            var answers = entry(thread);
            thread.SetTop(0);
            return _stack.Push(thread, answers);
        }
        catch (Exception e)
        {
            // Plain values only, which push without fail.
            thread.SetTop(0);
            return _stack.Push(thread, failed(Failure("call", e)));
        }
    };

    private object?[] IndexOn(KeraLua.Lua thread)
    {
        var target = _stack.ValueAt(thread, 1);
        var key = _stack.ValueAt(thread, 2);
        if (target is IList list && key is long position)
        {
            return position >= 0 && position < list.Count ? [Value, Held(list.IsReadOnly, list[(int)position])] : [null, OutsideOf(list, position)];
        }

        if (target is IDictionary map && KeyOf(map, key) is { } mapKey)
        {
            return [Value, map.Contains(mapKey) ? Held(map.IsReadOnly, map[mapKey]) : null];
        }

        return Reach(target, out var type, out bool onClass) ? Member(target, type, onClass, key) : [null, NotExposed(key)];
    }

    private object?[] IndexClassOn(KeraLua.Lua thread) =>
        ClassAt(thread) is { } type ? Member(null, type, onClass: true, _stack.ValueAt(thread, 2)) : [null, "no such class"];

    private object?[] Member(object? target, Type type, bool onClass, object? key)
    {
        try
        {
            if (key is not string name)
            {
                return [null, NotExposed(key)];
            }

            if (!onClass && _exposure.Lent(type, name).Count > 0)
            {
                return [ObjectOperation];
            }

            bool readOnly = _exposure.IsReadOnly(type);
            return _exposure.Exposed(type, name, onClass).FirstOrDefault() switch
            {
                MethodInfo => [onClass ? ClassOperation : ObjectOperation],
                FieldInfo field => [Value, Held(readOnly, field.GetValue(field.IsStatic ? null : target))],
                PropertyInfo { GetMethod.IsPublic: true } property => [Value, Held(readOnly, property.GetValue(IsStatic(property) ? null : target))],
                EventInfo added => [Value, new ScriptEvent(added, added.AddMethod!.IsStatic ? null : target, HandlerOf)],
                null when !onClass && _exposure.LentProperty(type, name) is { } lentProperty => [Value, lentProperty.Getter.Invoke(null, [target])],
                null when onClass && _exposure.LentStatic(type, name) is { } lent => [Value, lent.Getter.Invoke(null, null)],
                null when onClass && _exposure.NestedClass(type, name) is { } nested => [Value, new ProxyType(nested)],
                _ => [null, NotExposed(name)],
            };
        }
        catch (Exception e)
        {
            return [null, Failure(key, e)];
        }
    }

    private object?[] AssignOn(KeraLua.Lua thread)
    {
        var target = _stack.ValueAt(thread, 1);
        var key = _stack.ValueAt(thread, 2);
        var value = _stack.ValueAt(thread, 3);
        try
        {
            return AssignMember(target, key, value) is { } error ? [error] : [];
        }
        catch (Exception e)
        {
            return [Failure(key, e)];
        }
    }

    private object?[] InvokeOn(KeraLua.Lua thread)
    {
        if (thread.GetTop() - 2 > MostArguments)
        {
            return [false, "an operation is called with too many arguments"];
        }

        var target = _stack.ValueAt(thread, 1);
        return Reach(target, out var type, out bool onClass) ? Operation(thread, target, type, onClass) : [false, NotExposed(_stack.ValueAt(thread, 2))];
    }

    private object?[] InvokeClassOn(KeraLua.Lua thread)
    {
        if (thread.GetTop() - 2 > MostArguments)
        {
            return [false, "an operation is called with too many arguments"];
        }

        return ClassAt(thread) is { } type ? Operation(thread, null, type, onClass: true) : [false, "no such class"];
    }

    private object?[] Operation(KeraLua.Lua thread, object? target, Type type, bool onClass)
    {
        if (_stack.ValueAt(thread, 2) is not string operation)
        {
            return [false, NotExposed(_stack.ValueAt(thread, 2))];
        }

        var lent = onClass ? [] : _exposure.Lent(type, operation);
        var forms = lent.Count > 0 ? lent : _exposure.Exposed(type, operation, onClass).OfType<MethodInfo>().ToArray();
        if (forms.Count == 0)
        {
            return [false, NotExposed(operation)];
        }

        return Call(target, operation, forms, lent.Count > 0, _stack.ValuesFrom(thread, 3));
    }

    private object?[] CallDelegateOn(KeraLua.Lua thread)
    {
        if (thread.GetTop() - 1 > MostArguments)
        {
            return [false, "a callback is called with too many arguments"];
        }

        var target = _stack.ValueAt(thread, 1);
        if (target is ProxyType proxy)
        {
            return Construct(proxy.UnderlyingSystemType, _stack.ValuesFrom(thread, 2));
        }

        if (target is not Delegate callback)
        {
            return [false, $"a {ScriptName(target)} cannot be called"];
        }

        return Call(callback, "Invoke", [callback.GetType().GetMethod("Invoke")!], lent: false, _stack.ValuesFrom(thread, 2));
    }

    private object?[] Construct(Type type, IReadOnlyList<object?> values)
    {
        var forms = _exposure.Constructors(type);
        return forms.Count == 0 ? [false, $"scripts cannot make a {type.Name}"] : Call(null, type.Name, forms, lent: false, values);
    }

    private object?[] TextOn(KeraLua.Lua thread)
    {
        var target = _stack.ValueAt(thread, 1);
        try
        {
            return [target is null ? "nil" : target + ": " + target.GetHashCode()];
        }
        catch (Exception e)
        {
            return ["<" + e.GetType().Name + ">"];
        }
    }

    // The closest form that the values fit, called; its result and out and ref values follow true.
    private object?[] Call(object? target, string name, IReadOnlyList<MethodBase> forms, bool lent, IReadOnlyList<object?> values)
    {
        MethodBase? chosen = null;
        object?[] fitted = [];
        int cheapest = int.MaxValue;
        foreach (var form in forms)
        {
            var parameters = ParametersOf(form);
            if (lent)
            {
                parameters = parameters[1..];
            }

            if (_arguments.TryFit(parameters, values, out var candidate, out int cost) && cost < cheapest)
            {
                (chosen, fitted, cheapest) = (form, candidate, cost);
            }
        }
        if (chosen is null)
        {
            return [false, $"no form of '{name}' takes these {values.Count} argument(s)"];
        }

        object?[] all = lent ? [target, .. fitted] : fitted;
        object? result;
        try
        {
            result = chosen is ConstructorInfo constructor ? constructor.Invoke(all) : chosen.Invoke(chosen.IsStatic ? null : target, all);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            return [false, Failure(name, e.InnerException)];
        }
        var answers = new List<object?>(2) { true, result };
        var chosenParameters = ParametersOf(chosen);
        for (int i = 0; i < chosenParameters.Length; i++)
        {
            if (chosenParameters[i].ParameterType.IsByRef)
            {
                answers.Add(all[i]);
            }
        }
        return [.. answers];
    }

    private string? AssignMember(object? target, object? key, object? value)
    {
        if (target is IList list && key is long position)
        {
            return AssignItem(list, position, value);
        }

        if (target is IDictionary map && KeyOf(map, key) is { } mapKey)
        {
            return AssignEntry(map, mapKey, value);
        }

        if (key is not string name || !Reach(target, out var type, out bool onClass))
        {
            return NotExposed(key);
        }

        switch (_exposure.Exposed(type, name, onClass).FirstOrDefault())
        {
            case FieldInfo or PropertyInfo when _exposure.IsReadOnly(type):
                return $"'{name}' cannot be assigned";
            case FieldInfo { IsLiteral: false, IsInitOnly: false } field:
                if (!_arguments.TryConvert(value, field.FieldType, out var fitted, out _))
                {
                    return $"'{name}' cannot hold a {ScriptName(value)}";
                }

                field.SetValue(field.IsStatic ? null : target, fitted);
                return null;
            case PropertyInfo { SetMethod.IsPublic: true } property:
                if (!_arguments.TryConvert(value, property.PropertyType, out var given, out _))
                {
                    return $"'{name}' cannot hold a {ScriptName(value)}";
                }

                property.SetValue(IsStatic(property) ? null : target, given);
                return null;
            case null when !onClass && _exposure.LentProperty(type, name) is { Setter: { } objectSetter } lentProperty:
                if (!_arguments.TryConvert(value, lentProperty.PropertyType, out var kept, out _))
                {
                    return $"'{name}' cannot hold a {ScriptName(value)}";
                }

                objectSetter.Invoke(null, [target, kept]);
                return null;
            case null when onClass && _exposure.LentStatic(type, name) is { Setter: { } setter } lent:
                if (!_arguments.TryConvert(value, lent.PropertyType, out var held, out _))
                {
                    return $"'{name}' cannot hold a {ScriptName(value)}";
                }

                setter.Invoke(null, [held]);
                return null;
            case null:
                return NotExposed(name);
            default:
                return $"'{name}' cannot be assigned";
        }
    }

    // What a read-only object holds is read-only too: its lists and maps are handed over as read-only views.
    private object? Held(bool readOnly, object? value) => readOnly ? _views.Of(value) : value;

    private string? AssignItem(IList list, long position, object? value)
    {
        if (list.IsReadOnly)
        {
            return ReadOnlyCollection;
        }

        if (position < 0 || position >= list.Count)
        {
            return OutsideOf(list, position);
        }

        var element = list.GetType().IsArray ? list.GetType().GetElementType()! : ListElementType(list.GetType());
        if (!_arguments.TryConvert(value, element, out var fitted, out _))
        {
            return $"an element cannot hold a {ScriptName(value)}";
        }

        list[(int)position] = fitted;
        return null;
    }

    // A map entry is added or replaced with a value that fits the map's value type.
    private string? AssignEntry(IDictionary map, object key, object? value)
    {
        if (map.IsReadOnly)
        {
            return ReadOnlyCollection;
        }

        if (!_arguments.TryConvert(value, MapValueType(map.GetType()), out var fitted, out _))
        {
            return $"an entry cannot hold a {ScriptName(value)}";
        }

        map[key] = fitted;
        return null;
    }

    private Delegate? HandlerOf(LuaFunction function, Type handlerType) =>
        _arguments.TryConvert(function, handlerType, out var handler, out _) ? handler as Delegate : null;

    private ParameterInfo[] ParametersOf(MethodBase method)
    {
        if (!_parameters.TryGetValue(method, out var parameters))
        {
            _parameters[method] = parameters = method.GetParameters();
        }

        return parameters;
    }

    private Type? ClassAt(KeraLua.Lua thread) =>
        _stack.ValueAt(thread, 1) is long number && number >= 0 && number < _classes.Count ? _classes[(int)number] : null;

    // Who is asked: an object, or a class when the script holds the class itself.
    private static bool Reach(object? target, out Type type, out bool onClass)
    {
        onClass = target is ProxyType;
        type = target is ProxyType proxy ? proxy.UnderlyingSystemType : target?.GetType() ?? typeof(void);
        return target is not null;
    }

    // A map is read by a key that fits its key type; nil then stands for an absent key.
    private object? KeyOf(IDictionary map, object? key)
    {
        var keyType = map.GetType().GetInterfaces()
            .FirstOrDefault(i => i.IsGenericType && (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)))
            ?.GetGenericArguments()[0];
        return key is long or string && keyType is not null && _arguments.TryConvert(key, keyType, out var fitted, out _) ? fitted : null;
    }

    private static Type MapValueType(Type mapType) =>
        mapType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && (i.GetGenericTypeDefinition() == typeof(IDictionary<,>)
            || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)))?.GetGenericArguments()[1] ?? typeof(object);

    private static Type ListElementType(Type listType) =>
        listType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);

    private static bool IsStatic(PropertyInfo property) => (property.GetMethod ?? property.SetMethod)!.IsStatic;

    private static string NotExposed(object? member) => $"'{member}' is not exposed to scripts";

    private static string OutsideOf(IList list, long position) => $"index {position} is outside 0..{list.Count - 1}";

    private static string ScriptName(object? value) => value switch
    {
        null => "nil",
        string => "string",
        long or double => "number",
        bool => "boolean",
        LuaTable => "table",
        LuaFunction => "function",
        _ => value.GetType().Name,
    };

    private static string Failure(object? member, Exception e)
    {
        // A property's accessor reached through reflection fails wrapped; the script is told the accessor's own failure.
        e = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        var text = $"'{member}' failed: {e.GetType().Name}: {e.Message}";
        return text.Length <= LongestFailure ? text : text[..LongestFailure] + "…";
    }
}
