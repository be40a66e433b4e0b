/*
 * Checks how QAFrameReader cuts a byte stream into records. A frame is the kind byte 'd', a length
 * and an opcode as little-endian 32-bit integers, then the body; 'p' alone is a ping. Record
 * builds frames, and Read runs them through a ChunkedStream and returns the bodies and the console
 * text.
 */
using System.Buffers.Binary;
using System.Text;
using QASDK;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class QAFrameReaderTests
{
    /// <summary>
    /// The length is written as given and not taken from the body, so a test can announce more or
    /// less than it sends.
    /// </summary>
    private static byte[] Record(int length, int opcode, string body = "")
    {
        var frame = new byte[9 + Encoding.UTF8.GetByteCount(body)];
        frame[0] = (byte)'d';
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(5), opcode);
        Encoding.UTF8.GetBytes(body, frame.AsSpan(9));
        return frame;
    }

    private static (List<string> Records, string Console) Read(byte[] bytes, int pieceSize = int.MaxValue)
    {
        var records = new List<string>();
        var console = new StringWriter();
        new QAFrameReader(new ChunkedStream(bytes, pieceSize), records.Add, console).ReadAll();
        return (records, console.ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_empty_record_reads_no_body_warns_with_its_opcode_and_the_next_byte_is_a_kind(int length)
    {
        // With a length of 0 or -1 no body is consumed, so the 'p' right after the header is read
        // as a new frame.
        var (records, console) = Read([.. Record(length, 3610), (byte)'p', .. Record(2, 7, "{}")]);

        Assert.Equal(["{}"], records);
        Assert.Equal(["WARN! empty msg. opcode: 3610", "ping msg"], console.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Stray_bytes_between_frames_are_skipped()
    {
        // The slice keeps just the nine header bytes and the four body bytes follow separately.
        // The bytes before it and the 'q' after it match no frame kind.
        var (records, _) = Read([(byte)'x', 0, 0xFF, .. Record(4, 1, "{\"a\"")[..9], .. "{\"a\""u8.ToArray(), (byte)'q', .. Record(2, 2, "{}")]);

        Assert.Equal(["{\"a\"", "{}"], records);
    }

    [Fact]
    public void A_body_split_over_several_reads_arrives_whole()
    {
        const string body = "{\"CMD\":3610,\"messageJson\":{\"Cmd\":\"setlevel 10\"}}";
        var frame = Record(Encoding.UTF8.GetByteCount(body), 3610, body);

        // The division rounds up: a 57-byte frame gives pieces of 19, so the 48-byte body needs at
        // least three reads.
        var (records, _) = Read(frame, pieceSize: (frame.Length + 2) / 3);

        Assert.Equal([body], records);
    }

    [Fact]
    public void A_record_over_a_mebibyte_arrives_whole_and_the_next_frame_follows()
    {
        string big = "{\"a\":\"" + new string('x', (1 << 20) + 100) + "\"}";

        var (records, _) = Read([.. Record(Encoding.UTF8.GetByteCount(big), 5, big), .. Record(2, 6, "{}")], pieceSize: 70_000);

        Assert.Equal([big, "{}"], records);
    }

    [Fact]
    public void A_length_far_beyond_what_arrives_ends_the_reading_without_claiming_it()
    {
        // The second record is swallowed as part of the first one's unfinished body, so neither is
        // delivered.
        var (records, _) = Read([.. Record(int.MaxValue, 5, "{}"), .. Record(2, 6, "{}")]);

        Assert.Empty(records);
    }

    [Fact]
    public void A_link_that_ends_inside_a_frame_ends_the_reading()
    {
        // Ten bytes are announced and two arrive; the partial body is dropped, not passed on.
        var (records, _) = Read(Record(10, 1, "{}"));

        Assert.Empty(records);
    }
}
