using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Protocol.Tests.Support;

/// <summary>
/// Reads the raw description a schema file's reflection class holds, where the entries keep the order they were
/// stored in (parsing it into descriptor records would sort the known options by number).
/// </summary>
public static class HeldDescription
{
    /// <summary>The encoding of the file's message at <paramref name="index"/>.</summary>
    public static ByteString Message(FileDescriptor file, int index) => Nth(file.SerializedData, 4, index);

    /// <summary>The encoding of the message's field at <paramref name="index"/>, counted in declaration order.</summary>
    public static ByteString Field(ByteString message, int index) => Nth(message, 2, index);

    /// <summary>The numbers of the options a message (options field 7) or field (options field 8) holds, in stored order.</summary>
    public static List<int> OptionNumbers(ByteString owner, int optionsField)
    {
        var input = Nth(owner, optionsField, 0).CreateCodedInput();
        var numbers = new List<int>();
        for (uint tag; (tag = input.ReadTag()) != 0; input.SkipLastField())
        {
            numbers.Add(WireFormat.GetTagFieldNumber(tag));
        }

        return numbers;
    }

    private static ByteString Nth(ByteString encoded, int fieldNumber, int index)
    {
        var input = encoded.CreateCodedInput();
        for (uint tag; (tag = input.ReadTag()) != 0;)
        {
            if (WireFormat.GetTagFieldNumber(tag) == fieldNumber && index-- == 0)
            {
                return input.ReadBytes();
            }

            input.SkipLastField();
        }

        throw new InvalidOperationException($"field {fieldNumber} is missing");
    }
}
