using System.Collections;
using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// The system's side of what a script does with a system object or class: read or write a member,
/// call an operation or a callback it was handed. Only what <see cref="ScriptExposure"/> allows is
/// reached; arguments are fitted by <see cref="ScriptArguments"/>. Nothing thrown here or by the
/// operation leaves: a refusal or failure comes back as the text of a script error, raised on the
/// script side where the script made the call.
/// </summary>
/// <remarks>The script side calls these with its own values only; scripts never reach them directly.</remarks>
internal sealed class ScriptCalls(ScriptExposure exposure, ScriptArguments arguments, Func<LuaTable> newTable)
{
    /// <summary>What <see cref="Index"/> found: a value, an operation of the object, an operation of the class.</summary>
    public const int Value = 0;
    public const int ObjectOperation = 1;
    public const int ClassOperation = 2;

    // Error texts stay short: they name the member, never a value.
    private const int LongestFailure = 300;
    private const int MostArguments = 64;

    /// <summary>The member <paramref name="key"/> of the object or class; an operation comes back as its kind only.</summary>
    public object? Index(object? target, object? key, out int kind, out string? error)
    {
        kind = Value;
        error = null;
        try
        {
            if (target is IList list && key is long position)
                return position >= 0 && position < list.Count ? list[(int)position] : Refuse(out error, $"index {position} is outside 0..{list.Count - 1}");
            if (key is not string name || !Reach(target, out var type, out bool onClass))
                return Refuse(out error, $"'{key}' is not exposed to scripts");
            if (!onClass && exposure.Lent(type, name).Count > 0)
            {
                kind = ObjectOperation;
                return null;
            }
            var members = exposure.Exposed(type, name, onClass);
            switch (members.FirstOrDefault())
            {
                case MethodInfo:
                    kind = onClass ? ClassOperation : ObjectOperation;
                    return null;
                case FieldInfo field:
                    return field.GetValue(field.IsStatic ? null : target);
                case PropertyInfo { GetMethod.IsPublic: true } property:
                    return property.GetValue(IsStatic(property) ? null : target);
                default:
                    return Refuse(out error, $"'{name}' is not exposed to scripts");
            }
        }
        catch (Exception e)
        {
            return Refuse(out error, Failure(key, e));
        }
    }

    /// <summary>Writes the member <paramref name="key"/>; answers the error text, or null when it was written.</summary>
    public string? Assign(object? target, object? key, object? value)
    {
        try
        {
            if (target is IList list && key is long position)
                return AssignItem(list, position, value);
            if (key is not string name || !Reach(target, out var type, out bool onClass))
                return $"'{key}' is not exposed to scripts";
            switch (exposure.Exposed(type, name, onClass).FirstOrDefault())
            {
                case FieldInfo { IsLiteral: false, IsInitOnly: false } field:
                    if (!arguments.TryConvert(value, field.FieldType, out var fitted, out _))
                        return $"'{name}' cannot hold a {ScriptName(value)}";
                    field.SetValue(field.IsStatic ? null : target, fitted);
                    return null;
                case PropertyInfo { SetMethod.IsPublic: true } property:
                    if (!arguments.TryConvert(value, property.PropertyType, out var given, out _))
                        return $"'{name}' cannot hold a {ScriptName(value)}";
                    property.SetValue(IsStatic(property) ? null : target, given);
                    return null;
                case null:
                    return $"'{name}' is not exposed to scripts";
                default:
                    return $"'{name}' cannot be assigned";
            }
        }
        catch (Exception e)
        {
            return Failure(key, e);
        }
    }

    /// <summary>Calls the operation <paramref name="name"/> on the object or class with the packed arguments {n = count, ...}.</summary>
    /// <param name="byReference">The values of its out and ref parameters, packed the same way; null when it has none.</param>
    public object? Invoke(object? target, object? name, LuaTable? packed, out LuaTable? byReference, out string? error)
    {
        byReference = null;
        error = null;
        try
        {
            if (name is not string operation || !Reach(target, out var type, out bool onClass))
                return Refuse(out error, $"'{name}' is not exposed to scripts");
            var lent = onClass ? [] : exposure.Lent(type, operation);
            var forms = lent.Count > 0 ? lent : exposure.Exposed(type, operation, onClass).OfType<MethodInfo>().ToArray();
            if (forms.Count == 0)
                return Refuse(out error, $"'{operation}' is not exposed to scripts");
            if (Unpack(packed) is not { } values)
                return Refuse(out error, $"'{operation}' is called with too many arguments");
            return Call(target, operation, forms, lent.Count > 0, values, out byReference, out error);
        }
        catch (Exception e)
        {
            return Refuse(out error, Failure(name, e));
        }
        finally
        {
            packed?.Dispose();
        }
    }

