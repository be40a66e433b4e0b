using System.Reflection;
using Newtonsoft.Json;
using SGF;

namespace SkillEditor;

/// <summary>The editor's working holder of an entry's kind and the parameter record being edited; never stored.</summary>
public sealed class EffectTypeSerialize
{
    public EffectType EffectType;

    public BaseEffectType? BaseEffect;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _effecttype => EnumDefineMap._effecttype;

    /// <summary>Replaces the record with a new one of the class named after the kind.</summary>
    public void InitEffect()
    {
        var type = typeof(EffectTypeSerialize).Assembly.GetType("SkillEditor.EffectType" + EffectType);
        BaseEffect = type is null ? null : (BaseEffectType?)Activator.CreateInstance(type);
    }

    /// <summary>
    /// The names of the keys the record reads: its own input keys, then those one level inside its other members
    /// (positions, directions, lines), in field order, without empty names and repeats. A null member is logged.
    /// </summary>
    public List<string> GetInputKey()
    {
        var names = new List<string>();
        if (BaseEffect is null)
        {
            return names;
        }
        foreach (var field in PublicFields(BaseEffect.GetType()))
        {
            object? value = field.GetValue(BaseEffect);
            if (value is InputKey key)
            {
                names.Add(key.Result);
            }
            else if (value is null)
            {
                ReportNull(field);
            }
            else
            {
                names.AddRange(PublicFields(value.GetType())
                    .Where(inner => inner.FieldType == typeof(InputKey))
                    .Select(inner => ((InputKey?)inner.GetValue(value))?.Result ?? string.Empty));
            }
        }
        return Distinct(names);
    }

    /// <summary>The names of the keys the record writes: its own output keys, without empty names and repeats.</summary>
    public List<string> GetOutputKey()
    {
        if (BaseEffect is null)
        {
            return [];
        }
        return Distinct(PublicFields(BaseEffect.GetType())
            .Where(field => field.FieldType == typeof(OutputKey))
            .Select(field => ((OutputKey?)field.GetValue(BaseEffect))?.Result ?? string.Empty));
    }

    private void ReportNull(FieldInfo field)
    {
        if (field.Name == "EventPath" && field.FieldType == typeof(string))
        {
            field.SetValue(BaseEffect, string.Empty);
            Debuger.LogError("帮你把" + field.Name + "初始化了");
            return;
        }
        Debuger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}的{1}为空", BaseEffect!.GetType().FullName, field.Name));
    }

    // Fields in declaration order; a record's own fields come before its bases'.
    private static IEnumerable<FieldInfo> PublicFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);

    private static List<string> Distinct(IEnumerable<string> names) =>
        names.Where(name => !string.IsNullOrEmpty(name)).Distinct(StringComparer.Ordinal).ToList();
}
