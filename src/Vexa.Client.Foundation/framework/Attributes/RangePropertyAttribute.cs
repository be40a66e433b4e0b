namespace Vexa.Client.Framework;

/// <summary>Marks a tunable number field with its name and range for editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangePropertyAttribute : Attribute
{
    public RangePropertyAttribute(string name, float min, float max)
    {
        Name = name;
        Min = min;
        Max = max;
    }

    public string Name { get; }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Set by a tool that changed the value.</summary>
    public bool IsDirty { get; set; }
}
