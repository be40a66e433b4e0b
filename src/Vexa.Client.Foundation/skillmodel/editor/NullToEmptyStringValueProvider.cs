using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace SkillEditor;

/// <summary>Reads a property, giving the empty text for a null text; sets it unchanged.</summary>
public sealed class NullToEmptyStringValueProvider(PropertyInfo property) : IValueProvider
{
    public object? GetValue(object target)
    {
        object? value = property.GetValue(target);
        return value is null && property.PropertyType == typeof(string) ? string.Empty : value;
    }

    public void SetValue(object target, object? value) => property.SetValue(target, value);
}
