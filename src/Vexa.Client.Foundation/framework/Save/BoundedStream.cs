namespace Vexa.Client.Framework;

/// <summary>A memory stream that refuses to grow past a number of bytes: a writer into it stops at the bound.</summary>
internal sealed class BoundedStream(int mostBytes) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (Length + buffer.Length > mostBytes)
        {
            throw new StreamFullException();
        }

        base.Write(buffer);
    }

    public override void WriteByte(byte value) => Write([value]);
}