    /// <summary>Calls a callback that the system handed to the script.</summary>
    public object? CallDelegate(object? target, LuaTable? packed, out LuaTable? byReference, out string? error)
    {
        byReference = null;
        error = null;
        try
        {
            if (target is not Delegate callback)
                return Refuse(out error, $"a {ScriptName(target)} cannot be called");
            if (Unpack(packed) is not { } values)
                return Refuse(out error, "a callback is called with too many arguments");
            return Call(callback, "Invoke", [callback.GetType().GetMethod("Invoke")!], lent: false, values, out byReference, out error);
        }
        catch (Exception e)
        {
            return Refuse(out error, Failure("Invoke", e));
        }
        finally
        {
            packed?.Dispose();
        }
    }

    /// <summary>The text of a system object: its own text and its hash, as scripts have always seen it.</summary>
    public string Text(object? target)
    {
        try
        {
            return target is null ? "nil" : target + ": " + target.GetHashCode();
        }
        catch (Exception e)
        {
            return "<" + e.GetType().Name + ">";
        }
    }

    private object? Call(object? target, string name, IReadOnlyList<MethodInfo> forms, bool lent, IReadOnlyList<object?> values, out LuaTable? byReference, out string? error)
    {
        byReference = null;
        error = null;
        MethodInfo? chosen = null;
        object?[] fitted = [];
        int cheapest = int.MaxValue;
        foreach (var form in forms)
        {
            var parameters = form.GetParameters();
            if (lent)
                parameters = parameters[1..];
            if (arguments.TryFit(parameters, values, out var candidate, out int cost) && cost < cheapest)
                (chosen, fitted, cheapest) = (form, candidate, cost);
        }
        if (chosen is null)
            return Refuse(out error, $"no form of '{name}' takes these {values.Count} argument(s)");
        var all = lent ? [target, .. fitted] : fitted;
        object? result;
        try
        {
            result = chosen.Invoke(chosen.IsStatic ? null : target, all);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            return Refuse(out error, Failure(name, e.InnerException));
        }
        byReference = ByReference(chosen.GetParameters(), all);
        return result;
    }

    private LuaTable? ByReference(ParameterInfo[] parameters, object?[] values)
    {
        var indices = Enumerable.Range(0, parameters.Length).Where(i => parameters[i].ParameterType.IsByRef).ToArray();
        if (indices.Length == 0)
            return null;
        var packed = newTable();
        packed["n"] = (long)indices.Length;
        for (int i = 0; i < indices.Length; i++)
            packed[(long)(i + 1)] = values[indices[i]];
        return packed;
    }

    private string? AssignItem(IList list, long position, object? value)
    {
        if (position < 0 || position >= list.Count)
            return $"index {position} is outside 0..{list.Count - 1}";
        var element = list.GetType().IsArray ? list.GetType().GetElementType()! : ListElementType(list.GetType());
        if (!arguments.TryConvert(value, element, out var fitted, out _))
            return $"an element cannot hold a {ScriptName(value)}";
        list[(int)position] = fitted;
        return null;
    }

    // Who is asked: an object, or a class when the script holds the class itself.
    private static bool Reach(object? target, out Type type, out bool onClass)
    {
        onClass = target is ProxyType;
        type = target is ProxyType proxy ? proxy.UnderlyingSystemType : target?.GetType() ?? typeof(void);
        return target is not null;
    }

    // Null when there are more values than any operation takes.
    private static IReadOnlyList<object?>? Unpack(LuaTable? packed)
    {
        if (packed is null)
            return [];
        long count = packed["n"] is long n ? n : 0;
        if (count > MostArguments)
            return null;
        var values = new object?[count];
        for (int i = 0; i < count; i++)
            values[i] = packed[(long)(i + 1)];
        return values;
    }

    private static Type ListElementType(Type listType) =>
        listType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);

    private static bool IsStatic(PropertyInfo property) => (property.GetMethod ?? property.SetMethod)!.IsStatic;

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
        var text = $"'{member}' failed: {e.GetType().Name}: {e.Message}";
        return text.Length <= LongestFailure ? text : text[..LongestFailure] + "…";
    }

    private static object? Refuse(out string? error, string text)
    {
        error = text;
        return null;
    }
}
