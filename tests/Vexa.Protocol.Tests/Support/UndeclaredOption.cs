using Google.Protobuf;

namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// Reads an option that the schemas set by a number the option schema does not declare: the descriptor keeps it
/// among the unknown fields of its option record, so it is found in the record's encoding.
/// </summary>
public static class UndeclaredOption
{
    /// <summary>The raw value of the option (the varint, or the text of a length-delimited one); null when unset.</summary>
    public static object? Read(IMessage? options, int number)
    {
        if (options is null)
        {
            return null;
        }

        var input = new CodedInputStream(options.ToByteArray());
        object? found = null;
        for (uint tag; (tag = input.ReadTag()) != 0;)
        {
            if (WireFormat.GetTagFieldNumber(tag) != number)
            {
                input.SkipLastField();
                continue;
            }

            found = WireFormat.GetTagWireType(tag) switch
            {
                WireFormat.WireType.Varint => input.ReadUInt64(),
                WireFormat.WireType.LengthDelimited => input.ReadString(),
                _ => throw new InvalidDataException($"Option {number} has an unexpected wire type."),
            };
        }

        return found;
    }
}
