using System.Collections;
using System.Globalization;
using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// Fits the values a script passes (nil, flags, whole and real numbers, texts, tables, functions and
/// system objects) to the parameters of an operation: a function becomes a callback, a table's
/// sequence (or the items of a read-only list a script was shown) a new array or list. Each fit has a cost, how far the values had to
/// be stretched, so that of several forms of an operation the closest one is called. A value that
/// does not fit, such as a number out of the parameter's range, makes the form not fit at all.
/// </summary>
/// <remarks><paramref name="itemsOf"/> reads a table's sequence without running any of the script's own code.</remarks>
internal sealed class ScriptArguments(ScriptCallbacks callbacks, Func<LuaTable, IReadOnlyList<object?>> itemsOf)
{
    private const int Exact = 0;
    private const int Widened = 1;
    private const int Reshaped = 2;
    private const int Parsed = 3;

    /// <summary>Fits <paramref name="values"/> to the parameters; out parameters take no value and get their default.</summary>
    public bool TryFit(ParameterInfo[] parameters, IReadOnlyList<object?> values, out object?[] arguments, out int cost)
    {
        arguments = new object?[parameters.Length];
        cost = 0;
        int next = 0;
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var type = parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;
            if (parameter.IsOut)
            {
                arguments[i] = type.IsValueType ? Activator.CreateInstance(type) : null;
                continue;
            }
            if (i == parameters.Length - 1 && parameter.IsDefined(typeof(ParamArrayAttribute)))
            {
                return TryFitRest(type, values, next, out arguments[i], ref cost);
            }

            if (next >= values.Count)
            {
                if (!parameter.HasDefaultValue)
                {
                    return false;
                }

                arguments[i] = parameter.DefaultValue;
                continue;
            }
            if (!TryConvert(values[next++], type, out arguments[i], out int one))
            {
                return false;
            }

            cost += one;
        }
        return next == values.Count;
    }

    /// <summary>Converts one script value to <paramref name="type"/>.</summary>
    public bool TryConvert(object? value, Type type, out object? converted, out int cost)
    {
        converted = null;
        cost = Exact;
        var underlying = Nullable.GetUnderlyingType(type);
        if (value is null)
        {
            return !type.IsValueType || underlying is not null;
        }

        type = underlying ?? type;
        if (type.IsInstanceOfType(value))
        {
            converted = value;
            cost = value.GetType() == type ? Exact : Widened;
            return true;
        }
        return value switch
        {
            long whole => FromWhole(whole, type, out converted, out cost),
            double real => FromReal(real, type, out converted, out cost),
            string text => FromText(text, type, out converted, out cost),
            LuaFunction function when typeof(Delegate).IsAssignableFrom(type) => FromFunction(function, type, out converted, out cost),
            LuaTable table when SequenceElement(type) is { } element => FromItems(itemsOf(table), type, element, out converted, out cost),
            // A read-only list a script was shown is passed on as a copy of its items: the operation cannot change it.
            IList { IsReadOnly: true } shown when SequenceElement(type) is { } element => FromItems(shown.Cast<object?>().ToArray(), type, element, out converted, out cost),
            _ => false,
        };
    }

    private bool TryFitRest(Type arrayType, IReadOnlyList<object?> values, int first, out object? argument, ref int cost)
    {
        argument = null;
        // One value that already is the whole array (or nil) is passed as it is.
        if (values.Count - first == 1 && (values[first] is null || arrayType.IsInstanceOfType(values[first])))
        {
            argument = values[first];
            return true;
        }
        var element = arrayType.GetElementType()!;
        var rest = Array.CreateInstance(element, Math.Max(0, values.Count - first));
        for (int i = first; i < values.Count; i++)
        {
            if (!TryConvert(values[i], element, out var item, out int one))
            {
                return false;
            }

            rest.SetValue(item, i - first);
            cost += one;
        }
        cost += Widened;
        argument = rest;
        return true;
    }

    private static bool FromWhole(long whole, Type type, out object? converted, out int cost)
    {
        cost = Exact;
        converted = null;
        if (type.IsEnum)
        {
            cost = Widened;
            return TryNumber(whole, Enum.GetUnderlyingType(type), out var number) && Set(Enum.ToObject(type, number!), out converted);
        }
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            cost = Widened;
            return Set(Convert.ChangeType(whole, type, CultureInfo.InvariantCulture), out converted);
        }
        if (type == typeof(string))
        {
            cost = Reshaped;
            return Set(whole.ToString(CultureInfo.InvariantCulture), out converted);
        }
        return TryNumber(whole, type, out converted);
    }

    private static bool FromReal(double real, Type type, out object? converted, out int cost)
    {
        cost = Exact;
        converted = null;
        if (type == typeof(double))
        {
            return Set(real, out converted);
        }

        if (type == typeof(float))
        {
            return Set((float)real, out converted);
        }

        if (type == typeof(decimal))
        {
            cost = Widened;
            return double.IsFinite(real) && Math.Abs(real) < 7.9e28 && Set((decimal)real, out converted);
        }
        if (type == typeof(string))
        {
            cost = Reshaped;
            return Set(real.ToString("R", CultureInfo.InvariantCulture), out converted);
        }
        // A real number with no fraction stands for a whole one, as in Lua.
        cost = Reshaped;
        return real == Math.Floor(real) && real >= long.MinValue && real < 9.2233720368547758e18
            && FromWhole((long)real, type, out converted, out _);
    }

    private static bool FromText(string text, Type type, out object? converted, out int cost)
    {
        converted = null;
        cost = Parsed;
        if (type == typeof(char))
        {
            return text.Length == 1 && Set(text[0], out converted);
        }

        if (type.IsEnum)
        {
            return !IsNumberText(text) && Enum.TryParse(type, text, ignoreCase: false, out converted) && Enum.IsDefined(type, converted!);
        }
        // A text that reads as a number stands for it, as in Lua.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
        {
            return FromWhole(whole, type, out converted, out _);
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) && FromReal(real, type, out converted, out _);
    }

    private bool FromFunction(LuaFunction function, Type type, out object? converted, out int cost)
    {
        cost = Widened;
        converted = callbacks.Create(type, function);
        return converted is not null;
    }

    // A table's sequence (or a list's items) fills an array or a list, element by element.
    private bool FromItems(IReadOnlyList<object?> items, Type type, Type element, out object? converted, out int cost)
    {
        converted = null;
        cost = Reshaped;
        IList sequence = type.IsArray ? Array.CreateInstance(element, items.Count) : (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < items.Count; i++)
        {
            if (!TryConvert(items[i], element, out var item, out _))
            {
                return false;
            }

            if (type.IsArray)
            {
                sequence[i] = item;
            }
            else
            {
                sequence.Add(item);
            }
        }
        converted = sequence;
        return true;
    }

    private static Type? SequenceElement(Type type) =>
        type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static bool TryNumber(long whole, Type type, out object? converted)
    {
        converted = null;
        if (!type.IsPrimitive || type == typeof(bool) || type == typeof(char) || type == typeof(float) || type == typeof(double)
            || type == typeof(nint) || type == typeof(nuint))
        {
            return false;
        }

        try
        {
            converted = type == typeof(ulong) ? checked((ulong)whole) : Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static bool IsNumberText(string text) => text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] is '-' or '+');

    private static bool Set(object value, out object? converted)
    {
        converted = value;
        return true;
    }
}
