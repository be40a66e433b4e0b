/*
 * Checks the byte layout of the frames that QAFrameWriter makes for the QA bridge. Build turns a
 * QAFrame into a header and a compact JSON body, gives null for a frame it declines, and throws
 * when the record is no JSON object. Hello is checked apart, since its header carries no opcode.
 */
using System.Buffers.Binary;
using System.Text;
using QASDK;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class QAFrameWriterTests
{
    /// <summary>
    /// The second row shows two rules: an old protoName is replaced where it stands, and the
    /// header's opcode comes from the QAFrame (1020) even when the record's CMD is 5.
    /// </summary>
    [Theory]
    [InlineData("n", """{"CMD":1020}""", "MsgRet", """{"CMD":1020,"protoName":"MsgRet"}""")]
    [InlineData("m", """{"protoName":"old", "CMD" : 5}""", "MsgRet", """{"protoName":"MsgRet","CMD":5}""")]
    [InlineData("x", """{"CMD":1}""", "MsgRet", null)]
    [InlineData("n", """{"CMD":1}""", "", null)]
    public void A_message_frame_is_kind_length_opcode_and_the_compact_record_with_its_name(string kind, string record, string name, string? body)
    {
        var frame = QAFrameWriter.Build(new QAFrame(kind, 1020, record, name));

        if (body is null)
        {
            Assert.Null(frame);
            return;
        }

        var expected = Encoding.UTF8.GetBytes(body);
        // The 9 extra bytes are 1 for the kind, 4 for the length and 4 for the opcode; the length
        // field counts the body alone.
        Assert.Equal(expected.Length + 9, frame!.Length);
        Assert.Equal((byte)kind[0], frame[0]);
        Assert.Equal(expected.Length, BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(1)));
        Assert.Equal(1020, BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(5)));
        Assert.Equal(body, Encoding.UTF8.GetString(frame, 9, frame.Length - 9));
    }

    [Fact]
    public void The_hello_is_kind_length_and_body()
    {
        var body = Encoding.UTF8.GetBytes("""{"name":"vexaline"}""");

        var frame = QAFrameWriter.Hello(body);

        // Without an opcode the header is 1 + 4 = 5 bytes, so the body starts at index 5.
        Assert.Equal(body.Length + 5, frame.Length);
        Assert.Equal((byte)'k', frame[0]);
        Assert.Equal(body.Length, BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(1)));
        Assert.Equal(body, frame[5..]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void A_record_that_is_not_a_json_object_fails(string record)
    {
        Assert.ThrowsAny<Exception>(() => QAFrameWriter.Build(new QAFrame("n", 1, record, "MsgRet")));
    }

    [Theory]
    [InlineData("x", "MsgRet", "Unsupported message types! message type only support 'm' or 'n'!")]
    [InlineData("n", "", "Invalid protoName! opcode: 1020")]
    public void A_frame_that_is_not_written_is_told_of_on_the_console(string kind, string name, string line)
    {
        // Console.Out belongs to the whole process, so it is put back in a finally block, even
        // when Build throws.
        var console = new StringWriter();
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            QAFrameWriter.Build(new QAFrame(kind, 1020, """{"CMD":1}""", name));
        }
        finally
        {
            Console.SetOut(before);
        }

        Assert.Equal(line + Environment.NewLine, console.ToString());
    }
}
