namespace Vexa.Protocol.Serialization;

/// <summary>Marks a text property of a record as the field <see cref="Tag"/>, in the default data format.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class RecordMemberAttribute(int tag) : Attribute
{
    public int Tag { get; } = tag;

    public string? Name { get; init; }

    public bool IsRequired { get; init; }
}
