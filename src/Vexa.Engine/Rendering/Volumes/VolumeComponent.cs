using System.Reflection;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// One override of a post-processing profile, applied while active. Its settings are its public fields of a
/// <see cref="VolumeParameter"/> kind, in declaration order.
/// </summary>
public abstract class VolumeComponent
{
    private static readonly Dictionary<Type, FieldInfo[]> ParameterFields = [];
    private VolumeParameter[]? _parameters;

    public bool Active { get; set; } = true;

    /// <summary>The component's settings, in declaration order.</summary>
    public IReadOnlyList<VolumeParameter> parameters => _parameters ??= Collect();

    /// <summary>Whether the component does anything with its current settings; by default while it is active.</summary>
    public virtual bool IsActive() => Active;

    public virtual bool IsTileCompatible() => false;

    /// <summary>A copy with the same settings and flags.</summary>
    public VolumeComponent Clone()
    {
        var copy = (VolumeComponent)Activator.CreateInstance(GetType())!;
        copy.CopyFrom(this);
        return copy;
    }

    internal void CopyFrom(VolumeComponent other)
    {
        Active = other.Active;
        for (int i = 0; i < parameters.Count; i++)
        {
            parameters[i].SetValueFrom(other.parameters[i]);
            parameters[i].overrideState = other.parameters[i].overrideState;
        }
    }

    /// <summary>Sets the named settings from content; a named setting is overridden. Unknown names and bad values are logged.</summary>
    internal void Configure(JsonElement settings)
    {
        var fields = Fields(GetType());
        foreach (var property in settings.EnumerateObject())
        {
            if (property.NameEquals("type"))
            {
                continue;
            }
            if (property.NameEquals("active") && property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                Active = property.Value.GetBoolean();
                continue;
            }
            int index = Array.FindIndex(fields, f => f.Name == property.Name);
            if (index < 0 || !parameters[index].TryRead(property.Value))
            {
                PlatformLog.Warning($"The volume component {GetType().Name} has no setting '{property.Name}' of that kind; it is skipped.");
                continue;
            }
            parameters[index].overrideState = true;
        }
    }

    private VolumeParameter[] Collect() => Array.ConvertAll(Fields(GetType()), field => (VolumeParameter)field.GetValue(this)!);

    private static FieldInfo[] Fields(Type type)
    {
        lock (ParameterFields)
        {
            if (!ParameterFields.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(f => typeof(VolumeParameter).IsAssignableFrom(f.FieldType))
                    .OrderBy(f => f.MetadataToken)
                    .ToArray();
                ParameterFields[type] = fields;
            }
            return fields;
        }
    }
}
