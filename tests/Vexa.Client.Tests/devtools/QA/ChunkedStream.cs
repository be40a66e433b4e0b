/*
 * Serves an in-memory array through Read and counts the calls, so a reader can be tested against
 * short reads. Seeking and writing throw, as on a network stream.
 */
namespace Vexa.Client.Tests.DevTools;

/// <summary>A read-only stream that hands out its bytes in the given pieces, as a socket may.</summary>
internal sealed class ChunkedStream(byte[] bytes, int pieceSize) : Stream
{
    private int _position;

    public int Reads { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => bytes.Length;
    public override long Position { get => _position; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // The smallest of the request, the piece size and the bytes left is served: five bytes in
        // pieces of three come as 3, 2 and then 0, which signals the end. That last call is
        // counted too.
        int served = Math.Min(Math.Min(count, pieceSize), bytes.Length - _position);
        Array.Copy(bytes, _position, buffer, offset, served);
        _position += served;
        Reads++;
        return served;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
