using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace QASDK;

/// <summary>Lays out the frames written to the QA tool.</summary>
internal static class QAFrameWriter
{
    private const byte HelloKind = (byte)'k';

    /// <summary>The hello: kind "k", the body's length, the body.</summary>
    public static byte[] Hello(byte[] body)
    {
        var frame = new byte[5 + body.Length];
        frame[0] = HelloKind;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), body.Length);
        body.CopyTo(frame, 5);
        return frame;
    }

    /// <summary>
    /// A message frame: the record with its "protoName" set, written compactly, behind kind, length and opcode;
    /// null, with a console line, for a kind other than "m" or "n" or an empty name.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">The record is not a JSON object.</exception>
    public static byte[]? Build(QAFrame frame)
    {
        var record = JsonNode.Parse(frame.Msg)?.AsObject() ?? throw new InvalidOperationException("The record is not a JSON object.");
        record["protoName"] = frame.ProtoName;
        var body = Encoding.UTF8.GetBytes(record.ToJsonString());
        if (frame.MsgType is not ("m" or "n"))
        {
            Console.Out.WriteLine("Unsupported message types! message type only support 'm' or 'n'!");
            return null;
        }

        if (frame.ProtoName.Length == 0)
        {
            Console.Out.WriteLine("Invalid protoName! opcode: " + frame.Opcode);
            return null;
        }

        var bytes = new byte[9 + body.Length];
        bytes[0] = (byte)frame.MsgType[0];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), body.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(5), frame.Opcode);
        body.CopyTo(bytes, 9);
        return bytes;
    }
}
