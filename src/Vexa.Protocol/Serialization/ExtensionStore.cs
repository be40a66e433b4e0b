using Google.Protobuf;

namespace Vexa.Protocol.Serialization;

/// <summary>The fields of a record that its markers do not declare, kept as read so they can be written back.</summary>
public sealed class ExtensionStore
{
    private UnknownFieldSet? _fields;

    /// <summary>Keeps the field whose tag <paramref name="input"/> has just read.</summary>
    internal void ReadField(CodedInputStream input) => _fields = UnknownFieldSet.MergeFieldFrom(_fields, input);

    internal void WriteTo(CodedOutputStream output) => _fields?.WriteTo(output);
}
