/*
 * Turns a loosely typed value into an instance of a requested type. ConvertToObject tries the
 * cheap answers first, then enum parsing, then Convert.ChangeType for convertible targets. Other
 * targets go to ConvertStructured, which uses a type converter or copies same-named properties,
 * calling ConvertToObject again for each value.
 */
using System.ComponentModel;
using System.Reflection;

namespace Vexa.Client.Framework;

/// <summary>Converts a loosely typed value (a script number, a text, a table-like object) to a requested type.</summary>
public static class ConvertExtension
{
    public static object? ConvertToObject(this object? obj, Type? type)
    {
        if (type == null)
        {
            return obj;
        }
        Type? underlying = Nullable.GetUnderlyingType(type);
        bool optional = underlying != null;
        if (obj == null)
        {
            return type.IsValueType && !optional ? Activator.CreateInstance(type) : null;
        }
        if (type.IsInstanceOfType(obj))
        {
            return obj;
        }

        Type target = underlying ?? type;
        if (target.IsEnum)
        {
            string text = obj.ToString() ?? string.Empty;
            // Parsing goes through text, so a script number 2.0 becomes "2" and selects the member
            // with value 2. Text that does not parse throws to the caller, unlike the failures
            // caught below.
            return optional && text.Length == 0 ? null : Enum.Parse(target, text);
        }
        if (!typeof(IConvertible).IsAssignableFrom(target))
        {
            return ConvertStructured(obj, type);
        }
        try
        {
            // Halves round to even, so 2.5 gives int 2; "300" for a byte overflows and yields 0,
            // or null for byte?.
            return Convert.ChangeType(obj, target);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return type.IsValueType && !optional ? Activator.CreateInstance(type) : null;
        }
    }

    private static object ConvertStructured(object obj, Type type)
    {
        TypeConverter converter = TypeDescriptor.GetConverter(type);
        if (converter.CanConvertFrom(obj.GetType()))
        {
            return converter.ConvertFrom(obj) ?? obj;
        }
        // Without a public parameterless constructor the source comes back unconverted, so callers
        // cannot assume the result has the requested type.
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
        {
            return obj;
        }

        object result = Activator.CreateInstance(type)!;
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanWrite || property.GetIndexParameters().Length > 0)
            {
                continue;
            }
            PropertyInfo? source = obj.GetType().GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            if (source is { CanRead: true } && source.GetIndexParameters().Length == 0)
            {
                // Properties without a readable match keep what the constructor gave them.
                property.SetValue(result, source.GetValue(obj).ConvertToObject(property.PropertyType));
            }
        }
        return result;
    }
}
