namespace Vexa.Protocol.Serialization;

/// <summary>Marks a class as a record that <see cref="RecordSerializer"/> encodes from its member markers.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RecordContractAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
